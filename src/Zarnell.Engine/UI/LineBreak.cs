namespace Zarnell.Engine.UI;

/// <summary>What may happen between two characters of a text when it is broken into lines.</summary>
public enum LineBreak : byte
{
    /// <summary>Never here: inside a character cluster, or before a character no line may start with ("。", "!", ")").</summary>
    Prohibited,

    /// <summary>No break opportunity, but a word too long for a line may be cut here.</summary>
    Emergency,

    /// <summary>A line may end here.</summary>
    Allowed,

    /// <summary>The line ends here (after a line or paragraph separator, and at the text's end).</summary>
    Mandatory,
}
