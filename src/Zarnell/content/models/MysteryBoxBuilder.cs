/*
 * Builds a crate as one painted mesh and attaches it to a new object. Build asks the world's
 * ModelCache for "mysterybox", so Box runs on the first call for a world and later crates reuse
 * its result. Box works from the inside out: solid body, gold frame, then pixel marks on the four
 * upright sides.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>The mystery box: a purple crate with a gold frame and a question mark on each side, centred on the pivot.</summary>
public static class MysteryBoxBuilder
{
    /// <summary>
    /// Edge of the purple body alone. The frame reaches 0.08 past it, so the drawn crate measures
    /// 0.45 + 0.08 = 0.53 from its centre to a side.
    /// </summary>
    public const float Size = 0.9f;

    // The question mark, top row first, three pixels wide.
    private static readonly string[] Mark = ["###", "..#", ".##", ".#.", "...", ".#."];

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var box = world.Create("MysteryBox", parent);
        ModelParts.Draw(box, cache.Mesh("mysterybox", Box), cache.Painted);
        return box;
    }

    private static MeshBuilder Box(MeshBuilder b)
    {
        const float H = Size / 2;
        const float E = 0.08f;
        b.AddBlock(new Vector3(-H, -H, -H), new Vector3(H, H, H), Palette.MysteryPurple, Palette.Shade(Palette.MysteryPurple, 1.15f));
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            b.AddBlock(new Vector3((x * H) - E, -H - 0.01f, (z * H) - E), new Vector3((x * H) + E, H + 0.01f, (z * H) + E), Palette.Gold);
        }

        foreach (var y in new[] { -H, H })
        {
            b.AddBlock(new Vector3(-H, y - E, -H - 0.01f), new Vector3(H, y + E, -H + E), Palette.Gold);
            b.AddBlock(new Vector3(-H, y - E, H - E), new Vector3(H, y + E, H + 0.01f), Palette.Gold);
            b.AddBlock(new Vector3(-H - 0.01f, y - E, -H), new Vector3(-H + E, y + E, H), Palette.Gold);
            b.AddBlock(new Vector3(H - E, y - E, -H), new Vector3(H + 0.01f, y + E, H), Palette.Gold);
        }

        const float Px = 0.09f;
        // Right turns with the face so that the columns run the same way for a viewer of each
        // side; one shared axis would mirror the mark on the opposite side. The centres lie 0.006
        // off the body so the marks do not share a plane with it.
        var faces = new (Vector3 Center, Vector3 Right, Vector3 Out)[]
        {
            (new Vector3(0, 0, -H - 0.006f), Vector3.UnitX, -Vector3.UnitZ),
            (new Vector3(0, 0, H + 0.006f), -Vector3.UnitX, Vector3.UnitZ),
            (new Vector3(-H - 0.006f, 0, 0), -Vector3.UnitZ, -Vector3.UnitX),
            (new Vector3(H + 0.006f, 0, 0), Vector3.UnitZ, Vector3.UnitX),
        };
        foreach (var (center, right, outward) in faces)
        {
            for (var row = 0; row < Mark.Length; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    if (Mark[row][col] != '#')
                    {
                        continue;
                    }

                    // Row 0 sits 2.5 × 0.09 = 0.225 above the centre and row 5 the same distance
                    // below, which centres the six rows; column 1 falls on the middle.
                    var c = center + (right * ((col - 1) * Px)) + new Vector3(0, (2.5f - row) * Px, 0);
                    var r = right * (Px / 2);
                    var u = new Vector3(0, Px / 2, 0);
                    b.AddFace(c - r - u, c - r + u, c + r + u, c + r - u, outward, Palette.GoldLight);
                }
            }
        }

        return b;
    }
}
