using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// The running surface: a slab filling the floor's box (top face at +size.Y/2 is where the runner stands) with
/// ballast, sleepers and rails on every lane lying flat on it. A bonus-road tile is one lane of golden paving.
/// </summary>
public static class GroundArt
{
    private const float SleeperSpacing = 1.5f;
    private const float Gauge = 0.75f;
    private const float Lift = 0.012f;

    public static BakedModel Build(ArtKit kit, Vector3 size, string theme) =>
        kit.Model($"ground.{theme}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            if (theme == "bonus")
            {
                BonusTile(b, size);
            }
            else
            {
                Bed(b, size, theme);
            }
        });

    private static void Bed(MeshBuilder b, Vector3 size, string theme)
    {
        var harbour = theme == "harbour";
        var (top, side, ballast, sleeper, edge) = harbour
            ? (Palette.Concrete, Palette.ConcreteDark, Palette.Shade(Palette.ConcreteDark, 0.9f), Palette.Steel, Palette.WarningYellow)
            : (Palette.Gravel, Palette.GravelDark, Palette.Shade(Palette.Gravel, 0.86f), Palette.Sleeper, Palette.Curb);
        var h = size / 2f;
        b.AddBlock(-h, h, side, top);
        var y = h.Y;

        // The strips outside the outer lanes: a curb in the city, a yellow safety line on the quay.
        foreach (var s in new[] { -1f, 1f })
        {
            var inner = s * (h.X - 0.9f);
            var outer = s * (h.X - 0.35f);
            Flat(b, MathF.Min(inner, outer), MathF.Max(inner, outer), -h.Z, h.Z, y + Lift, edge);
        }

        for (var lane = -1; lane <= 1; lane++)
        {
            Lane(b, lane * LaneSpacing, h.Z, y, ballast, sleeper);
        }
    }

    /// <summary>Sleepers as their top and the face toward the runner only: the rest is never seen from the run camera.</summary>
    private static void Lane(MeshBuilder b, float x, float halfLength, float y, Color ballast, Color sleeper)
    {
        Flat(b, x - 1.7f, x + 1.7f, -halfLength, halfLength, y + Lift, ballast);
        var count = (int)MathF.Floor(halfLength * 2f / SleeperSpacing);
        var start = -halfLength + ((halfLength * 2f) - ((count - 1) * SleeperSpacing)) / 2f;
        const float Top = 0.07f;
        for (var i = 0; i < count; i++)
        {
            var z = start + (i * SleeperSpacing);
            Flat(b, x - 1.25f, x + 1.25f, z - 0.24f, z + 0.24f, y + Top, sleeper);
            b.AddFace(new Vector3(x - 1.25f, y + Lift, z - 0.24f), new Vector3(x - 1.25f, y + Top, z - 0.24f), new Vector3(x + 1.25f, y + Top, z - 0.24f), new Vector3(x + 1.25f, y + Lift, z - 0.24f), -Vector3.UnitZ, Palette.Shade(sleeper, 0.75f));
        }

        foreach (var r in new[] { -Gauge, Gauge })
        {
            b.AddBlock(new Vector3(x + r - 0.07f, y + Top, -halfLength), new Vector3(x + r + 0.07f, y + 0.16f, halfLength), Palette.Steel, Palette.Rail);
        }
    }

    /// <summary>One lane of the sky road: pale sky-blue paving with gold borders, so the road looks airborne and its coins stand out.</summary>
    private static void BonusTile(MeshBuilder b, Vector3 size)
    {
        var h = size / 2f;
        b.AddBlock(-h, h, Palette.GoldDark, Palette.Shade(Palette.WindowSky, 1.25f), Palette.Shade(Palette.GoldDark, 0.8f));
        var y = h.Y + Lift;
        const float Border = 0.35f;
        Flat(b, -h.X + 0.05f, -h.X + Border, -h.Z, h.Z, y, Palette.Gold);
        Flat(b, h.X - Border, h.X - 0.05f, -h.Z, h.Z, y, Palette.Gold);
        Flat(b, -h.X, h.X, -h.Z + 0.05f, -h.Z + 0.25f, y, Palette.BarrierWhite);
    }

    private static void Flat(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Color color) =>
        b.AddFace(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), Vector3.UnitY, color);
}
