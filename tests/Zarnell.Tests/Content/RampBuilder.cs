using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// A ramp up to a train roof: a wedge one lane wide rising from y = 0 at its front (−z, toward the runner)
/// to <paramref name="height"/> at its back, centred on the pivot along z. Its collider is a box pitched by
/// <see cref="Pitch"/> about x.
/// </summary>
internal static class RampBuilder
{
    public const float Width = 4.2f;

    /// <summary>The slope angle in degrees of a ramp of this length and height.</summary>
    public static float Pitch(float length, float height) => MathF.Atan2(height, length) * 180f / MathF.PI;

    public static GameObject Build(World world, float length = 10f, float height = TrainBuilder.Height, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var ramp = world.Create("Ramp", parent);
        ModelParts.Draw(ramp, cache.Mesh($"ramp.{length:0.##}.{height:0.##}", b => Wedge(b, length, height)), cache.Painted);
        return ramp;
    }

    private static MeshBuilder Wedge(MeshBuilder b, float length, float height)
    {
        var h = length / 2;
        var deck = Palette.Shade(Palette.Concrete, 0.88f);
        b.AddWedge(new Vector3(0, 0, -h), Width, length, height, deck, Palette.ConcreteDark);

        // Grip strips across the slope and warning chevrons where it starts.
        var slope = Vector3.Normalize(new Vector3(0, length, -height));
        Vector3 On(float x, float t) => new Vector3(x, height * t, -h + (length * t)) + (slope * 0.01f);
        for (var t = 0.12f; t < 0.97f; t += 0.11f)
        {
            b.AddFace(On(-Width / 2 + 0.15f, t), On(-Width / 2 + 0.15f, t + 0.035f), On(Width / 2 - 0.15f, t + 0.035f), On(Width / 2 - 0.15f, t), slope, Palette.Shade(deck, 0.8f));
        }

        for (var x = -1.6f; x < 1.7f; x += 0.8f)
        {
            b.AddFace(On(x - 0.3f, 0.0f), On(x, 0.07f), On(x + 0.3f, 0.0f), slope, Palette.WarningYellow);
        }

        // Side rails and trusses so the wedge reads as a structure, not a hill.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (Width / 2);
            var outward = new Vector3(side, 0, 0);
            var xs = x + (side * 0.006f);
            for (var t = 0.25f; t < 1f; t += 0.25f)
            {
                var z = -h + (length * t);
                b.AddFace(new Vector3(xs, 0, z - 0.15f), new Vector3(xs, height * t, z - 0.15f), new Vector3(xs, height * t, z + 0.15f), new Vector3(xs, 0, z + 0.15f), outward, Palette.SteelDark);
            }

            b.AddFace(new Vector3(xs, -0.3f, -h), new Vector3(xs, 0, -h), new Vector3(xs, height, h), new Vector3(xs, height - 0.3f, h), outward, Palette.BarrierRed);
        }

        return b;
    }
}
