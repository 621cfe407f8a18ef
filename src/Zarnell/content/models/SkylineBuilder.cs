/*
 * Generates a flat backdrop of buildings and clouds from seeded random numbers, so a given
 * distance and span give the same picture on each run. Build caches one mesh for the buildings and
 * one for the clouds, each with its own unlit, fog-free material. Silhouettes calls Row for the
 * far and the near line of buildings, and Clouds piles up polygon puffs. The quads face −z, where
 * the viewer is expected, so a smaller z means closer.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The distant city: two rows of hazy building silhouettes facing −z at <c>distance</c> ahead, and a few
/// clouds ("Clouds"). Unlit and outside the fog. The silhouettes have their own material
/// (<see cref="MaterialKey"/> in the cache) so the balloon flight can fade them by its alpha.
/// </summary>
public static class SkylineBuilder
{
    /// <summary>
    /// Asking ModelCache for this key returns the material that Build registered. It is shared by
    /// the skylines of one world, so fading it fades them together and leaves the clouds as they
    /// are.
    /// </summary>
    public const string MaterialKey = "skyline";

    public static GameObject Build(World world, float distance = 240f, float span = 520f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var skyline = world.Create("Skyline", parent);
        var material = cache.Material(MaterialKey, static () => new Material("FakeCity", Color.White) { Unlit = true, IgnoreFog = true });
        // The key rounds both sizes to whole numbers, so 240 and 240.3 share whichever mesh was
        // built first.
        ModelParts.Draw(skyline, cache.Mesh($"skyline.{distance:0}.{span:0}", b => Silhouettes(b, distance, span)), material);
        var clouds = cache.Material("clouds", static () => new Material("Clouds", Color.White) { Unlit = true, IgnoreFog = true });
        ModelParts.Part(world, "Clouds", skyline.Transform, Vector3.Zero, cache.Mesh($"clouds.{distance:0}.{span:0}", b => Clouds(b, distance, span)), clouds);
        return skyline;
    }

    private static MeshBuilder Silhouettes(MeshBuilder b, float distance, float span)
    {
        // One generator feeds both rows in turn. Changing how many values the far row draws
        // therefore reshuffles the near row as well.
        var random = new Random(7);
        Row(b, random, distance + 30f, span * 1.1f, 22f, 70f, Palette.SkylineFar, null);
        Row(b, random, distance, span, 12f, 48f, Palette.SkylineNear, Palette.Shade(Palette.SkylineNear, 1.25f));
        return b;
    }

    private static void Row(MeshBuilder b, Random random, float z, float span, float minHeight, float maxHeight, Color color, Color? windows)
    {
        var x = -span / 2;
        // Only the left edge is tested, so the last building, 10 to 28 wide, may run past the
        // span. A span of zero adds nothing.
        while (x < span / 2)
        {
            var w = 10f + (random.NextSingle() * 18f);
            var h = minHeight + (random.NextSingle() * (maxHeight - minHeight));
            Quad(b, x, x + w, -10f, h, z, color);
            if (random.NextSingle() < 0.35f)
            {
                // A narrower top tier or an antenna breaks the flat line.
                var inset = w * 0.25f;
                // The tier starts 1 below the roofline to leave no seam. With w = 20 and h = 40 it
                // is 10 wide and tops out at 47.2, and the antenna ends at 54.
                Quad(b, x + inset, x + w - inset, h - 1f, h + (h * 0.18f), z, color);
                Quad(b, x + (w / 2) - 0.4f, x + (w / 2) + 0.4f, h, h + (h * 0.35f), z, color);
            }

            if (windows is { } lit)
            {
                // Window bands come every 6 units and stop 4 short of the roof: h = 40 gives bands
                // at 6, 12, 18, 24 and 30. They sit 0.1 nearer the viewer than the wall.
                for (var row = 6f; row < h - 4f; row += 6f)
                {
                    Quad(b, x + 2f, x + w - 2f, row, row + 1.2f, z - 0.1f, lit);
                }
            }

            x += w + (random.NextSingle() * 3f);
        }
    }

    private static MeshBuilder Clouds(MeshBuilder b, float distance, float span)
    {
        var random = new Random(3);
        for (var i = 0; i < 7; i++)
        {
            // Each cloud gets a seventh of the span and moves up to 15 either way from the middle
            // of its slot, which spreads the clouds without a visible grid.
            var cx = (-span / 2) + ((i + 0.5f) * span / 7) + ((random.NextSingle() - 0.5f) * 30f);
            var cy = 80f + (random.NextSingle() * 45f);
            var z = distance + 10f - (i % 2 * 20f);
            var puffs = 3 + random.Next(3);
            for (var p = 0; p < puffs; p++)
            {
                var r = 7f + (random.NextSingle() * 7f);
                // Each puff lies 1 nearer than the one before, so overlapping puffs do not share a
                // plane. With at most five puffs the nearest is at z − 4, behind the flat base
                // strip at z − 5.
                var center = new Vector3(cx + ((p - (puffs / 2f)) * r * 1.1f), cy + (random.NextSingle() * 4f), z - p);
                var ring = LowPolyShapes.RegularPolygon(7, r, random.NextSingle());
                for (var k = 1; k < ring.Length - 1; k++)
                {
                    b.AddFace(center + new Vector3(ring[0], 0), center + new Vector3(ring[k], 0), center + new Vector3(ring[k + 1], 0), -Vector3.UnitZ, Palette.Cloud);
                }
            }

            b.AddFace(new Vector3(cx - 25f, cy - 3f, z - 5f), new Vector3(cx - 25f, cy + 1f, z - 5f), new Vector3(cx + 25f, cy + 1f, z - 5f), new Vector3(cx + 25f, cy - 3f, z - 5f), -Vector3.UnitZ, Palette.Cloud);
        }

        return b;
    }

    private static void Quad(MeshBuilder b, float x0, float x1, float y0, float y1, float z, Color color) =>
        b.AddFace(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), -Vector3.UnitZ, color);
}
