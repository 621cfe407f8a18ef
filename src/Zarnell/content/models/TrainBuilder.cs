/*
 * Builds locomotives and carriages of any given length from cached, livery-coloured meshes. Both
 * kinds share Roof, Sides and Running, which take z limits or a length, and add their own body and
 * ends. Painted detail is mostly thin quads laid just outside the solid shapes. A locomotive also
 * gets a child with a glowing beacon mesh. Positions along z are measured from the two ends, so
 * the parts follow the length, while heights and cross-section are fixed by the constants.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// Trains that fill one lane: <see cref="Width"/> wide, <see cref="Height"/> to the flat roof the runner lands
/// on, centred on the pivot along z (front at z − length ÷ 2, toward the runner), wheels on y = 0.
/// A locomotive carries its warning beacons as a separate part ("Lights") to show with the horn.
/// </summary>
public static class TrainBuilder
{
    public const float Width = 4.2f;
    /// <summary>
    /// Top of the roof slab, which fills the 0.25 between Eaves and this height. The beacons stand
    /// on it, and the walkway lines lie just above it.
    /// </summary>
    public const float Height = 4.5f;
    private const float Floor = 0.95f;
    private const float Eaves = 4.25f;
    private const float NoseLength = 1.4f;
    /// <summary>
    /// Distance that colour quads stand off the body, so they do not share a plane with the surface
    /// they decorate.
    /// </summary>
    private const float Lip = 0.006f;

    public static GameObject BuildLocomotive(World world, TrainLivery livery, float length = 22f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var train = world.Create("Locomotive" + livery.Name, parent);
        // Colours are baked into the mesh but only the livery's name is in the key, so two
        // liveries in one world need different names to look different. Length counts to two
        // decimals: 22 and 22.001 give the same mesh.
        var key = $"train.loco.{livery.Name}.{length:0.##}";
        ModelParts.Draw(train, cache.Mesh(key, b => Locomotive(b, livery, length)), cache.Painted);
        ModelParts.Part(world, "Lights", train.Transform, Vector3.Zero, cache.Mesh(key + ".lights", b => Beacons(b, length)), cache.Glowing);
        return train;
    }

    public static GameObject BuildCarriage(World world, TrainLivery livery, float length = 24f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var train = world.Create("Carriage" + livery.Name, parent);
        ModelParts.Draw(train, cache.Mesh($"train.car.{livery.Name}.{length:0.##}", b => Carriage(b, livery, length)), cache.Painted);
        return train;
    }

    private static MeshBuilder Locomotive(MeshBuilder b, TrainLivery livery, float length)
    {
        // Half the length; the front is at −h. The buffer reaches 0.35 further, so a 22 long
        // locomotive spans z from −11.35 to 11.
        var h = length / 2;
        const float X = Width / 2;

        // Side profile in (z, y), pushed across the width: a raked windscreen above a blunt nose.
        Vector2[] profile = [new(-h, Floor), new(-h, 2.5f), new(-h + NoseLength, Eaves), new(h, Eaves), new(h, Floor)];
        b.AddExtrusion(new Vector3(-X, 0, 0), Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, profile, Width, livery.Body);
        // The roof begins where the rake ends, at −h + 1.4. Starting it at −h, as the carriage
        // does, would leave the slab hanging over the sloping windscreen.
        Roof(b, livery, -h + NoseLength, h);
        Sides(b, livery, -h + NoseLength + 0.6f, h - 0.6f, windows: 4);
        Running(b, length);

        // Windscreen on the rake, nose stripe, headlights, buffer.
        var slope = Vector3.Normalize(new Vector3(0, NoseLength, -(Eaves - 2.5f)));
        // Maps t from 0 at the foot of the windscreen to 1 at the eaves, then lifts the point 0.01
        // along the slope's normal to clear the body.
        Vector3 OnSlope(float x, float t) => new Vector3(x, 2.5f + ((Eaves - 2.5f) * t), -h + (NoseLength * t)) + (slope * 0.01f);
        b.AddFace(OnSlope(-X + 0.3f, 0.15f), OnSlope(-X + 0.3f, 0.85f), OnSlope(X - 0.3f, 0.85f), OnSlope(X - 0.3f, 0.15f), slope, Palette.Glass);
        b.AddFace(OnSlope(-0.06f, 0.1f), OnSlope(-0.06f, 0.9f), OnSlope(0.06f, 0.9f), OnSlope(0.06f, 0.1f), slope, livery.Body);
        var front = -h - Lip;
        FrontQuad(b, -X, X, 1.85f, 2.2f, front, livery.Stripe);
        FrontQuad(b, -X + 0.35f, -X + 0.95f, 1.2f, 1.6f, front, Palette.Headlight);
        FrontQuad(b, X - 0.95f, X - 0.35f, 1.2f, 1.6f, front, Palette.Headlight);
        FrontQuad(b, -0.5f, 0.5f, 1.15f, 1.65f, front, livery.Accent);
        b.AddBlock(new Vector3(-X + 0.1f, 0.45f, -h - 0.35f), new Vector3(X - 0.1f, 1.0f, -h), Palette.WarningBlack, Palette.SteelDark);
        return b;
    }

    private static MeshBuilder Carriage(MeshBuilder b, TrainLivery livery, float length)
    {
        var h = length / 2;
        const float X = Width / 2;
        b.AddBlock(new Vector3(-X, Floor, -h), new Vector3(X, Eaves, h), livery.Body);
        Roof(b, livery, -h, h);
        Sides(b, livery, -h + 0.8f, h - 0.8f, windows: 6);
        Running(b, length);
        // Both ends use the same corner order; only z and the outward direction change.
        foreach (var (z, outward) in new[] { (-h - Lip, -1f), (h + Lip, 1f) })
        {
            b.AddFace(new Vector3(-0.55f, Floor + 0.2f, z), new Vector3(-0.55f, 3.6f, z), new Vector3(0.55f, 3.6f, z), new Vector3(0.55f, Floor + 0.2f, z), new Vector3(0, 0, outward), Palette.Shade(livery.Body, 0.75f));
            // The stripe is split in two and stops at ±0.55, the edges of the end door, so that it
            // does not cross the door.
            b.AddFace(new Vector3(-X, 1.85f, z), new Vector3(-X, 2.2f, z), new Vector3(-0.55f, 2.2f, z), new Vector3(-0.55f, 1.85f, z), new Vector3(0, 0, outward), livery.Stripe);
            b.AddFace(new Vector3(0.55f, 1.85f, z), new Vector3(0.55f, 2.2f, z), new Vector3(X, 2.2f, z), new Vector3(X, 1.85f, z), new Vector3(0, 0, outward), livery.Stripe);
        }

        return b;
    }

    /// <summary>The flat roof slab, slightly inset, in a lighter colour with two walkway lines.</summary>
    private static void Roof(MeshBuilder b, TrainLivery livery, float z0, float z1)
    {
        const float X = (Width / 2) - 0.1f;
        b.AddBlock(new Vector3(-X, Eaves, z0 + 0.05f), new Vector3(X, Height, z1 - 0.05f), Palette.Shade(livery.Roof, 0.85f), livery.Roof);
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            b.AddFace(new Vector3(x - 0.06f, Height + Lip, z0 + 0.4f), new Vector3(x - 0.06f, Height + Lip, z1 - 0.4f), new Vector3(x + 0.06f, Height + Lip, z1 - 0.4f), new Vector3(x + 0.06f, Height + Lip, z0 + 0.4f), Vector3.UnitY, Palette.Shade(livery.Roof, 0.8f));
        }
    }

    /// <summary>The stripe band, windows and doors on both long sides, as colour quads over the body.</summary>
    private static void Sides(MeshBuilder b, TrainLivery livery, float z0, float z1, int windows)
    {
        // The same layout is laid on both sides, with x and the outward direction taking the sign.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((Width / 2) + Lip);
            var outward = new Vector3(side, 0, 0);
            void Quad(float za, float zb, float ya, float yb, Color c) =>
                b.AddFace(new Vector3(x, ya, za), new Vector3(x, yb, za), new Vector3(x, yb, zb), new Vector3(x, ya, zb), outward, c);

            // Runs 0.5 beyond the window area at each end. Its heights, 1.85 to 2.2, match the
            // stripes on the front and the carriage ends, so change them together.
            Quad(z0 - 0.5f, z1 + 0.5f, 1.85f, 2.2f, livery.Stripe);
            // A 24 long carriage passes −11.2 to 11.2 with 6 windows: each slot is about 3.73
            // long, and the 0.35 margins leave about 3.03 of glass.
            var span = (z1 - z0) / windows;
            for (var i = 0; i < windows; i++)
            {
                var za = z0 + (i * span) + 0.35f;
                var zb = z0 + ((i + 1) * span) - 0.35f;
                // Doors take the second slot from each end: 1 and 2 of the locomotive's four, 1
                // and 4 of the carriage's six. With three slots both tests would name the same
                // one, giving a single door.
                if (i == 1 || i == windows - 2)
                {
                    Quad(za + 0.3f, zb - 0.3f, Floor + 0.1f, 3.6f, Palette.Shade(livery.Accent, 0.9f));
                    Quad(za + 0.5f, zb - 0.5f, 2.5f, 3.4f, Palette.Glass);
                }
                else
                {
                    Quad(za, zb, 2.45f, 3.5f, Palette.Glass);
                }
            }
        }
    }

    /// <summary>Dark underframe, two bogies and their wheel discs.</summary>
    private static void Running(MeshBuilder b, float length)
    {
        var h = length / 2;
        const float X = Width / 2;
        b.AddBlock(new Vector3(-X + 0.25f, 0.55f, -h + 0.4f), new Vector3(X - 0.25f, Floor, h - 0.4f), Palette.SteelDark);
        // Bogie centres keep 3.2 from the ends, and each bogie reaches 1.4 either way, so the two
        // stay apart only while the length is above 9.2.
        foreach (var zc in new[] { -h + 3.2f, h - 3.2f })
        {
            b.AddBlock(new Vector3(-X + 0.35f, 0.25f, zc - 1.4f), new Vector3(X - 0.35f, 0.6f, zc + 1.4f), Palette.WarningBlack);
            foreach (var dz in new[] { -0.85f, 0.85f })
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    // x = 2.1 − 0.32 = 1.78 is just outside the bogie at 1.75 but inside the
                    // underframe at 1.85, so the frame covers the top of the wheel.
                    Wheel(b, new Vector3(side * (X - 0.32f), 0.42f, zc + dz), side);
                }
            }
        }
    }

    private static void Wheel(MeshBuilder b, Vector3 center, float side)
    {
        // A flat disc rather than a tyre with depth. The radius equals the centre height that
        // Running passes, so no corner drops below y = 0.
        var ring = LowPolyShapes.RegularPolygon(6, 0.42f);
        var outward = new Vector3(side, 0, 0);
        for (var i = 1; i < ring.Length - 1; i++)
        {
            // Turns the ring into the plane of the train's side: its x runs along z and its y
            // stays up. The loop fans out from corner 0, giving four triangles for six corners.
            Vector3 P(Vector2 p) => center + new Vector3(0, p.Y, p.X);
            b.AddFace(P(ring[0]), P(ring[i]), P(ring[i + 1]), outward, Palette.Tyre);
        }
    }

    private static void FrontQuad(MeshBuilder b, float x0, float x1, float y0, float y1, float z, Color c) =>
        b.AddFace(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), -Vector3.UnitZ, c);

    private static MeshBuilder Beacons(MeshBuilder b, float length)
    {
        // Places the beacons just behind the front edge of the roof. For a length of 22 this is
        // −11 + 1.4 + 0.3 = −9.3, and the slab begins at −9.55, so their front at −9.5 still has
        // roof under it.
        var z = (-length / 2) + NoseLength + 0.3f;
        b.AddBlock(new Vector3(-1.6f, Height, z - 0.2f), new Vector3(-1.1f, Height + 0.25f, z + 0.2f), Palette.SignalRed);
        b.AddBlock(new Vector3(1.1f, Height, z - 0.2f), new Vector3(1.6f, Height + 0.25f, z + 0.2f), Palette.SignalAmber);
        return b;
    }
}
