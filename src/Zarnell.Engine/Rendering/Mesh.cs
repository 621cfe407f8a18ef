using System.Numerics;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// Triangle geometry in the world's left-handed space. A front face runs clockwise seen from outside, and its
/// normal is cross(b − a, c − a); the renderer reverses the order for a backend whose fronts run counter-clockwise.
/// Meshes are shared assets; object copies reference the same mesh.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"mesh '{name}': every vertex needs one normal, one uv and (if any) one colour");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices do not make whole triangles");
        }

        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
            {
                throw new ArgumentException($"mesh '{name}': index {i} is outside its {vertices.Length} vertices");
            }
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = vertices.Length == 0 ? Vector3.Zero : min;
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : max;
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colours multiplied with the material colour (low-poly shading), or null.</summary>
    public Color[]? Colors { get; }

    public int[] Indices { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Backend-owned upload of this mesh (a GPU handle); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
