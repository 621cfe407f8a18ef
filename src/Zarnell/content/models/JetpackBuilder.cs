/*
 * Builds the jetpack from two cached meshes, a painted body and glowing flames, the flames being a
 * child object so that they can have their own material. Both meshes place their parts at x =
 * ±0.12 and z = -0.16, so moving a tank in Tanks means moving its flame in Flames.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The jetpack ("Rocket"): twin tanks on a back plate, pivot at the plate's front (against the back bone),
/// reaching toward −z, with the exhaust flames as their own glowing part ("Flame").
/// </summary>
public static class JetpackBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var pack = world.Create(ItemNames.Rocket, parent);
        ModelParts.Draw(pack, cache.Mesh("jetpack", Tanks), cache.Painted);
        ModelParts.Part(world, "Flame", pack.Transform, Vector3.Zero, cache.Mesh("jetpack.flame", Flames), cache.Glowing);
        return pack;
    }

    private static MeshBuilder Tanks(MeshBuilder b)
    {
        b.AddBlock(new Vector3(-0.2f, -0.22f, -0.06f), new Vector3(0.2f, 0.2f, 0), Palette.SteelDark);
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            // With radius 0.1 the tank's front reaches z = -0.06, where it touches the back of the
            // plate.
            b.AddTube(new Vector3(x, 0, -0.16f), Vector3.UnitY, 0.1f, 0.44f, 8, Palette.BarrierRed, Palette.Shade(Palette.BarrierRed, 0.8f));
            b.AddCone(new Vector3(x, 0.22f, -0.16f), Vector3.UnitY, 0.1f, 0.1f, 8, Palette.BarrierWhite, open: true);
            // Points upward, so the wide end at y = -0.3 is the mouth and the tip meets the tank's
            // bottom at -0.22.
            b.AddCone(new Vector3(x, -0.3f, -0.16f), Vector3.UnitY, 0.07f, 0.08f, 8, Palette.Steel, open: true);
            b.AddBlock(new Vector3(x - 0.101f, 0.02f, -0.27f), new Vector3(x + 0.101f, 0.07f, -0.05f), Palette.WarningYellow);
        }

        return b;
    }

    private static MeshBuilder Flames(MeshBuilder b)
    {
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            // Starts at the nozzle's mouth and is 0.005 wider than it.
            b.AddCone(new Vector3(x, -0.3f, -0.16f), -Vector3.UnitY, 0.075f, 0.32f, 6, Palette.SignalAmber);
            b.AddCone(new Vector3(x, -0.31f, -0.16f), -Vector3.UnitY, 0.04f, 0.2f, 6, Palette.GoldLight);
        }

        return b;
    }
}
