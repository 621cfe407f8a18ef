/*
 * Builds a parasol as a single cached mesh on a new object. Build fetches the "parasol" mesh for
 * the world, and Umbrella fills it on the first request: stick and handle, then a ring of
 * triangles from rim to tip, then a gold cap over the point where they meet.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>The parasol ("Parasol"): a red and white canopy on a stick, handle at the pivot, canopy up (+y).</summary>
public static class ParasolBuilder
{
    /// <summary>
    /// Keep this even: colours alternate by index, so with 8 panels the last (7, white) meets the
    /// first (0, red), while an odd count would put two reds side by side.
    /// </summary>
    private const int Panels = 8;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var parasol = world.Create(ItemNames.Parasol, parent);
        ModelParts.Draw(parasol, cache.Mesh("parasol", Umbrella), cache.Painted);
        return parasol;
    }

    private static MeshBuilder Umbrella(MeshBuilder b)
    {
        b.AddTube(new Vector3(0, 0.55f, 0), Vector3.UnitY, 0.02f, 1.1f, 5, Palette.SteelDark);
        b.AddBlock(new Vector3(-0.035f, -0.02f, -0.035f), new Vector3(0.035f, 0.14f, 0.035f), Palette.Sleeper);
        var rim = new Vector3(0, 0.82f, 0);
        var tip = new Vector3(0, 1.12f, 0);
        for (var i = 0; i < Panels; i++)
        {
            var a0 = MathF.Tau * i / Panels;
            var a1 = MathF.Tau * (i + 1) / Panels;
            var p0 = rim + (new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * 0.75f);
            var p1 = rim + (new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * 0.75f);
            var color = i % 2 == 0 ? Palette.BarrierRed : Palette.BarrierWhite;
            // Points away from the stick and upward, to the outer side of the panel. The same
            // triangle is added again with the opposite direction and a darker shade, so the
            // canopy also shows from below.
            var outward = ((p0 + p1) / 2) - rim + new Vector3(0, 0.3f, 0);
            b.AddFace(p0, tip, p1, outward, color);
            b.AddFace(p0, tip, p1, -outward, Palette.Shade(color, 0.8f));
        }

        return b.AddBlock(new Vector3(-0.03f, 1.1f, -0.03f), new Vector3(0.03f, 1.2f, 0.03f), Palette.Gold);
    }
}
