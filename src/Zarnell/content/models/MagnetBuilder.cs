using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>The coin magnet ("Magnet"): a red horseshoe with steel tips, grip at the pivot, open end toward +z.</summary>
public static class MagnetBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var magnet = world.Create(ItemNames.Magnet, parent);
        ModelParts.Draw(magnet, cache.Mesh("magnet", Horseshoe), cache.Painted);
        return magnet;
    }

    private static MeshBuilder Horseshoe(MeshBuilder b)
    {
        // The bend: five blocks on a half circle behind the grip, then two straight legs forward.
        const float Radius = 0.12f;
        const float T = 0.055f;
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * (i + 0.5f) / 5f;
            var c = new Vector3(MathF.Cos(a) * Radius, 0, -MathF.Sin(a) * Radius);
            b.AddBlock(c - new Vector3(T, T, T), c + new Vector3(T, T, T), Palette.BarrierRed);
        }

        foreach (var x in new[] { -Radius, Radius })
        {
            b.AddBlock(new Vector3(x - T, -T, -0.02f), new Vector3(x + T, T, 0.16f), Palette.BarrierRed);
            b.AddBlock(new Vector3(x - T - 0.005f, -T - 0.005f, 0.16f), new Vector3(x + T + 0.005f, T + 0.005f, 0.24f), Palette.Rail);
        }

        return b;
    }
}
