using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// One graphic to draw, in order: <see cref="Space"/> places it on the screen and <see cref="Clip"/> (screen pixels),
/// when set, is the scroll-view or mask rectangle it must be clipped to.
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Canvas Canvas, UiSpace Space, RectangleF? Clip)
{
    public RectangleF ScreenRect => Space.ScreenRect;

    public UiQuad ScreenQuad => Space.ScreenQuad;

    public Color Color => Graphic.DrawColor;
}
