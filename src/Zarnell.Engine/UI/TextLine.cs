namespace Zarnell.Engine.UI;

/// <summary>
/// One laid-out line of a label, in screen pixels (origin bottom-left, y up): its box runs from
/// (<see cref="X"/>, <see cref="Y"/>) to (X + <see cref="Width"/>, <see cref="Top"/>). Runs are in logical order.
/// The line belongs to its <see cref="LabelLayout"/> and is filled again with it.
/// </summary>
public sealed class TextLine
{
    private readonly List<PlacedRun> runs = [];

    internal TextLine()
    {
    }

    public IReadOnlyList<PlacedRun> Runs => runs;

    public float X { get; private set; }

    /// <summary>Bottom of the line's box.</summary>
    public float Y { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float Top => Y + Height;

    /// <summary>The line's characters as a new string (for tests and tools: drawing reads the runs).</summary>
    public string Text => runs.Count switch
    {
        0 => string.Empty,
        1 => runs[0].Text.ToString(),
        _ => string.Concat(runs.Select(r => r.Text.ToString())),
    };

    /// <summary>
    /// The line's characters without a copy: the runs of a line are consecutive ranges of the label's text. Empty
    /// for a line without runs.
    /// </summary>
    public ReadOnlyMemory<char> Chars { get; private set; }

    /// <summary>The run list to refill.</summary>
    internal List<PlacedRun> RunList => runs;

    internal void Place(float x, float y, float width, float height, ReadOnlyMemory<char> chars)
    {
        Chars = chars;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }
}
