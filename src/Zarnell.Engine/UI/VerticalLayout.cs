namespace Zarnell.Engine.UI;

/// <summary>Stacks the children from the top down (see <see cref="LayoutGroup"/>).</summary>
public sealed class VerticalLayout : LayoutGroup
{
    protected override bool IsVertical => true;
}
