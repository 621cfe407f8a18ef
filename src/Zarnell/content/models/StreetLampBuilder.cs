/*
 * Builds a lamp from a painted post mesh and a glowing "Light" child, both cached per world and
 * modelled in the lamp's own space. Everything at the top is placed down from Height, so changing
 * that constant moves arm, hood and light together.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>A street lamp on y = 0 whose arm reaches toward +x (turn it half round for the right verge).</summary>
public static class StreetLampBuilder
{
    public const float Height = 5.2f;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var lamp = world.Create("StreetLamp", parent);
        ModelParts.Draw(lamp, cache.Mesh("lamp", b =>
        {
            b.AddFrustum(Vector3.Zero, new Vector2(0.4f, 0.4f), new Vector2(0.3f, 0.3f), 0.6f, Palette.UniformNavy);
            b.AddTube(new Vector3(0, Height / 2, 0), Vector3.UnitY, 0.09f, Height, 6, Palette.UniformNavy);
            b.AddBlock(new Vector3(0, Height - 0.12f, -0.06f), new Vector3(1.5f, Height, 0.06f), Palette.UniformNavy);
            // The hood starts at Height − 0.3 = 4.9, exactly where the light block ends, and its
            // top at 5.12 reaches into the arm, whose underside is at 5.08.
            return b.AddFrustum(new Vector3(1.45f, Height - 0.3f, 0), new Vector2(0.5f, 0.35f), new Vector2(0.3f, 0.2f), 0.22f, Palette.UniformNavy);
        }), cache.Painted);
        ModelParts.Part(world, "Light", lamp.Transform, Vector3.Zero, cache.Mesh("lamp.light", b =>
            b.AddBlock(new Vector3(1.25f, Height - 0.38f, -0.15f), new Vector3(1.65f, Height - 0.3f, 0.15f), Palette.WindowLit)), cache.Glowing);
        return lamp;
    }
}
