using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// Hoverboards by code ("001" to "004"): a chamfered deck 1.6 long along z, nose toward +z, deck top at
/// y = 0 (the rider's soles), with a glowing hover pad underneath as its own part ("Glow").
/// </summary>
public static class HoverboardBuilder
{
    public static IReadOnlyList<string> Codes { get; } = ["001", "002", "003", "004"];

    public static GameObject Build(World world, string code, Transform? parent = null)
    {
        if (!Codes.Contains(code))
        {
            throw new ArgumentException($"no hoverboard has the code '{code}'", nameof(code));
        }

        var cache = ModelCache.Of(world);
        var board = world.Create("Hoverboard" + code, parent);
        ModelParts.Draw(board, cache.Mesh("board." + code, b => Deck(b, code)), cache.Painted);
        var glowColor = code switch
        {
            "002" => Palette.WarningYellow,
            "003" => Palette.HairPink,
            "004" => Palette.BarrierRed,
            _ => Palette.KeyLight,
        };
        ModelParts.Part(world, "Glow", board.Transform, Vector3.Zero, cache.Mesh("board.glow." + code, b => Pads(b, glowColor)), cache.Glowing);
        return board;
    }

    private static Vector2[] Outline(float halfWidth, float halfLength, float chamfer) =>
    [
        new(-halfWidth + chamfer, -halfLength), new(-halfWidth, -halfLength + chamfer),
        new(-halfWidth, halfLength - chamfer), new(-halfWidth + chamfer, halfLength),
        new(halfWidth - chamfer, halfLength), new(halfWidth, halfLength - chamfer),
        new(halfWidth, -halfLength + chamfer), new(halfWidth - chamfer, -halfLength),
    ];

    private static MeshBuilder Deck(MeshBuilder b, string code)
    {
        var (deck, edge, accent) = code switch
        {
            "002" => (Palette.Teal, Palette.Shade(Palette.Teal, 0.6f), Palette.WarningYellow),
            "003" => (Palette.MysteryPurple, Palette.Shade(Palette.MysteryPurple, 0.6f), Palette.HairPink),
            "004" => (Palette.WarningYellow, Palette.WarningBlack, Palette.WarningBlack),
            _ => (Palette.Terracotta, Palette.BarrierWhite, Palette.BarrierWhite),
        };
        const float Thick = 0.08f;
        var halfWidth = code == "003" ? 0.3f : 0.27f;
        b.AddExtrusion(new Vector3(0, -Thick, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, Outline(halfWidth, 0.8f, code == "004" ? 0.08f : 0.17f), Thick, edge, deck);
        const float Top = 0.004f;
        switch (code)
        {
            case "002":
                // Chevrons pointing at the nose, and a tail fin on each side.
                foreach (var z in new[] { -0.35f, 0f, 0.35f })
                {
                    b.AddFace(new Vector3(-0.2f, Top, z - 0.12f), new Vector3(0, Top, z + 0.06f), new Vector3(0.2f, Top, z - 0.12f), Vector3.UnitY, accent);
                }

                b.AddFrustum(new Vector3(-halfWidth + 0.02f, 0, -0.62f), new Vector2(0.03f, 0.22f), new Vector2(0.03f, 0.06f), 0.14f, accent, topOffset: new Vector2(0, -0.06f));
                b.AddFrustum(new Vector3(halfWidth - 0.02f, 0, -0.62f), new Vector2(0.03f, 0.22f), new Vector2(0.03f, 0.06f), 0.14f, accent, topOffset: new Vector2(0, -0.06f));
                break;
            case "003":
                // Flames licking back from the nose.
                foreach (var x in new[] { -0.16f, 0f, 0.16f })
                {
                    b.AddFace(new Vector3(x - 0.1f, Top, 0.62f), new Vector3(x, Top, x == 0 ? -0.1f : 0.08f), new Vector3(x + 0.1f, Top, 0.62f), Vector3.UnitY, accent);
                }

                b.AddFace(new Vector3(-0.22f, Top, 0.62f), new Vector3(-0.22f, Top, 0.72f), new Vector3(0.22f, Top, 0.72f), new Vector3(0.22f, Top, 0.62f), Vector3.UnitY, Palette.WarningYellow);
                break;
            case "004":
                // Hazard checks.
                for (var row = 0; row < 6; row++)
                {
                    for (var col = 0; col < 2; col++)
                    {
                        var x0 = -0.2f + (col * 0.2f);
                        var z0 = -0.6f + (row * 0.2f);
                        if ((row + col) % 2 == 0)
                        {
                            b.AddFace(new Vector3(x0, Top, z0), new Vector3(x0, Top, z0 + 0.2f), new Vector3(x0 + 0.2f, Top, z0 + 0.2f), new Vector3(x0 + 0.2f, Top, z0), Vector3.UnitY, accent);
                        }
                    }
                }

                break;
            default:
                b.AddFace(new Vector3(-0.05f, Top, -0.7f), new Vector3(-0.05f, Top, 0.7f), new Vector3(0.05f, Top, 0.7f), new Vector3(0.05f, Top, -0.7f), Vector3.UnitY, accent);
                b.AddFace(new Vector3(-0.18f, Top, -0.55f), new Vector3(-0.18f, Top, -0.45f), new Vector3(0.18f, Top, -0.45f), new Vector3(0.18f, Top, -0.55f), Vector3.UnitY, Palette.Teal);
                b.AddFace(new Vector3(-0.18f, Top, 0.45f), new Vector3(-0.18f, Top, 0.55f), new Vector3(0.18f, Top, 0.55f), new Vector3(0.18f, Top, 0.45f), Vector3.UnitY, Palette.Teal);
                break;
        }

        return b;
    }

    private static MeshBuilder Pads(MeshBuilder b, Color glow)
    {
        b.AddTube(new Vector3(0, -0.1f, 0.45f), Vector3.UnitY, 0.13f, 0.04f, 8, glow);
        b.AddTube(new Vector3(0, -0.1f, -0.45f), Vector3.UnitY, 0.13f, 0.04f, 8, glow);
        return b;
    }
}
