using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// Track barriers, one lane wide, standing on y = 0 and centred on the pivot. The low one is jumped
/// (red and white, <see cref="LowHeight"/> high); the high one is rolled under (yellow and black board
/// from <see cref="HighClearance"/> up, nothing below but two posts). Their warning lamps are glowing parts.
/// </summary>
internal static class BarrierBuilder
{
    public const float Width = 4.2f;
    public const float LowHeight = 1.2f;
    public const float HighClearance = 1.7f;
    public const float HighTop = 2.5f;

    public static GameObject BuildLow(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var barrier = world.Create("BarrierLow", parent);
        ModelParts.Draw(barrier, cache.Mesh("barrier.low", Low), cache.Painted);
        ModelParts.Part(world, "Lamps", barrier.Transform, Vector3.Zero, cache.Mesh("barrier.low.lamps", b => Lamps(b, LowHeight, 1.85f)), cache.Glowing);
        return barrier;
    }

    public static GameObject BuildHigh(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var barrier = world.Create("BarrierHigh", parent);
        ModelParts.Draw(barrier, cache.Mesh("barrier.high", High), cache.Painted);
        ModelParts.Part(world, "Lamps", barrier.Transform, Vector3.Zero, cache.Mesh("barrier.high.lamps", b => Lamps(b, HighTop + 0.3f, 1.95f)), cache.Glowing);
        return barrier;
    }

    private static MeshBuilder Low(MeshBuilder b)
    {
        // A trestle: splayed legs at both ends carrying a striped board.
        foreach (var x in new[] { -1.85f, 1.85f })
        {
            b.AddFrustum(new Vector3(x, 0, 0), new Vector2(0.18f, 0.9f), new Vector2(0.14f, 0.14f), LowHeight, Palette.Steel);
            b.AddBlock(new Vector3(x - 0.2f, 0, -0.5f), new Vector3(x + 0.2f, 0.08f, 0.5f), Palette.WarningBlack);
        }

        Board(b, -Width / 2, Width / 2, 0.55f, LowHeight, 0.08f, Palette.BarrierRed, Palette.BarrierWhite);
        return b;
    }

    private static MeshBuilder High(MeshBuilder b)
    {
        foreach (var x in new[] { -1.95f, 1.95f })
        {
            b.AddBlock(new Vector3(x - 0.11f, 0, -0.11f), new Vector3(x + 0.11f, HighTop + 0.3f, 0.11f), Palette.BarrierWhite, Palette.Steel);
            b.AddBlock(new Vector3(x - 0.25f, 0, -0.25f), new Vector3(x + 0.25f, 0.15f, 0.25f), Palette.ConcreteDark);
            foreach (var y in new[] { 0.35f, 0.95f })
            {
                b.AddBlock(new Vector3(x - 0.115f, y, -0.115f), new Vector3(x + 0.115f, y + 0.3f, 0.115f), Palette.BarrierRed);
            }
        }

        Board(b, -1.85f, 1.85f, HighClearance, HighTop, 0.1f, Palette.WarningYellow, Palette.WarningBlack);
        return b;
    }

    /// <summary>A board with diagonal stripes on both faces; the stripes are sheared quads over the board.</summary>
    private static void Board(MeshBuilder b, float x0, float x1, float y0, float y1, float halfDepth, Color baseColor, Color stripe)
    {
        b.AddBlock(new Vector3(x0, y0, -halfDepth), new Vector3(x1, y1, halfDepth), baseColor, Palette.Shade(baseColor, 0.9f));
        var height = y1 - y0;
        const float StripeWidth = 0.32f;
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (halfDepth + 0.006f);
            var outward = new Vector3(0, 0, side);
            for (var x = x0 + 0.1f; x + StripeWidth + height < x1 + 0.001f; x += StripeWidth * 2.2f)
            {
                b.AddFace(new Vector3(x, y0, z), new Vector3(x + height, y1, z), new Vector3(x + height + StripeWidth, y1, z), new Vector3(x + StripeWidth, y0, z), outward, stripe);
            }
        }
    }

    private static MeshBuilder Lamps(MeshBuilder b, float top, float x) =>
        b.AddBlock(new Vector3(-x - 0.1f, top, -0.1f), new Vector3(-x + 0.1f, top + 0.16f, 0.1f), Palette.SignalAmber)
            .AddBlock(new Vector3(x - 0.1f, top, -0.1f), new Vector3(x + 0.1f, top + 0.16f, 0.1f), Palette.SignalAmber);
}
