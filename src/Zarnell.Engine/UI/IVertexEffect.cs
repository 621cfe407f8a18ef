using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Changes the vertex colours of a label's geometry whenever it is built. Components on the label's object that
/// implement this are applied in component order while enabled. <paramref name="bounds"/> spans all the vertices.
/// </summary>
public interface IVertexEffect
{
    void ModifyVertices(Span<UiVertex> vertices, RectangleF bounds);
}
