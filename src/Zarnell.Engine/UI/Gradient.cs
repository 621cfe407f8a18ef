using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Colours a label's vertices along one axis: t = (coordinate − lowest) ÷ (highest − lowest) − <see cref="Offset"/>,
/// limited to 0..1, blends from <see cref="EndColor"/> (t = 0: bottom, or left) to <see cref="StartColor"/>
/// (t = 1: top, or right). The vertex colours are replaced. Any other type value leaves the vertices alone;
/// geometry with no extent on the axis counts as t = 0 − Offset.
/// </summary>
public sealed class Gradient : Component, IVertexEffect
{
    public GradientType GradientType { get; set; } = GradientType.Vertical;

    public float Offset { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Black;

    public void ModifyVertices(Span<UiVertex> vertices, RectangleF bounds)
    {
        if (GradientType is not (GradientType.Vertical or GradientType.Horizontal) || vertices.IsEmpty)
        {
            return;
        }

        var vertical = GradientType == GradientType.Vertical;
        var low = vertical ? bounds.Y : bounds.X;
        var extent = vertical ? bounds.Height : bounds.Width;
        for (var i = 0; i < vertices.Length; i++)
        {
            var coordinate = vertical ? vertices[i].Position.Y : vertices[i].Position.X;
            var t = (extent > 0f ? (coordinate - low) / extent : 0f) - Offset;
            vertices[i].Color = Color.Lerp(EndColor, StartColor, t);
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Gradient)source;
        GradientType = s.GradientType;
        Offset = s.Offset;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
    }
}
