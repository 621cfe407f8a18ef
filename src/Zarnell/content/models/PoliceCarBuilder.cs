/*
 * Builds a car from two cached meshes: Body on the root object with the painted material, and
 * LightBar on a child with the glowing one, since a renderer holds one material. Both meshes are
 * modelled in the car's own space, so the child stays at zero offset and the heights in the two
 * methods must agree.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The police car of the menu: white with a blue stripe, nose toward +z, wheels on y = 0, about 4.4 long.
/// The light bar is its own glowing part ("LightBar").
/// </summary>
public static class PoliceCarBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var car = world.Create("PoliceCar", parent);
        ModelParts.Draw(car, cache.Mesh("policecar", Body), cache.Painted);
        ModelParts.Part(world, "LightBar", car.Transform, Vector3.Zero, cache.Mesh("policecar.lights", LightBar), cache.Glowing);
        return car;
    }

    private static MeshBuilder Body(MeshBuilder b)
    {
        const float X = 0.95f;
        var white = Palette.BarrierWhite;
        var dark = Palette.WarningBlack;
        b.AddBlock(new Vector3(-X, 0.3f, -2.2f), new Vector3(X, 0.95f, 2.2f), white, Palette.Shade(white, 0.97f));
        // The cabin stands on the body's top at 0.95 and rises 0.55, which puts its roof at 1.5.
        // LightBar starts at that height, so a taller or lower cabin needs the bar moved with it.
        b.AddFrustum(new Vector3(0, 0.95f, -0.25f), new Vector2(1.8f, 2.3f), new Vector2(1.55f, 1.4f), 0.55f, Palette.Glass, white, topOffset: new Vector2(0, -0.1f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Holds the side markings 0.006 outside the body panel, since quads in the panel's own
            // plane would flicker against it. The lamps at z = ±2.206 clear the ends at ±2.2 in
            // the same way.
            var x = side * (X + 0.006f);
            var outward = new Vector3(side, 0, 0);
            b.AddFace(new Vector3(x, 0.55f, -2.2f), new Vector3(x, 0.75f, -2.2f), new Vector3(x, 0.75f, 2.2f), new Vector3(x, 0.55f, 2.2f), outward, Palette.PoliceBlue);
            b.AddFace(new Vector3(x, 0.3f, -0.05f), new Vector3(x, 0.95f, -0.05f), new Vector3(x, 0.95f, 0.0f), new Vector3(x, 0.3f, 0.0f), outward, dark);
        }

        b.AddBlock(new Vector3(-X - 0.02f, 0.25f, 2.15f), new Vector3(X + 0.02f, 0.5f, 2.3f), dark);
        b.AddBlock(new Vector3(-X - 0.02f, 0.25f, -2.3f), new Vector3(X + 0.02f, 0.5f, -2.15f), dark);
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            b.AddFace(new Vector3(x - 0.2f, 0.7f, 2.206f), new Vector3(x - 0.2f, 0.85f, 2.206f), new Vector3(x + 0.2f, 0.85f, 2.206f), new Vector3(x + 0.2f, 0.7f, 2.206f), Vector3.UnitZ, Palette.Headlight);
            b.AddFace(new Vector3(x - 0.2f, 0.7f, -2.206f), new Vector3(x - 0.2f, 0.85f, -2.206f), new Vector3(x + 0.2f, 0.85f, -2.206f), new Vector3(x + 0.2f, 0.7f, -2.206f), -Vector3.UnitZ, Palette.SignalRed);
        }

        foreach (var (x, z) in new[] { (-X, -1.4f), (X, -1.4f), (-X, 1.4f), (X, 1.4f) })
        {
            // The centre height equals the radius, so the tyres rest on y = 0. Across, 0.95 × 0.92
            // = 0.874 with a width of 0.3 reaches 1.024, leaving the tyre about 0.07 proud of the
            // body.
            b.AddTube(new Vector3(x * 0.92f, 0.34f, z), Vector3.UnitX, 0.34f, 0.3f, 8, Palette.Tyre, Palette.Steel);
        }

        return b;
    }

    private static MeshBuilder LightBar(MeshBuilder b)
    {
        // The halves stop at x = ±0.03, leaving a 0.06 gap between red and blue.
        b.AddBlock(new Vector3(-0.55f, 1.5f, -0.45f), new Vector3(-0.03f, 1.68f, -0.2f), Palette.SignalRed);
        b.AddBlock(new Vector3(0.03f, 1.5f, -0.45f), new Vector3(0.55f, 1.68f, -0.2f), Palette.PoliceBlue);
        return b;
    }
}
