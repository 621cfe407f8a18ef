using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Root of a UI tree drawn over the screen. Layout happens in reference units: the 480 × 800 reference is scaled
/// to the screen by a blend, in log space, of width and height ratios. <see cref="MatchWidthOrHeight"/> 0 (the
/// default) matches the width, so a portrait layout always fits across and taller screens gain height; 1 matches
/// the height. <see cref="CanvasScaleMode.Expand"/> instead takes the smaller ratio, so the reference fits on a
/// screen of any shape (width matched in portrait, height in landscape). The canvas always covers the whole screen, whatever its transform or parents.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties: the order they were shown in).
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(480f, 800f);

    public CanvasScaleMode ScaleMode { get; set; }

    /// <summary>0 = scale by the width ratio, 1 = by the height ratio, between = geometric blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    public int SortOrder { get; set; }

    internal long ShownSequence { get; set; }

    /// <summary>Screen pixels per reference unit for the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            var input = World.Input;
            return ScaleFor(input.ScreenWidth, input.ScreenHeight);
        }
    }

    /// <summary>The canvas size in reference units (one side equals the reference, the other follows the screen).</summary>
    public Vector2 Size
    {
        get
        {
            var input = World.Input;
            var s = ScaleFactor;
            return new Vector2(input.ScreenWidth / s, input.ScreenHeight / s);
        }
    }

    /// <summary>The canvas's own space: origin at the screen's bottom-left, in reference units.</summary>
    public UiSpace Space
    {
        get
        {
            var size = Size;
            return new UiSpace(Matrix3x2.Identity, new RectangleF(0f, 0f, size.X, size.Y), ScaleFactor);
        }
    }

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        if (ScaleMode == CanvasScaleMode.Expand)
        {
            return MathF.Pow(2f, MathF.Min(logWidth, logHeight));
        }

        var match = System.Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    protected internal override void OnEnabled() => World.Ui.Register(this);

    protected internal override void OnDisabled() => World.Ui.Unregister(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Canvas)source;
        ReferenceResolution = s.ReferenceResolution;
        MatchWidthOrHeight = s.MatchWidthOrHeight;
        ScaleMode = s.ScaleMode;
        SortOrder = s.SortOrder;
    }
}
