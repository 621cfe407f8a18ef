using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// Barriers drawn as exactly their collider boxes (centred, <c>size</c> given), each kind in its own colours so it
/// reads at speed: the low one (jump) is a solid red and white block down to the ground; the high one (roll under)
/// is a yellow and black board with nothing below it but its two white posts, amber lamps along its lower edge;
/// a wall (no way through) is a tall block with a hazard band, or a stack of containers at the harbour.
/// </summary>
public static class BarrierArt
{
    private const float Lip = 0.01f;

    public static BakedModel Low(ArtKit kit, Vector3 size) =>
        kit.Model($"low.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            var h = size / 2f;
            var plinthTop = -h.Y + (size.Y * 0.3f);
            b.AddBlock(-h, new Vector3(h.X, plinthTop, h.Z), Palette.ConcreteDark, Palette.Concrete);
            var boardTop = h.Y - 0.15f;
            var d = h.Z * 0.7f;
            b.AddBlock(new Vector3(-h.X, plinthTop, -d), new Vector3(h.X, boardTop, d), Palette.BarrierRed, Palette.Shade(Palette.BarrierRed, 0.9f));
            Stripes(b, -h.X, h.X, plinthTop, boardTop, d, Palette.BarrierWhite);
            b.AddBlock(new Vector3(-h.X + 0.45f, boardTop, -d), new Vector3(h.X - 0.45f, h.Y, d), Palette.BarrierWhite);
            foreach (var x in new[] { -h.X + 0.225f, h.X - 0.225f })
            {
                set.On(kit.Lamp).AddBlock(new Vector3(x - 0.22f, boardTop, -d), new Vector3(x + 0.22f, h.Y, d), Palette.SignalAmber);
            }
        });

    /// <summary>The high barrier's board, or one of its posts when <paramref name="size"/> is narrow.</summary>
    public static BakedModel High(ArtKit kit, Vector3 size) =>
        size.X < 1f ? Post(kit, size) : kit.Model($"high.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            var h = size / 2f;
            var d = h.Z * 0.6f;
            b.AddBlock(new Vector3(-h.X, -h.Y, -d), new Vector3(h.X, h.Y, d), Palette.WarningYellow, Palette.Shade(Palette.WarningYellow, 0.9f));
            Stripes(b, -h.X + 0.3f, h.X - 0.3f, -h.Y + 0.3f, h.Y - 0.15f, d, Palette.WarningBlack);

            // A dark frame the full depth of the collider, and a row of lamps under the board marking the gap to roll through.
            b.AddBlock(new Vector3(-h.X, h.Y - 0.15f, -h.Z), new Vector3(h.X, h.Y, h.Z), Palette.WarningBlack);
            b.AddBlock(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(h.X, -h.Y + 0.3f, h.Z), Palette.WarningBlack);
            for (var x = -h.X + 0.6f; x < h.X - 0.4f; x += 0.8f)
            {
                set.On(kit.Lamp).AddBlock(new Vector3(x - 0.15f, -h.Y + 0.05f, -h.Z - Lip), new Vector3(x + 0.15f, -h.Y + 0.25f, -h.Z + 0.05f), Palette.SignalAmber);
            }
        });

    public static BakedModel Wall(ArtKit kit, Vector3 size, string theme) =>
        kit.Model($"wall.{theme}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            if (theme == "harbour")
            {
                ContainerStack(set.Painted, size);
            }
            else
            {
                Block(set.Painted, size, theme == "bonus" ? Palette.Cloud : Palette.Concrete);
            }

            var h = size / 2f;
            foreach (var x in new[] { -h.X + 0.4f, h.X - 0.4f })
            {
                set.On(kit.Lamp).AddBlock(new Vector3(x - 0.3f, h.Y - 0.6f, -h.Z - Lip), new Vector3(x + 0.3f, h.Y - 0.1f, -h.Z + 0.2f), Palette.SignalRed);
            }
        });

    private static BakedModel Post(ArtKit kit, Vector3 size) =>
        kit.Model($"high.post.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            var h = size / 2f;
            var w = h.X;
            b.AddBlock(new Vector3(-w, -h.Y, -h.Z), new Vector3(w, -h.Y + 0.2f, h.Z), Palette.ConcreteDark);
            b.AddBlock(new Vector3(-w, -h.Y + 0.2f, -w), new Vector3(w, h.Y, w), Palette.BarrierWhite, Palette.SignalAmber);
            for (var y = -h.Y + 0.5f; y < h.Y - 0.6f; y += 0.8f)
            {
                b.AddBlock(new Vector3(-w - Lip, y, -w - Lip), new Vector3(w + Lip, y + 0.35f, w + Lip), Palette.BarrierRed);
            }
        });

    /// <summary>A tall concrete block: a hazard chevron band at the runner's height on the front and panel joints.</summary>
    private static void Block(MeshBuilder b, Vector3 size, Color body)
    {
        var h = size / 2f;
        b.AddBlock(-h, h, body, Palette.Curb);
        var z = -h.Z - Lip;
        void Front(float x0, float x1, float y0, float y1, Color c) =>
            b.AddFace(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), -Vector3.UnitZ, c);

        Front(-h.X, h.X, -h.Y + 0.3f, -h.Y + 2.6f, Palette.WarningYellow);
        for (var x = -h.X; x < h.X - 0.5f; x += 1.1f)
        {
            b.AddFace(new Vector3(x, -h.Y + 0.3f, z - Lip), new Vector3(x + 0.55f, -h.Y + 1.45f, z - Lip), new Vector3(x, -h.Y + 2.6f, z - Lip), -Vector3.UnitZ, Palette.WarningBlack);
        }

        for (var y = -h.Y + 3.5f; y < h.Y; y += 2.5f)
        {
            Front(-h.X, h.X, y, y + 0.12f, Palette.ConcreteDark);
        }

        Front(-0.06f, 0.06f, -h.Y + 2.6f, h.Y, Palette.ConcreteDark);
    }

    /// <summary>Shipping containers stacked to the wall's height, their doors toward the runner.</summary>
    private static void ContainerStack(MeshBuilder b, Vector3 size)
    {
        var h = size / 2f;
        Color[] colors = [Palette.BarrierRed, Palette.PoliceBlue, Palette.Teal, Palette.Mustard];
        var tiers = Math.Max(1, (int)MathF.Round(size.Y / 2.6f));
        var tier = size.Y / tiers;
        for (var t = 0; t < tiers; t++)
        {
            var c = colors[t % colors.Length];
            var y0 = -h.Y + (t * tier);
            b.AddBlock(new Vector3(-h.X, y0, -h.Z), new Vector3(h.X, y0 + tier - 0.05f, h.Z), c, Palette.Shade(c, 0.85f));
            var z = -h.Z - Lip;
            for (var x = -h.X + 0.3f; x < h.X - 0.2f; x += 0.55f)
            {
                b.AddFace(new Vector3(x, y0 + 0.15f, z), new Vector3(x, y0 + tier - 0.2f, z), new Vector3(x + 0.12f, y0 + tier - 0.2f, z), new Vector3(x + 0.12f, y0 + 0.15f, z), -Vector3.UnitZ, Palette.Shade(c, 0.7f));
            }

            b.AddFace(new Vector3(-0.05f, y0 + 0.15f, z - Lip), new Vector3(-0.05f, y0 + tier - 0.2f, z - Lip), new Vector3(0.05f, y0 + tier - 0.2f, z - Lip), new Vector3(0.05f, y0 + 0.15f, z - Lip), -Vector3.UnitZ, Palette.WarningBlack);
        }
    }

    /// <summary>Diagonal stripes on both faces (±z) of a board.</summary>
    private static void Stripes(MeshBuilder b, float x0, float x1, float y0, float y1, float halfDepth, Color stripe)
    {
        var height = y1 - y0;
        var width = height * 0.45f;
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (halfDepth + Lip);
            var outward = new Vector3(0f, 0f, side);
            for (var x = x0 + 0.1f; x + width + height < x1 + 0.001f; x += width * 2.2f)
            {
                b.AddFace(new Vector3(x, y0, z), new Vector3(x + height, y1, z), new Vector3(x + height + width, y1, z), new Vector3(x + width, y0, z), outward, stripe);
            }
        }
    }
}
