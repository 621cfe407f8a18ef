/*
 * Bakes the scenery beside one track segment into a single model. Build seeds one Random from its
 * arguments and runs the theme's method for the left side (-1), then the right (1), so both sides
 * draw from one sequence and an added or reordered draw changes everything placed after it.
 * Multiplying x by side mirrors the layout, while z runs from -h to h, h being half the length.
 * Simple shapes go into the set's Painted and Glowing builders; houses, sheds and lamps are built
 * in its world and added as models.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// What stands beside the track along one segment, on both sides beyond the side walls (|x| ≥ <see cref="Inner"/>)
/// and within the segment's length: pavement, houses and lamps in the city; a quay with container stacks,
/// sheds and a crane at the harbour; clouds and golden pillars on the bonus road. All of it is one baked model.
/// </summary>
public static class StreetsideArt
{
    /// <summary>Outer face of the side walls: nothing of the scenery comes nearer the track.</summary>
    public const float Inner = HalfGroundWidth + (SideWallThickness * 0.75f);

    /// <summary>How many different arrangements a theme has, so neighbouring segments differ.</summary>
    public const int Arrangements = 3;

    private static readonly Color[] ContainerColors = [Palette.BarrierRed, Palette.Teal, Palette.Mustard, Palette.PoliceBlue, Palette.Mint, Palette.Terracotta];

    public static BakedModel Build(ArtKit kit, float length, string theme, int arrangement) =>
        kit.Model($"streetside.{theme}.{length:0.##}.{arrangement}", set =>
        {
            // The seed uses the theme's length and first letter, so the theme must not be empty,
            // and only the whole part of the length. For "bonus", 30 and 1 it is ((5 * 31 + 98) *
            // 31 + 30) * 31 + 1 = 244064.
            var random = new Random(StableSeed(theme, length, arrangement));
            foreach (var side in new[] { -1f, 1f })
            {
                switch (theme)
                {
                    case "bonus":
                        Sky(set, random, length, side);
                        break;
                    case "harbour":
                        // Exactly one side is the container yard: the left for an even
                        // arrangement, the right for an odd one. The other side gets the sheds and
                        // crane.
                        Quay(set, random, length, side, yard: (side < 0) == (arrangement % 2 == 0));
                        break;
                    default:
                        Street(set, random, length, side);
                        break;
                }
            }
        });

    // The same street on every start: HashCode is seeded per process, so it would give another street each time.
    private static int StableSeed(string theme, float length, int arrangement) =>
        unchecked((((((theme.Length * 31) + theme[0]) * 31) + (int)length) * 31) + arrangement);

    private static void Street(BakeSet set, Random random, float length, float side)
    {
        var h = length / 2f;
        Pavement(set.Painted, side, h, 13.6f, Palette.Pavement);
        BuildingStyle[] styles = [BuildingStyle.Shop, BuildingStyle.Apartment, BuildingStyle.Townhouse, BuildingStyle.Apartment, BuildingStyle.Tower];
        var z = -h + 0.3f;
        while (true)
        {
            var style = styles[random.Next(styles.Length)];
            // Townhouses are 6 wide and skip this draw; the others are 8, 9 or 10 wide.
            var frontage = style == BuildingStyle.Townhouse ? 6f : 8f + (random.Next(3) * 1f);
            // The row ends at the first house that would cross the margin, even if a narrower one
            // would still fit. With length 30 the run is -14.7 to 14.7: three houses 9 wide start
            // at -14.7, -5.1 and 4.5, and the next start, 14.1, leaves no room.
            if (z + frontage > h - 0.3f)
            {
                break;
            }

            var floors = style switch
            {
                BuildingStyle.Tower => 6 + random.Next(3),
                BuildingStyle.Townhouse => 2 + random.Next(2),
                _ => 3 + random.Next(3),
            };
            var building = BuildingBuilder.Build(set.World, style, floors, frontage, 8f, random.Next(4));
            set.AddModel(building, ArtKit.At(new Vector3(side * 17.8f, 0.25f, z + (frontage / 2f))));
            z += frontage + 0.6f;
        }

        Lamps(set, side, h);
    }

    private static void Quay(BakeSet set, Random random, float length, float side, bool yard)
    {
        var h = length / 2f;
        Pavement(set.Painted, side, h, 15f, Palette.Concrete);
        var b = set.Painted;
        if (yard)
        {
            // Stacks of containers in two rows, each 6 long with a gap, one to three high.
            foreach (var row in new[] { 16.9f, 19.8f })
            {
                // Here z is a stack's near end, and 6.6 is the container's 6 plus a 0.6 gap.
                // Length 30 gives four stacks per row, starting at -14.5, -7.9, -1.3 and 5.3.
                for (var z = -h + 0.5f; z + 6f <= h - 0.5f; z += 6.6f)
                {
                    var tiers = 1 + random.Next(3);
                    for (var t = 0; t < tiers; t++)
                    {
                        // The 2.6 step must equal the height drawn by Container, or tiers would
                        // overlap or hover; 0.25 is the pavement's top.
                        Container(b, new Vector3(side * row, 0.25f + (t * 2.6f), z + 3f), ContainerColors[random.Next(ContainerColors.Length)]);
                    }
                }
            }
        }
        else
        {
            var z = -h + 0.4f;
            while (z + 12f <= h - 0.4f)
            {
                var shed = BuildingBuilder.Build(set.World, random.Next(2) == 0 ? BuildingStyle.Shop : BuildingStyle.Apartment, 2 + random.Next(2), 12f, 10f, random.Next(3));
                set.AddModel(shed, ArtKit.At(new Vector3(side * 20f, 0.25f, z + 6f)));
                z += 13f;
            }

            // Water beyond the sheds' row is hinted by the crane standing on the quay edge.
            Crane(b, new Vector3(side * 14.2f, 0.25f, -h + 8f + (random.NextSingle() * (length - 16f))), side);
        }

        // Starting half a step in keeps the 6 spacing across joints when the length is a multiple
        // of 6: length 30 gives -12 to 12.
        for (var z = -h + 3f; z < h; z += 6f)
        {
            b.AddTube(new Vector3(side * 10.4f, 0.5f, z), Vector3.UnitY, 0.22f, 0.5f, 6, Palette.WarningBlack, Palette.WarningYellow);
        }
    }

    private static void Sky(BakeSet set, Random random, float length, float side)
    {
        var h = length / 2f;
        var b = set.Painted;
        // Banks of cloud beside the road, high enough to show over the balustrade, kept within the segment.
        for (var z = -h + 2f; z < h - 2f; z += 3.5f + (random.NextSingle() * 2f))
        {
            // Capped so neither puff crosses the segment's end: the second is centred 0.3r further
            // along z with radius 0.75r, reaching 1.05r, and the cap allows 1.4r. The loop stays 2
            // from the ends, so the cap never falls below about 1.43.
            var r = MathF.Min(2.2f + (random.NextSingle() * 2.4f), (h - MathF.Abs(z)) / 1.4f);
            // Adding r puts the main puff's near edge at least 0.8 beyond Inner; the second puff's
            // near edge lies 0.15r further out.
            var x = side * (Inner + r + 0.8f + (random.NextSingle() * 6f));
            b.AddSphere(new Vector3(x, 0.5f + (random.NextSingle() * 2.5f), z), r, 4, 7, Palette.Cloud);
            b.AddSphere(new Vector3(x + (side * r * 0.9f), 1f, z + (r * 0.3f)), r * 0.75f, 4, 7, Palette.Shade(Palette.Cloud, 0.95f));
        }

        for (var z = -h + 7.5f; z < h; z += 15f)
        {
            var x = side * 10.6f;
            b.AddBlock(new Vector3(x - 0.4f, -2f, z - 0.4f), new Vector3(x + 0.4f, 6f, z + 0.4f), Palette.Gold, Palette.GoldLight);
            b.AddBlock(new Vector3(x - 0.6f, 6f, z - 0.6f), new Vector3(x + 0.6f, 6.3f, z + 0.6f), Palette.GoldDark);
            set.Glowing.AddSphere(new Vector3(x, 6.9f, z), 0.6f, 4, 8, Palette.GoldLight);
        }
    }

    /// <summary>
    /// Lays a slab from Inner to outer with its top at 0.25, the height the scenery stands on. The
    /// joint lines sit 0.01 higher so they don't flicker against it. Min and Max are needed because
    /// on the left side x0 is greater than x1.
    /// </summary>
    private static void Pavement(MeshBuilder b, float side, float h, float outer, Color top)
    {
        var x0 = side * Inner;
        var x1 = side * outer;
        b.AddBlock(new Vector3(MathF.Min(x0, x1), -0.4f, -h), new Vector3(MathF.Max(x0, x1), 0.25f, h), Palette.Shade(top, 0.85f), top);
        for (var z = -h + 2.5f; z < h; z += 2.5f)
        {
            b.AddFace(new Vector3(MathF.Min(x0, x1), 0.26f, z - 0.05f), new Vector3(MathF.Min(x0, x1), 0.26f, z + 0.05f), new Vector3(MathF.Max(x0, x1), 0.26f, z + 0.05f), new Vector3(MathF.Max(x0, x1), 0.26f, z - 0.05f), Vector3.UnitY, Palette.Shade(top, 0.9f));
        }
    }

    private static void Lamps(BakeSet set, float side, float h)
    {
        // Lamps are 20 apart on both sides, but the left row starts 10 in and the right 20, which
        // staggers them: length 40 gives -10 and 10 on the left and 0 on the right.
        for (var z = -h + (side < 0 ? 10f : 20f); z < h; z += 20f)
        {
            var lamp = StreetLampBuilder.Build(set.World);
            set.AddModel(lamp, ArtKit.At(new Vector3(side * 11.8f, 0.25f, z), side < 0 ? 0f : 180f));
        }
    }

    /// <summary>
    /// Draws a box 2.5 wide, 2.6 high and 6 long; baseCenter is the middle of its bottom face.
    /// </summary>
    private static void Container(MeshBuilder b, Vector3 baseCenter, Color color)
    {
        var min = baseCenter + new Vector3(-1.25f, 0f, -3f);
        var max = baseCenter + new Vector3(1.25f, 2.6f, 3f);
        b.AddBlock(min, max, color, Palette.Shade(color, 0.85f));
        foreach (var s in new[] { -1f, 1f })
        {
            // Ribs stand 0.01 outside the 1.25 half width so the wall doesn't hide them.
            var x = baseCenter.X + (s * 1.26f);
            for (var z = min.Z + 0.5f; z < max.Z; z += 0.7f)
            {
                b.AddFace(new Vector3(x, min.Y + 0.1f, z - 0.08f), new Vector3(x, max.Y - 0.1f, z - 0.08f), new Vector3(x, max.Y - 0.1f, z + 0.08f), new Vector3(x, min.Y + 0.1f, z + 0.08f), new Vector3(s, 0f, 0f), Palette.Shade(color, 0.7f));
            }
        }
    }

    /// <summary>
    /// Foot is the middle of the leg pair nearer the track; the other pair stands 6 further out.
    /// Leg heights count from the foot but the beam's are absolute, so with the foot at 0.25 the
    /// legs end at 16.25, a little inside the beam that starts at 16. Raising the foot does not
    /// raise the beam.
    /// </summary>
    private static void Crane(MeshBuilder b, Vector3 foot, float side)
    {
        var orange = Palette.SignalAmber;
        foreach (var dz in new[] { -2.5f, 2.5f })
        {
            foreach (var dx in new[] { 0f, 6f })
            {
                var p = foot + new Vector3(side * dx, 0f, dz);
                b.AddBlock(p - new Vector3(0.35f, 0f, 0.35f), p + new Vector3(0.35f, 16f, 0.35f), orange);
            }
        }

        // The beam overhangs the legs, 2 toward the track and 4 away from it: with the foot at
        // 14.2 it spans 12.2 to 24.2 from the centre line.
        var x0 = foot.X - (side * 2f);
        var x1 = foot.X + (side * 10f);
        b.AddBlock(new Vector3(MathF.Min(x0, x1), 16f, foot.Z - 3f), new Vector3(MathF.Max(x0, x1), 17.4f, foot.Z + 3f), orange, Palette.Shade(orange, 0.85f));
        b.AddBlock(new Vector3(foot.X + (side * 2f) - 1f, 14f, foot.Z - 1f), new Vector3(foot.X + (side * 2f) + 1f, 16f, foot.Z + 1f), Palette.WarningBlack);
    }
}
