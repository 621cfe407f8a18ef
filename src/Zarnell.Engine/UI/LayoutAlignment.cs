namespace Zarnell.Engine.UI;

/// <summary>Where children that keep their own cross size sit across a layout (start = left, or top).</summary>
public enum LayoutAlignment
{
    Start,
    Center,
    End,
}
