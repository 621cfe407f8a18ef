using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>A whole picture (or the part <see cref="UvRect"/> selects, normalised, lower-left origin) stretched over the rectangle.</summary>
public sealed class RawImage : UiGraphic
{
    public Picture? Picture { get; set; }

    public RectangleF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (RawImage)source;
        Picture = s.Picture;
        UvRect = s.UvRect;
    }
}
