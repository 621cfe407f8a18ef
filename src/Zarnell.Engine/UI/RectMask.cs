using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>Clips the drawing and pointer hits of its object's descendants to its screen rectangle.</summary>
public sealed class RectMask : Scene.Component
{
    public RectangleF ScreenRect => UiGeometry.Resolve(GameObject).ScreenRect;
}
