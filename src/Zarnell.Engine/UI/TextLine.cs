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

    /// <summary>The line's characters (a one-run line's own string: a caret drawn on it every frame makes none).</summary>
    public string Text => runs.Count switch
    {
        0 => string.Empty,
        1 => runs[0].Text,
        _ => string.Concat(runs.Select(r => r.Text)),
    };

    /// <summary>The run list to refill (the previous runs are still in it, for the filler to reuse their texts).</summary>
    internal List<PlacedRun> RunList => runs;

    internal void Place(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }
}
