using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>The size a layout gives this child; a negative value means "use the child's current size".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Layouts leave this child alone and do not count it.</summary>
    public bool IgnoreLayout { get; set; }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (LayoutElement)source;
        PreferredWidth = s.PreferredWidth;
        PreferredHeight = s.PreferredHeight;
        IgnoreLayout = s.IgnoreLayout;
    }
}
