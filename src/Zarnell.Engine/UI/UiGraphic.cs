using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Something a UI tree draws: an image, a picture or a label. Its colour is the one the game sets; a widget's
/// state tint (pressed, disabled) multiplies it into <see cref="DrawColor"/>, which is what the renderer uses.
/// A graphic with <see cref="RaycastTarget"/> catches the pointer (even when fully transparent), so panels block
/// what lies behind them.
/// </summary>
public abstract class UiGraphic : Component, ITinted
{
    private Color color = Color.White;

    public virtual Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Set by a widget that owns this graphic (button states).</summary>
    public Color StateTint { get; set; } = Color.White;

    public Color DrawColor => Color * StateTint;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where the graphic is now (see <see cref="UiRect"/>).</summary>
    public UiSpace Space => UiGeometry.Resolve(GameObject);

    public RectangleF ScreenRect => Space.ScreenRect;

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (UiGraphic)source;
        color = s.color;
        StateTint = s.StateTint;
        RaycastTarget = s.RaycastTarget;
    }
}
