/*
 * Builds the ground, a single lane of rails and the side pavements as objects with one mesh
 * apiece. Each public method creates an object, asks the world's ModelCache for a mesh under a key
 * made from the dimensions, and draws it with the cache's painted material. BuildGround and
 * BuildRails share Lane, so a lane looks the same in the full bed and on its own. Heights are
 * stacked in small steps from y = 0, and lengths run from -length / 2 to +length / 2.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// Ground pieces along z, centred on the pivot, running surface at y = 0: the three-lane bed
/// (<see cref="Width"/> wide, a ballast strip, sleepers and two rails per lane at x = 5n), one lane of rails
/// on its own, and the pavement verges either side of the bed.
/// </summary>
internal static class TrackBuilder
{
    /// <summary>
    /// Three lanes of LaneSpacing; the verges start at half of this, so both constants have to
    /// change together.
    /// </summary>
    public const float Width = 15f;
    public const float LaneSpacing = 5f;
    private const float SleeperSpacing = 1.25f;
    /// <summary>
    /// Distance from the lane centre to one rail, so the two rails stand 1.5 apart.
    /// </summary>
    private const float Gauge = 0.75f;

    public static GameObject BuildGround(World world, float length = 20f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var ground = world.Create("Ground", parent);
        // The key must name each dimension that shapes the mesh: a length of 20 gives "ground.20".
        // A new parameter that alters the geometry belongs in it too.
        ModelParts.Draw(ground, cache.Mesh($"ground.{length:0.##}", b =>
        {
            var h = length / 2;
            b.AddBlock(new Vector3(-Width / 2, -0.4f, -h), new Vector3(Width / 2, 0, h), Palette.GravelDark, Palette.Gravel);
            for (var lane = -1; lane <= 1; lane++)
            {
                Lane(b, lane * LaneSpacing, length);
            }

            return b;
        }), cache.Painted);
        return ground;
    }

    public static GameObject BuildRails(World world, float length = 20f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var rails = world.Create("Rails", parent);
        ModelParts.Draw(rails, cache.Mesh($"rails.{length:0.##}", b => Lane(b, 0, length)), cache.Painted);
        return rails;
    }

    /// <summary>Raised pavement with a curb from x = ±7.5 out to ±(7.5 + <paramref name="width"/>).</summary>
    public static GameObject BuildVerges(World world, float length = 20f, float width = 5f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var verges = world.Create("Verges", parent);
        ModelParts.Draw(verges, cache.Mesh($"verges.{length:0.##}.{width:0.##}", b =>
        {
            var h = length / 2;
            foreach (var side in new[] { -1f, 1f })
            {
                var inner = side * Width / 2;
                var outer = side * ((Width / 2) + width);
                // On the left side the outer edge is the smaller x (inner -7.5, outer -12.5 for a
                // width of 5), so Min and Max put the corners in ascending order for both sides.
                b.AddBlock(new Vector3(MathF.Min(inner, outer), -0.4f, -h), new Vector3(MathF.Max(inner, outer), 0.25f, h), Palette.Shade(Palette.Pavement, 0.85f), Palette.Pavement);
                var curbIn = inner;
                var curbOut = inner + (side * 0.35f);
                b.AddBlock(new Vector3(MathF.Min(curbIn, curbOut), 0.25f, -h), new Vector3(MathF.Max(curbIn, curbOut), 0.32f, h), Palette.Curb);
                // Draws thin joint lines across the pavement, leaving out both ends: a length of
                // 20 gives seven, from z = -7.5 to 7.5. They lie at 0.255, just above the pavement
                // top at 0.25, so that the two surfaces do not coincide.
                for (var z = -h + 2.5f; z < h; z += 2.5f)
                {
                    b.AddFace(new Vector3(MathF.Min(curbOut, outer), 0.255f, z - 0.04f), new Vector3(MathF.Min(curbOut, outer), 0.255f, z + 0.04f), new Vector3(MathF.Max(curbOut, outer), 0.255f, z + 0.04f), new Vector3(MathF.Max(curbOut, outer), 0.255f, z - 0.04f), Vector3.UnitY, Palette.Shade(Palette.Pavement, 0.88f));
                }
            }

            return b;
        }), cache.Painted);
        return verges;
    }

    /// <summary>
    /// Returns the builder it was given so that BuildRails can use the call as its whole lambda;
    /// BuildGround calls it three times and ignores the result.
    /// </summary>
    private static MeshBuilder Lane(MeshBuilder b, float x, float length)
    {
        var h = length / 2;
        b.AddFace(new Vector3(x - 1.6f, 0.01f, -h), new Vector3(x - 1.6f, 0.01f, h), new Vector3(x + 1.6f, 0.01f, h), new Vector3(x + 1.6f, 0.01f, -h), Vector3.UnitY, Palette.Shade(Palette.Gravel, 0.92f));
        var count = (int)MathF.Floor(length / SleeperSpacing);
        // Centres the row on the pivot. For a length of 20, count is 16 and the sleepers run from
        // z = -9.375 to 9.375; a length below 1.25 gives none.
        var start = -((count - 1) * SleeperSpacing) / 2;
        for (var i = 0; i < count; i++)
        {
            var z = start + (i * SleeperSpacing);
            b.AddBlock(new Vector3(x - 1.2f, 0.01f, z - 0.22f), new Vector3(x + 1.2f, 0.1f, z + 0.22f), Palette.Sleeper);
        }

        foreach (var r in new[] { -Gauge, Gauge })
        {
            // The foot starts at the sleeper top, 0.1, and the narrower rail head at the foot's
            // top, 0.16; changing one height means moving the parts above it.
            b.AddBlock(new Vector3(x + r - 0.09f, 0.1f, -h), new Vector3(x + r + 0.09f, 0.16f, h), Palette.RailFoot);
            b.AddBlock(new Vector3(x + r - 0.06f, 0.16f, -h), new Vector3(x + r + 0.06f, 0.24f, h), Palette.Steel, Palette.Rail);
        }

        return b;
    }
}
