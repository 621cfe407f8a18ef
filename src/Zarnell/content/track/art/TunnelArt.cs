using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// A tunnel: its ceiling slab exactly where the collider is (centred, <c>size</c> given), a brick portal face and
/// lamps under it, and walls down to the ground only outside the side walls (|x| ≥
/// <see cref="StreetsideArt.Inner"/>), where no runner can go; so below the ceiling, the lanes stay clear.
/// </summary>
public static class TunnelArt
{
    private const float Lip = 0.01f;
    private const float WallThickness = 1.6f;

    public static BakedModel Build(ArtKit kit, Vector3 size, string theme) =>
        kit.Model($"tunnel.{theme}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var b = set.Painted;
            var h = size / 2f;
            var (face, top) = theme == "harbour" ? (Palette.Teal, Palette.Concrete) : (Palette.Brick, Palette.Grass);
            b.AddBlock(-h, h, Palette.Shade(face, 0.8f), top, Palette.Shade(Palette.ConcreteDark, 0.55f));

            // Portal on the face toward the runner: a cream band and a keystone stripe.
            var z = -h.Z - Lip;
            void Front(float x0, float x1, float y0, float y1, Color c) =>
                b.AddFace(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), -Vector3.UnitZ, c);

            Front(-h.X, h.X, -h.Y, h.Y, face);
            Front(-h.X, h.X, -h.Y + 0.15f, -h.Y + 0.45f, Palette.Cream);
            Front(-h.X, h.X, h.Y - 0.3f, h.Y - 0.15f, Palette.Cream);

            // Walls and piers in the verges, from the ground (the ceiling's bottom is CeilingBottom above it) up to the slab.
            var ground = -h.Y - CeilingBottom;
            foreach (var side in new[] { -1f, 1f })
            {
                var x0 = side * StreetsideArt.Inner;
                var x1 = side * (StreetsideArt.Inner + WallThickness);
                b.AddBlock(new Vector3(MathF.Min(x0, x1), ground, -h.Z), new Vector3(MathF.Max(x0, x1), -h.Y, h.Z), Palette.Shade(Palette.ConcreteDark, 0.8f));
                var p0 = side * StreetsideArt.Inner;
                var p1 = side * (StreetsideArt.Inner + WallThickness + 0.8f);
                b.AddBlock(new Vector3(MathF.Min(p0, p1), ground, -h.Z - 0.8f), new Vector3(MathF.Max(p0, p1), h.Y, -h.Z), face, Palette.Cream);
            }

            // Lamps under the ceiling over each lane, so the way through reads as open and lit.
            var lamps = set.On(kit.Lamp);
            for (var zz = -h.Z + 2f; zz < h.Z; zz += 6f)
            {
                for (var lane = -1; lane <= 1; lane++)
                {
                    var x = lane * LaneSpacing;
                    lamps.AddBlock(new Vector3(x - 0.8f, -h.Y - 0.12f, zz - 0.2f), new Vector3(x + 0.8f, -h.Y, zz + 0.2f), Palette.WindowLit);
                }
            }
        });
}
