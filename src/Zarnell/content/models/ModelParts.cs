using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>Creates the objects models are made of: a root, and named parts that draw a shared mesh.</summary>
public static class ModelParts
{
    /// <summary>A child object at <paramref name="localPosition"/> drawing <paramref name="mesh"/>.</summary>
    public static GameObject Part(World world, string name, Transform parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var part = world.Create(name, parent);
        part.Transform.LocalPosition = localPosition;
        Draw(part, mesh, material);
        return part;
    }

    /// <summary>Adds a renderer to an existing object.</summary>
    public static MeshRenderer Draw(GameObject target, Mesh mesh, Material material)
    {
        var r = target.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>Triangles drawn by an object and everything below it.</summary>
    public static int TriangleCount(GameObject root)
    {
        var total = root.Get<MeshRenderer>()?.Mesh?.TriangleCount ?? 0;
        foreach (var child in root.Transform.Children)
        {
            total += TriangleCount(child.GameObject);
        }

        return total;
    }
}
