using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>Small emblems for the pickups that have no model of their own, each centred on the origin, about 1 across, facing −z.</summary>
public static class PickupShapes
{
    private static readonly string[] TimesTwo =
    [
        "#...#.####",
        ".#.#.....#",
        "..#...####",
        ".#.#..#...",
        "#...#.####",
    ];

    /// <summary>"x2" in blocks: the score multiplier.</summary>
    public static MeshBuilder Multiplier(MeshBuilder b, Color color) => Glyph(b, TimesTwo, color);

    /// <summary>Blocks laid out like text rows, '#' filled; the block size makes the widest row 1 across.</summary>
    public static MeshBuilder Glyph(MeshBuilder b, string[] rows, Color color)
    {
        var columns = rows.Max(r => r.Length);
        var px = 1f / columns;
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                if (rows[row][col] == '#')
                {
                    var c = new Vector3((col - ((columns - 1) / 2f)) * px, (((rows.Length - 1) / 2f) - row) * px, 0f);
                    b.AddBlock(c - new Vector3(px * 0.5f, px * 0.5f, px), c + new Vector3(px * 0.5f, px * 0.5f, px), color, Palette.Shade(color, 1.2f));
                }
            }
        }

        return b;
    }

    /// <summary>A five-pointed star, thick along z.</summary>
    public static MeshBuilder Star(MeshBuilder b, Color color, float depth = 0.2f)
    {
        const int Points = 5;
        for (var i = 0; i < Points; i++)
        {
            var a = MathF.Tau * i / Points;
            Vector2 At(float angle, float r) => new(MathF.Sin(angle) * r, MathF.Cos(angle) * r);
            Vector2[] kite = [Vector2.Zero, At(a - (MathF.PI / Points), 0.2f), At(a, 0.5f), At(a + (MathF.PI / Points), 0.2f)];
            b.AddExtrusion(new Vector3(0f, 0f, -depth / 2f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, kite, depth, Palette.Shade(color, 0.8f), color);
        }

        return b;
    }

    /// <summary>A trampoline: a blue mat in a red frame on three legs.</summary>
    public static MeshBuilder Trampoline(MeshBuilder b)
    {
        b.AddTube(new Vector3(0f, 0.1f, 0f), Vector3.UnitY, 0.5f, 0.1f, 10, Palette.BarrierRed);
        b.AddTube(new Vector3(0f, 0.16f, 0f), Vector3.UnitY, 0.4f, 0.04f, 10, Palette.PoliceBlue);
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3f;
            var p = new Vector3(MathF.Sin(a) * 0.4f, 0f, MathF.Cos(a) * 0.4f);
            b.AddBlock(p + new Vector3(-0.05f, -0.3f, -0.05f), p + new Vector3(0.05f, 0.05f, 0.05f), Palette.SteelDark);
        }

        // Springs drawn as a zigzag up the side, read as "bounce".
        return b.AddCone(new Vector3(0f, 0.2f, 0f), Vector3.UnitY, 0.18f, 0.35f, 6, Palette.WarningYellow);
    }

    /// <summary>A small rocket pointing up: the head start.</summary>
    public static MeshBuilder Rocket(MeshBuilder b)
    {
        b.AddTube(Vector3.Zero, Vector3.UnitY, 0.16f, 0.6f, 8, Palette.BarrierWhite);
        b.AddCone(new Vector3(0f, 0.3f, 0f), Vector3.UnitY, 0.16f, 0.3f, 8, Palette.BarrierRed);
        foreach (var x in new[] { -1f, 1f })
        {
            b.AddFace(new Vector3(x * 0.16f, -0.3f, 0f), new Vector3(x * 0.16f, 0f, 0f), new Vector3(x * 0.36f, -0.35f, 0f), new Vector3(0f, 0f, -1f), Palette.BarrierRed);
            b.AddFace(new Vector3(x * 0.16f, -0.3f, 0f), new Vector3(x * 0.16f, 0f, 0f), new Vector3(x * 0.36f, -0.35f, 0f), new Vector3(0f, 0f, 1f), Palette.BarrierRed);
        }

        return b.AddCone(new Vector3(0f, -0.3f, 0f), -Vector3.UnitY, 0.12f, 0.25f, 6, Palette.SignalAmber);
    }

    /// <summary>A ring of blocks around a disc, facing −z: a gate into the sky road.</summary>
    public static MeshBuilder Ring(MeshBuilder b, Color rim, Color disc)
    {
        const int Blocks = 12;
        for (var i = 0; i < Blocks; i++)
        {
            var a = MathF.Tau * i / Blocks;
            var c = new Vector3(MathF.Sin(a) * 0.42f, MathF.Cos(a) * 0.42f, 0f);
            b.AddBlock(c - new Vector3(0.1f, 0.1f, 0.08f), c + new Vector3(0.1f, 0.1f, 0.08f), rim, Palette.Shade(rim, 1.2f));
        }

        return b.AddTube(Vector3.Zero, Vector3.UnitZ, 0.34f, 0.04f, 12, disc);
    }

    /// <summary>A treasure chest with gold bands and a lock.</summary>
    public static MeshBuilder Chest(MeshBuilder b)
    {
        var wood = Palette.Sleeper;
        b.AddBlock(new Vector3(-0.5f, -0.35f, -0.3f), new Vector3(0.5f, 0.1f, 0.3f), wood);
        b.AddBlock(new Vector3(-0.5f, 0.1f, -0.3f), new Vector3(0.5f, 0.35f, 0.3f), Palette.Shade(wood, 1.15f), Palette.Shade(wood, 1.25f));
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            b.AddBlock(new Vector3(x - 0.06f, -0.36f, -0.31f), new Vector3(x + 0.06f, 0.36f, 0.31f), Palette.Gold);
        }

        return b.AddBlock(new Vector3(-0.09f, -0.05f, -0.34f), new Vector3(0.09f, 0.18f, -0.3f), Palette.GoldLight);
    }

    /// <summary>A cut gem: the fallback for a pickup kind without an emblem.</summary>
    public static MeshBuilder Gem(MeshBuilder b, Color color) =>
        b.AddCone(Vector3.Zero, Vector3.UnitY, 0.4f, 0.5f, 6, Palette.Shade(color, 1.2f), open: true)
            .AddCone(Vector3.Zero, -Vector3.UnitY, 0.4f, 0.5f, 6, color, open: true);
}
