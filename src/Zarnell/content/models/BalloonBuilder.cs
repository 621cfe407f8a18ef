using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The hot-air balloon of the balloon flight: a striped envelope on ropes over an open basket. The pivot is
/// the basket floor, where the rider stands, so the balloon can be parented to the runner as it is.
/// </summary>
public static class BalloonBuilder
{
    private const int Sides = 10;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var balloon = world.Create(ItemNames.Balloon, parent);
        ModelParts.Draw(balloon, cache.Mesh("balloon", Balloon), cache.Painted);
        return balloon;
    }

    private static MeshBuilder Balloon(MeshBuilder b)
    {
        Vector2[] profile = [new(0.45f, 0), new(1.3f, 0.8f), new(1.75f, 1.8f), new(1.7f, 2.7f), new(1.2f, 3.5f), new(0, 3.85f)];
        Color[] stripes = [Palette.BarrierRed, Palette.WarningYellow, Palette.BarrierRed, Palette.Teal, Palette.BarrierWhite];
        b.AddLathe(new Vector3(0, 2.6f, 0), profile, Sides, (side, band) => band == 0 ? Palette.Shade(stripes[side % 5], 0.85f) : stripes[(side + band) % stripes.Length]);
        b.AddTube(new Vector3(0, 2.55f, 0), Vector3.UnitY, 0.47f, 0.1f, Sides, Palette.SteelDark);

        // Basket walls around the rider, open on top, and four ropes up to the envelope's mouth.
        var wicker = Palette.Mustard;
        const float H = 0.6f;
        const float R = 0.55f;
        b.AddBlock(new Vector3(-R, -0.05f, -R), new Vector3(R, 0, R), Palette.Sleeper);
        b.AddBlock(new Vector3(-R, 0, -R), new Vector3(R, H, -R + 0.06f), wicker, Palette.Sleeper);
        b.AddBlock(new Vector3(-R, 0, R - 0.06f), new Vector3(R, H, R), wicker, Palette.Sleeper);
        b.AddBlock(new Vector3(-R, 0, -R), new Vector3(-R + 0.06f, H, R), wicker, Palette.Sleeper);
        b.AddBlock(new Vector3(R - 0.06f, 0, -R), new Vector3(R, H, R), wicker, Palette.Sleeper);
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
        {
            var from = new Vector3(x * (R - 0.03f), H, z * (R - 0.03f));
            var to = new Vector3(x * 0.32f, 2.6f, z * 0.32f);
            b.AddTube((from + to) / 2, to - from, 0.015f, Vector3.Distance(from, to), 3, Palette.RailFoot);
        }

        return b;
    }
}
