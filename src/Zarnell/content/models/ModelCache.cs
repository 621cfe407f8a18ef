using System.Runtime.CompilerServices;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Models;

/// <summary>
/// One world's shared meshes and materials, built on first use and handed out by key. Copies of a model
/// reuse them, so a city of a hundred houses uploads each distinct house once. Kept per world, not static,
/// because a backend's upload lives on the mesh and ends with that backend's window.
/// </summary>
public sealed class ModelCache
{
    private static readonly ConditionalWeakTable<World, ModelCache> Caches = new();
    private readonly Dictionary<string, Mesh> meshes = [];
    private readonly Dictionary<string, Material> materials = [];

    /// <summary>Meshes built so far (a copy of a model must not raise it).</summary>
    public int MeshesBuilt { get; private set; }

    public static ModelCache Of(World world) => Caches.GetValue(world, static _ => new ModelCache());

    public Mesh Mesh(string key, Func<MeshBuilder, MeshBuilder> build)
    {
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = build(new MeshBuilder()).Build(key);
            meshes[key] = mesh;
            MeshesBuilt++;
        }

        return mesh;
    }

    public Material Material(string key, Func<Material> create)
    {
        if (!materials.TryGetValue(key, out var material))
        {
            material = create();
            materials[key] = material;
        }

        return material;
    }

    /// <summary>Lit, flat-shaded, white: the vertex colours carry the look.</summary>
    public Material Painted => Material("painted", static () => new Material("Painted", Color.White));

    /// <summary>Self-lit surfaces that must read at speed: coins, keys, lamps, signals.</summary>
    public Material Glowing => Material("glowing", static () => new Material("Glowing", Color.White) { Emission = 0.22f });

    /// <summary>Ignores the light and the fog: the skyline and clouds.</summary>
    public Material Backdrop => Material("backdrop", static () => new Material("Backdrop", Color.White) { Unlit = true });

    /// <summary>Clear shells such as the power-up bubble.</summary>
    public Material Clear => Material("clear", static () => new Material("Clear", new Color(1, 1, 1, 0.35f)) { Transparent = true, Emission = 0.3f });
}
