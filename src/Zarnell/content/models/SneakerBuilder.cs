/*
 * Builds one shoe as a root with the painted shoe mesh and a glowing "Wing" child. The shoe mesh
 * is symmetric in x, so left and right share it, while the wing is built per side. Build turns the
 * left flag into a sign, −1 or 1, that Wing uses to place and face its triangles.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The super sneakers ("ShoeLeft", "ShoeRight"): chunky bright shoes that slip over the foot segment, pivot
/// at the ankle (the foot bone), toe toward +z, with a glowing wing on the outer side.
/// </summary>
public static class SneakerBuilder
{
    public static GameObject Build(World world, bool left, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var shoe = world.Create(left ? ItemNames.ShoeLeft : ItemNames.ShoeRight, parent);
        var side = left ? -1f : 1f;
        ModelParts.Draw(shoe, cache.Mesh("sneaker", Shoe), cache.Painted);
        // The key must differ by side: with one key, the first wing built would be reused for the
        // other foot and end up on its inner side.
        ModelParts.Part(world, "Wing", shoe.Transform, Vector3.Zero, cache.Mesh(left ? "sneaker.wing.L" : "sneaker.wing.R", b => Wing(b, side)), cache.Glowing);
        return shoe;
    }

    private static MeshBuilder Shoe(MeshBuilder b)
    {
        var green = Color.FromHex("#58D66B");
        b.AddBlock(new Vector3(-0.095f, -0.085f, -0.1f), new Vector3(0.095f, 0.07f, 0.2f), green, Palette.Shade(green, 1.15f));
        // Slightly wider and longer than the upper and overlapping it by 0.015 in height, so the
        // sole shows as a rim with no gap.
        b.AddBlock(new Vector3(-0.1f, -0.115f, -0.11f), new Vector3(0.1f, -0.07f, 0.22f), Palette.Sole);
        b.AddBlock(new Vector3(-0.07f, 0.07f, 0.02f), new Vector3(0.07f, 0.075f, 0.17f), Palette.BarrierWhite);
        return b;
    }

    private static MeshBuilder Wing(MeshBuilder b, float side)
    {
        // Just outside the upper's side at 0.095; the wing tips flare another 0.02 outward.
        var x = side * 0.1f;
        var outward = new Vector3(side, 0, 0);
        b.AddFace(new Vector3(x, -0.02f, 0.05f), new Vector3(x + (side * 0.02f), 0.12f, -0.16f), new Vector3(x, 0.03f, -0.08f), outward, Palette.WarningYellow);
        b.AddFace(new Vector3(x, -0.05f, 0.02f), new Vector3(x + (side * 0.02f), 0.04f, -0.2f), new Vector3(x, -0.02f, -0.08f), outward, Palette.WarningYellow);
        return b;
    }
}
