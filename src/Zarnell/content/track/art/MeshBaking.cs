using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>Copies the triangles of a finished mesh into a builder under a placement, keeping their colours.</summary>
public static class MeshBaking
{
    public static MeshBuilder Append(this MeshBuilder b, Mesh mesh, Matrix4x4 placement)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var color = mesh.Colors?[idx[i]] ?? Color.White;
            b.AddTriangle(Vector3.Transform(v[idx[i]], placement), Vector3.Transform(v[idx[i + 1]], placement), Vector3.Transform(v[idx[i + 2]], placement), color);
        }

        return b;
    }
}
