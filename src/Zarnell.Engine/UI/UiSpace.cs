using System.Numerics;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Where one UI object sits: its rectangle in its own space (origin at its pivot, canvas units, y up) and the
/// matrix from that space to screen pixels (origin bottom-left, y up). Transform scale and z rotation are in it.
/// </summary>
public readonly struct UiSpace
{
    public UiSpace(Matrix3x2 localToCanvas, RectangleF localRect, float canvasScale)
    {
        LocalToCanvas = localToCanvas;
        LocalRect = localRect;
        CanvasScale = canvasScale;
    }

    /// <summary>The object's rectangle in its own space; (0, 0) is the pivot.</summary>
    public RectangleF LocalRect { get; }

    /// <summary>Own space to canvas units (origin at the canvas's bottom-left).</summary>
    public Matrix3x2 LocalToCanvas { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale { get; }

    public Matrix3x2 LocalToScreen => LocalToCanvas * Matrix3x2.CreateScale(CanvasScale);

    /// <summary>Bounds of the rectangle in canvas units (exact when nothing above is rotated).</summary>
    public RectangleF CanvasRect => Bounds(LocalToCanvas);

    /// <summary>Bounds of the rectangle in screen pixels (exact when nothing above is rotated).</summary>
    public RectangleF ScreenRect => Bounds(LocalToScreen);

    /// <summary>The four corners in screen pixels, rotation included.</summary>
    public UiQuad ScreenQuad
    {
        get
        {
            var m = LocalToScreen;
            var r = LocalRect;
            return new UiQuad(
                Vector2.Transform(new Vector2(r.X, r.Y), m),
                Vector2.Transform(new Vector2(r.X, r.Top), m),
                Vector2.Transform(new Vector2(r.Right, r.Top), m),
                Vector2.Transform(new Vector2(r.Right, r.Y), m));
        }
    }

    /// <summary>Screen pixels per own unit along y (canvas scale times every transform scale above).</summary>
    public float PixelsPerUnit
    {
        get
        {
            var m = LocalToScreen;
            return MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        }
    }

    /// <summary>A screen point in this object's own space, or null when the matrix is degenerate (scale 0).</summary>
    public Vector2? ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(screen, inverse) : null;

    /// <summary>A point given as fractions of the rectangle ((0, 0) lower-left) in screen pixels.</summary>
    public Vector2 NormalizedToScreen(Vector2 normalized)
    {
        var r = LocalRect;
        return Vector2.Transform(new Vector2(r.X + (normalized.X * r.Width), r.Y + (normalized.Y * r.Height)), LocalToScreen);
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenToLocal(screen) is { } p && LocalRect.Contains(p.X, p.Y);

    private RectangleF Bounds(Matrix3x2 m)
    {
        var r = LocalRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.Top), m);
        var c = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        var d = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
