using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's rectangle (y up, reference units). The anchors are fractions of the
/// parent rectangle; the size is the anchors' span plus <see cref="SizeDelta"/>; the pivot (fractions of this
/// rectangle) is placed at the anchors' reference point plus <see cref="AnchoredPosition"/>, which is the x and y of
/// the transform's local position. Transform scale and z rotation then apply about the pivot.
/// An object under a canvas without a UiRect behaves as one that stretches over its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchors' reference point: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The nearest canvas at or above this object, or null.</summary>
    public Canvas? Canvas => UiGeometry.FindCanvas(GameObject);

    /// <summary>Where this rectangle is now, from the current screen size and every parent.</summary>
    public UiSpace Space => UiGeometry.Resolve(GameObject);

    /// <summary>Width and height in own units (before transform scale).</summary>
    public Vector2 Size
    {
        get
        {
            var r = Space.LocalRect;
            return new Vector2(r.Width, r.Height);
        }
    }

    /// <summary>The rectangle in its own space: lower-left corner at −pivot × size.</summary>
    public RectangleF LocalRect => Space.LocalRect;

    /// <summary>The rectangle in canvas reference units, origin at the canvas's bottom-left.</summary>
    public RectangleF CanvasRect => Space.CanvasRect;

    /// <summary>The rectangle in screen pixels, origin at the bottom-left.</summary>
    public RectangleF ScreenRect => Space.ScreenRect;

    public UiQuad ScreenQuad => Space.ScreenQuad;

    public bool ContainsScreenPoint(Vector2 screen) => Space.ContainsScreenPoint(screen);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent exactly (stretch anchors, no offsets).</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetWidth(float width) => SizeDelta = SizeDelta with { X = width - AnchorSpan().X };

    /// <summary>Sets the height, keeping the anchors.</summary>
    public void SetHeight(float height) => SizeDelta = SizeDelta with { Y = height - AnchorSpan().Y };

    private Vector2 AnchorSpan()
    {
        var parent = UiGeometry.ParentSpace(GameObject).LocalRect;
        return new Vector2(parent.Width, parent.Height) * (AnchorMax - AnchorMin);
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (UiRect)source;
        AnchorMin = s.AnchorMin;
        AnchorMax = s.AnchorMax;
        Pivot = s.Pivot;
        SizeDelta = s.SizeDelta;
    }
}
