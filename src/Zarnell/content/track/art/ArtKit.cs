using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// One world's baked track models by key, their meshes registered in the world's <see cref="ModelCache"/>, and the
/// few materials of the track's own look. Every copy of a segment shares them.
/// </summary>
public sealed class ArtKit(World world)
{
    private readonly Dictionary<string, BakedModel> models = [];

    public World World => world;

    public ModelCache Cache => ModelCache.Of(world);

    /// <summary>Coins: strongly self-lit so the gold reads as shining at any distance.</summary>
    public Material Shine => Cache.Material("art.shine", static () => new Material("Shine", Color.White) { Emission = 0.35f });

    /// <summary>Lamps that must catch the eye: headlights and warning lamps.</summary>
    public Material Lamp => Cache.Material("art.lamp", static () => new Material("Lamp", Color.White) { Emission = 0.9f });

    public BakedModel Model(string key, Action<BakeSet> fill)
    {
        if (!models.TryGetValue(key, out var model))
        {
            var set = new BakeSet(world);
            fill(set);
            var parts = new List<BakedPart>();
            for (var i = 0; i < set.Layers.Count; i++)
            {
                var (material, builder) = set.Layers[i];
                if (builder.VertexCount > 0)
                {
                    parts.Add(new BakedPart(Cache.Mesh($"art.{key}.{material.Name}", _ => builder), material));
                }
            }

            model = new BakedModel(parts);
            models[key] = model;
        }

        return model;
    }

    /// <summary>Draws <paramref name="model"/> under <paramref name="parent"/>: the first layer on the returned object, the others on its children.</summary>
    public GameObject Place(BakedModel model, Transform parent, string name = "Art")
    {
        var root = world.Create(name, parent);
        for (var i = 0; i < model.Parts.Count; i++)
        {
            var part = model.Parts[i];
            ModelParts.Draw(i == 0 ? root : world.Create(part.Material.Name, root.Transform), part.Mesh, part.Material);
        }

        return root;
    }

    /// <summary>The local placement of a child that puts its origin at <paramref name="position"/>.</summary>
    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>A placement turning about y by <paramref name="yawDegrees"/> and then moving to <paramref name="position"/>.</summary>
    public static Matrix4x4 At(Vector3 position, float yawDegrees) =>
        Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
}
