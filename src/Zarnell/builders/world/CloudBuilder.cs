using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// Low-poly cumulus: a row of faceted puffs with flat bottoms. Unlit, so each facet is coloured by where it faces:
/// bright on top, warm at the sides, a dusky pink underneath, which reads as sunlight without a light.
/// </summary>
public static class CloudBuilder
{
    private const int Rings = 4;
    private const int Sectors = 7;

    /// <summary>Adds one cloud about <paramref name="width"/> wide at <paramref name="centre"/>, spread along <paramref name="across"/>.</summary>
    public static void AddCloud(MeshBuilder b, Random random, Vector3 centre, Vector3 across, Vector3 toViewer, float width)
    {
        var puffs = 3 + random.Next(3);
        var spacing = width / (puffs + 1);
        for (var p = 0; p < puffs; p++)
        {
            // Middle puffs are the tallest, so the outline rises to a crown.
            var middle = 1f - (MathF.Abs(p - ((puffs - 1) / 2f)) / puffs);
            var radius = spacing * (0.9f + (0.5f * middle) + (random.NextSingle() * 0.25f));
            var at = centre
                + (across * ((p - ((puffs - 1) / 2f)) * spacing))
                + (toViewer * ((random.NextSingle() - 0.5f) * spacing * 0.6f))
                + (Vector3.UnitY * radius * 0.1f * middle);
            AddPuff(b, at, radius, random.NextSingle() * MathF.PI);
        }
    }

    private static void AddPuff(MeshBuilder b, Vector3 centre, float radius, float turn)
    {
        var scale = new Vector3(1f, 0.62f, 0.8f);
        var floor = -0.25f;
        Vector3 Point(int ring, int sector)
        {
            var polar = ring * MathF.PI / Rings;
            var azimuth = turn + (sector * 2f * MathF.PI / Sectors);
            var y = MathF.Max(MathF.Cos(polar), floor);
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), y, MathF.Sin(polar) * MathF.Sin(azimuth));
            return centre + (unit * scale * radius);
        }

        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Sectors; s++)
            {
                var p0 = Point(r, s);
                var p1 = Point(r, s + 1);
                var p2 = Point(r + 1, s + 1);
                var p3 = Point(r + 1, s);
                var mid = (p0 + p1 + p2 + p3) / 4f;
                var outward = mid - centre;
                if (r == 0)
                {
                    b.AddFace(p0, p2, p3, outward, Shade(outward));
                }
                else if (r == Rings - 1)
                {
                    b.AddFace(p0, p1, p3, outward, Shade(outward));
                }
                else
                {
                    b.AddFace(p0, p1, p2, p3, outward, Shade(outward));
                }
            }
        }
    }

    private static Color Shade(Vector3 outward)
    {
        var up = Vector3.Normalize(outward).Y;
        return up >= 0f
            ? Color.Lerp(SkyColors.CloudSide, SkyColors.CloudTop, MathF.Sqrt(up))
            : Color.Lerp(SkyColors.CloudSide, SkyColors.CloudUnder, MathF.Min(1f, -up * 2.5f));
    }
}
