using System.Numerics;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Gives each glyph corner the colour a label's vertex effects put at that point of its text bounds: the four
/// corner colours blended bilinearly (exact for linear gradients), times the label's state tint. The effects
/// replace the text colour, as they do for the label's own vertices. One instance, re-aimed per line drawn.
/// </summary>
internal sealed class CornerColorizer
{
    private CornerColors corners;
    private RectangleF bounds;
    private Color tint;
    private Vector2 origin;
    private int screenHeight;

    public CornerColorizer()
    {
        Colorize = ColorAt;
    }

    public VertexColorizer Colorize { get; }

    /// <param name="bounds">The label's text bounds in engine screen pixels (y up).</param>
    /// <param name="origin">Where the line's layout is drawn: its top-left corner in window pixels (y down).</param>
    public void Aim(CornerColors colors, RectangleF bounds, Color tint, Vector2 origin, int screenHeight)
    {
        corners = colors;
        this.bounds = bounds;
        this.tint = tint;
        this.origin = origin;
        this.screenHeight = screenHeight;
    }

    /// <summary>The colour at an engine screen point.</summary>
    public Color At(Vector2 screen)
    {
        var tx = bounds.Width > 0f ? System.Math.Clamp((screen.X - bounds.X) / bounds.Width, 0f, 1f) : 0f;
        var ty = bounds.Height > 0f ? System.Math.Clamp((screen.Y - bounds.Y) / bounds.Height, 0f, 1f) : 0f;
        var bottom = Color.Lerp(corners.BottomLeft, corners.BottomRight, tx);
        var top = Color.Lerp(corners.TopLeft, corners.TopRight, tx);
        return Color.Lerp(bottom, top, ty) * tint;
    }

    private Color ColorAt(Color glyphColor, Vector2 positionInLayout) =>
        At(new Vector2(origin.X + positionInLayout.X, screenHeight - (origin.Y + positionInLayout.Y)));
}
