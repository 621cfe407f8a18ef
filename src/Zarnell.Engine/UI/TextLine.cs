namespace Zarnell.Engine.UI;

/// <summary>
/// One laid-out line of a label, in screen pixels (origin bottom-left, y up): its box runs from
/// (<see cref="X"/>, <see cref="Y"/>) to (X + <see cref="Width"/>, <see cref="Top"/>). Runs are in logical order.
/// </summary>
public sealed class TextLine
{
    internal TextLine(IReadOnlyList<PlacedRun> runs, float x, float y, float width, float height)
    {
        Runs = runs;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<PlacedRun> Runs { get; }

    public float X { get; }

    /// <summary>Bottom of the line's box.</summary>
    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public float Top => Y + Height;

    public string Text => string.Concat(Runs.Select(r => r.Text));
}
