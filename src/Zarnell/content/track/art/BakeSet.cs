using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// Collects the triangles of one baked model, one builder per material. Models made by the procedural builders
/// are taken apart into it (their objects are destroyed at once), so many parts end up as one draw.
/// </summary>
public sealed class BakeSet(World world)
{
    private readonly List<(Material Material, MeshBuilder Builder)> layers = [];

    public World World => world;

    public ModelCache Cache => ModelCache.Of(world);

    public MeshBuilder Painted => On(Cache.Painted);

    public MeshBuilder Glowing => On(Cache.Glowing);

    public IReadOnlyList<(Material Material, MeshBuilder Builder)> Layers => layers;

    public MeshBuilder On(Material material)
    {
        foreach (var (m, b) in layers)
        {
            if (m == material)
            {
                return b;
            }
        }

        var builder = new MeshBuilder();
        layers.Add((material, builder));
        return builder;
    }

    /// <summary>
    /// Adds every drawn part of <paramref name="model"/> moved by <paramref name="placement"/>, then destroys the model.
    /// Parts named in <paramref name="skip"/> (and what hangs below them) are left out; <paramref name="material"/>
    /// replaces the model's own materials when given.
    /// </summary>
    public void AddModel(GameObject model, Matrix4x4 placement, string[]? skip = null, Material? material = null)
    {
        foreach (var (mesh, mat, local) in PartsOf(model.Transform, skip))
        {
            On(material ?? mat).Append(mesh, local * placement);
        }

        world.DestroyImmediate(model);
    }

    /// <summary>
    /// Adds <paramref name="model"/> turned by <paramref name="rotation"/>, scaled evenly to fit inside
    /// <paramref name="box"/> and centred on <paramref name="center"/>.
    /// </summary>
    public void FitModel(GameObject model, Vector3 box, Vector3 center, Quaternion rotation, string[]? skip = null, Material? material = null)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (mesh, _, local) in PartsOf(model.Transform, skip))
        {
            var m = local * turn;
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var extent = Vector3.Max(max - min, new Vector3(1e-4f));
        var scale = MathF.Min(box.X / extent.X, MathF.Min(box.Y / extent.Y, box.Z / extent.Z));
        var placement = turn * Matrix4x4.CreateTranslation(-(min + max) / 2f) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(center);
        AddModel(model, placement, skip, material);
    }

    private static List<(Mesh Mesh, Material Material, Matrix4x4 Local)> PartsOf(Transform root, string[]? skip)
    {
        var parts = new List<(Mesh, Material, Matrix4x4)>();
        Matrix4x4.Invert(root.WorldMatrix, out var toRoot);
        Collect(root, toRoot, skip, parts);
        return parts;
    }

    private static void Collect(Transform node, Matrix4x4 toRoot, string[]? skip, List<(Mesh, Material, Matrix4x4)> parts)
    {
        if (skip != null && Array.IndexOf(skip, node.Name) >= 0)
        {
            return;
        }

        if (node.GameObject.Get<MeshRenderer>() is { Mesh: { } mesh, Material: { } material })
        {
            parts.Add((mesh, material, node.WorldMatrix * toRoot));
        }

        foreach (var child in node.Children)
        {
            Collect(child, toRoot, skip, parts);
        }
    }
}
