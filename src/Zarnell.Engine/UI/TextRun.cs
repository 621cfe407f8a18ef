namespace Zarnell.Engine.UI;

/// <summary>
/// A stretch of label text in one colour. A label's runs are ranges of its own character buffer, which a new text
/// overwrites: read them before the label changes again.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, Color Color)
{
    public TextRun(string text, Color color)
        : this(text.AsMemory(), color)
    {
    }
}
