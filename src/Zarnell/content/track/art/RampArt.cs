using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// A ramp as its pitched collider slab (the pivot carries the pitch; <c>size</c> is width, thickness, slope
/// length): a concrete deck with grip strips and yellow chevrons at its foot, red edges, dark underside. Nothing
/// is drawn under the slab because nothing there stops the runner.
/// </summary>
public static class RampArt
{
    private const float Lip = 0.01f;

    public static BakedModel Build(ArtKit kit, Vector3 size) =>
        kit.Model($"ramp.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            var h = size / 2f;
            var deck = Palette.Shade(Palette.Concrete, 0.95f);
            b.AddBlock(-h, h, Palette.BarrierRed, deck, Palette.SteelDark);
            var y = h.Y + Lip;
            void Flat(float x0, float x1, float z0, float z1, Color c) =>
                b.AddFace(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), Vector3.UnitY, c);

            Flat(-h.X, -h.X + 0.25f, -h.Z, h.Z, Palette.BarrierWhite);
            Flat(h.X - 0.25f, h.X, -h.Z, h.Z, Palette.BarrierWhite);
            for (var z = -h.Z + 2.5f; z < h.Z - 0.3f; z += 1.2f)
            {
                Flat(-h.X + 0.4f, h.X - 0.4f, z, z + 0.35f, Palette.Shade(deck, 0.8f));
            }

            // Chevrons pointing up the slope where it starts.
            for (var x = -h.X + 0.55f; x < h.X - 0.4f; x += 1.05f)
            {
                b.AddFace(new Vector3(x - 0.4f, y, -h.Z + 0.2f), new Vector3(x, y, -h.Z + 1.4f), new Vector3(x + 0.4f, y, -h.Z + 0.2f), Vector3.UnitY, Palette.WarningYellow);
            }

            b.AddFace(new Vector3(-h.X, -h.Y, -h.Z - Lip), new Vector3(-h.X, h.Y, -h.Z - Lip), new Vector3(h.X, h.Y, -h.Z - Lip), new Vector3(h.X, -h.Y, -h.Z - Lip), -Vector3.UnitZ, Palette.WarningYellow);
        });
}
