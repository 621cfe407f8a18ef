using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The hoverbike ("Cable"): a long hover deck with a steering column and handlebars at the nose (+z) and
/// twin thrusters at the tail; deck top at y = 0, mounted at the soles like a board. Glow is its own part.
/// </summary>
public static class HoverbikeBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var bike = world.Create(ItemNames.Cable, parent);
        ModelParts.Draw(bike, cache.Mesh("hoverbike", Frame), cache.Painted);
        ModelParts.Part(world, "Glow", bike.Transform, Vector3.Zero, cache.Mesh("hoverbike.glow", Glow), cache.Glowing);
        return bike;
    }

    private static MeshBuilder Frame(MeshBuilder b)
    {
        var body = Palette.KeyBlue;
        var dark = Palette.Shade(body, 0.55f);
        Vector2[] outline = [new(-0.2f, -0.9f), new(-0.34f, -0.7f), new(-0.34f, 0.6f), new(-0.16f, 0.95f), new(0.16f, 0.95f), new(0.34f, 0.6f), new(0.34f, -0.7f), new(0.2f, -0.9f)];
        b.AddExtrusion(new Vector3(0, -0.16f, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, outline, 0.16f, dark, body);
        b.AddFace(new Vector3(-0.22f, 0.004f, -0.5f), new Vector3(-0.22f, 0.004f, 0.3f), new Vector3(0.22f, 0.004f, 0.3f), new Vector3(0.22f, 0.004f, -0.5f), Vector3.UnitY, Palette.WarningBlack);

        // Nose fairing and column leaning back toward the rider.
        b.AddFrustum(new Vector3(0, 0, 0.72f), new Vector2(0.5f, 0.36f), new Vector2(0.3f, 0.2f), 0.3f, body, Palette.BarrierWhite, topOffset: new Vector2(0, -0.05f));
        b.AddFrustum(new Vector3(0, 0.3f, 0.67f), new Vector2(0.09f, 0.09f), new Vector2(0.07f, 0.07f), 0.62f, Palette.SteelDark, topOffset: new Vector2(0, -0.22f));
        b.AddTube(new Vector3(0, 0.94f, 0.45f), Vector3.UnitX, 0.035f, 0.72f, 6, Palette.SteelDark);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            b.AddTube(new Vector3(x, 0.94f, 0.45f), Vector3.UnitX, 0.05f, 0.14f, 6, Palette.WarningBlack);
            b.AddTube(new Vector3(x * 0.8f, -0.08f, -0.8f), Vector3.UnitZ, 0.12f, 0.36f, 8, Palette.Steel, Palette.SteelDark);
        }

        return b;
    }

    private static MeshBuilder Glow(MeshBuilder b)
    {
        foreach (var x in new[] { -0.24f, 0.24f })
        {
            b.AddCone(new Vector3(x, -0.08f, -0.99f), -Vector3.UnitZ, 0.09f, 0.35f, 6, Palette.KeyLight);
        }

        b.AddBlock(new Vector3(-0.2f, -0.2f, -0.5f), new Vector3(0.2f, -0.16f, 0.5f), Palette.KeyLight);
        b.AddBlock(new Vector3(-0.12f, 0.3f, 0.88f), new Vector3(0.12f, 0.36f, 0.9f), Palette.Headlight);
        return b;
    }
}
