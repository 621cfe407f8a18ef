using System.Numerics;
using System.Runtime.CompilerServices;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The sky: a dome around the camera coloured by <see cref="SkyGradient"/>, with a ring of low-poly clouds inside
/// it. Unlit and outside the fog. The dome's material is the world's sky material; <see cref="RotateSkyBox"/>
/// turns its "_Rotation" and <see cref="SkyFollow"/> turns the sky by it.
/// </summary>
public static class SkyDomeBuilder
{
    public const float Radius = 600f;
    public const float CloudDistance = 540f;
    private const int Sectors = 48;
    private const int CloudCount = 28;

    // Elevations of the dome's rings: dense near the horizon where the colours change fastest.
    // One dome per world, as the model cache keeps meshes: a backend's upload lives on the mesh.
    private static readonly ConditionalWeakTable<World, Mesh> Domes = new();

    private static readonly float[] RingDegrees = [-40f, -8f, -2f, 0f, 1f, 2.5f, 4f, 5.5f, 7f, 9f, 11.5f, 14f, 18f, 24f, 32f, 45f, 60f, 75f, 90f];

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var sky = world.Create("Sky", parent);
        var material = cache.Material("sky", static () => new Material("Sky", Color.White) { Unlit = true, IgnoreFog = true });
        world.Rendering.SkyMaterial = material;
        world.Rendering.SkyHorizon = SkyColors.Horizon;
        world.Rendering.SkyZenith = SkyColors.Zenith;

        ModelParts.Part(world, "SkyDome", sky.Transform, Vector3.Zero, Domes.GetValue(world, static _ => BuildDome()), material);
        ModelParts.Part(world, "Clouds", sky.Transform, Vector3.Zero, cache.Mesh("sky.clouds", static b => Clouds(b)), material);

        var follow = sky.Add<SkyFollow>();
        follow.skyMaterial = material;
        follow.compensationDepth = CloudDistance * 0.97f;
        sky.Add<RotateSkyBox>().myMatSky = material;
        return sky;
    }

    /// <summary>Smooth colours need shared vertices, which the flat-shading builder does not make: the dome is built directly.</summary>
    private static Mesh BuildDome()
    {
        var rings = RingDegrees.Length;
        var vertices = new Vector3[rings * (Sectors + 1)];
        var colors = new Color[vertices.Length];
        for (var r = 0; r < rings; r++)
        {
            var e = RingDegrees[r] * MathF.PI / 180f;
            for (var s = 0; s <= Sectors; s++)
            {
                var a = s * 2f * MathF.PI / Sectors;
                var i = (r * (Sectors + 1)) + s;
                vertices[i] = Radius * new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
                colors[i] = SkyGradient.At(RingDegrees[r]);
            }
        }

        var indices = new List<int>();
        for (var r = 0; r < rings - 1; r++)
        {
            for (var s = 0; s < Sectors; s++)
            {
                var a = (r * (Sectors + 1)) + s;
                var b = a + 1;
                var c = a + Sectors + 1;
                var d = c + 1;
                Inward(indices, vertices, a, c, b);
                Inward(indices, vertices, b, c, d);
            }
        }

        var normals = vertices.Select(v => -Vector3.Normalize(v)).ToArray();
        return new Mesh("SkyDome", vertices, normals, new Vector2[vertices.Length], [.. indices], colors);
    }

    /// <summary>Adds a triangle wound to face the dome's centre, where it is seen from.</summary>
    private static void Inward(List<int> indices, Vector3[] v, int a, int b, int c)
    {
        var normal = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        var centre = (v[a] + v[b] + v[c]) / 3f;
        if (normal.LengthSquared() < 1e-6f)
        {
            return;
        }

        if (Vector3.Dot(normal, -centre) >= 0f)
        {
            indices.AddRange([a, b, c]);
        }
        else
        {
            indices.AddRange([a, c, b]);
        }
    }

    private static MeshBuilder Clouds(MeshBuilder b)
    {
        var random = new Random(11);
        for (var i = 0; i < CloudCount; i++)
        {
            var azimuth = ((i + (random.NextSingle() * 0.6f)) / CloudCount) * 2f * MathF.PI;
            var elevation = (2.5f + (random.NextSingle() * 8f)) * MathF.PI / 180f;
            var centre = CloudDistance * new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            var toCentre = Vector3.Normalize(new Vector3(-centre.X, 0f, -centre.Z));
            var across = Vector3.Cross(Vector3.UnitY, toCentre);
            CloudBuilder.AddCloud(b, random, centre, across, toCentre, 50f + (random.NextSingle() * 50f));
        }

        return b;
    }
}
