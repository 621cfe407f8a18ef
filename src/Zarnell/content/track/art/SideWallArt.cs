using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// The wall along each edge of the track, filling its collider's box: a retaining wall in the city, a painted steel
/// quay wall at the harbour, a white balustrade with a gold rail on the bonus road. Its trim faces the track.
/// </summary>
public static class SideWallArt
{
    private const float Lip = 0.01f;

    /// <param name="side">−1 for the left wall, 1 for the right one (the trim goes on the face toward x = 0).</param>
    public static BakedModel Build(ArtKit kit, Vector3 size, string theme, float side) =>
        kit.Model($"sidewall.{theme}.{side:0}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var (body, top, band, joint) = theme switch
            {
                "harbour" => (Palette.Teal, Palette.BarrierWhite, Palette.WarningYellow, Palette.Shade(Palette.Teal, 0.75f)),
                "bonus" => (Palette.Cream, Palette.Gold, Palette.Gold, Palette.GoldLight),
                _ => (Palette.Concrete, Palette.Curb, Palette.Terracotta, Palette.ConcreteDark),
            };
            var b = set.Painted;
            var h = size / 2f;
            b.AddBlock(-h, h, body, top);
            var x = -side * (h.X + Lip);
            var outward = new Vector3(-side, 0f, 0f);
            void Quad(float z0, float z1, float y0, float y1, Color c) =>
                b.AddFace(new Vector3(x, y0, z0), new Vector3(x, y1, z0), new Vector3(x, y1, z1), new Vector3(x, y0, z1), outward, c);

            Quad(-h.Z, h.Z, -h.Y + 0.3f, -h.Y + 0.8f, band);
            Quad(-h.Z, h.Z, h.Y - 0.35f, h.Y - 0.15f, Palette.Shade(top, 0.9f));
            for (var z = -h.Z + 2.5f; z < h.Z; z += 5f)
            {
                Quad(z - 0.12f, z + 0.12f, -h.Y + 0.8f, h.Y - 0.35f, joint);
            }

            // A stripe of gold studs makes the bonus road's edge read from above as well as from the side.
            if (theme == "bonus")
            {
                for (var z = -h.Z + 1.25f; z < h.Z; z += 2.5f)
                {
                    set.Glowing.AddBlock(new Vector3(-0.2f, h.Y, z - 0.2f), new Vector3(0.2f, h.Y + 0.02f, z + 0.2f), Palette.GoldLight);
                }
            }
        });
}
