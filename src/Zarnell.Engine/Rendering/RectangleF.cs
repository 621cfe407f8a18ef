/*
 * Derives edges, hit tests and clipping from a corner and a size that is expected to be
 * non-negative.
 */
namespace Zarnell.Engine.Rendering;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size (y up).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public bool Contains(float px, float py) => px >= X && px <= Right && py >= Y && py <= Top;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't overlap, though Contains
    /// accepts that edge.
    /// </summary>
    public bool Overlaps(RectangleF other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public RectangleF Intersect(RectangleF other)
    {
        var x = System.Math.Max(X, other.X);
        var y = System.Math.Max(Y, other.Y);
        var r = System.Math.Min(Right, other.Right);
        var t = System.Math.Min(Top, other.Top);
        // Disjoint spans clamp to zero: 0..2 and 5..6 give x 5 and width 0, not -3.
        return new RectangleF(x, y, System.Math.Max(0, r - x), System.Math.Max(0, t - y));
    }
}
