using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// Tunnel and wall pieces. A tunnel spans the whole three-lane track (walls beyond x = ±7.5, ceiling at
/// <see cref="Clearance"/>, high enough for a train), runs <c>length</c> along z centred on the pivot, with
/// a brick portal at its front (−z). A wall is a concrete retaining wall one unit thick along z.
/// </summary>
internal static class TunnelBuilder
{
    public const float Clearance = 6.5f;
    public const float HalfSpan = 7.5f;

    public static GameObject BuildTunnel(World world, float length = 20f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var tunnel = world.Create("Tunnel", parent);
        ModelParts.Draw(tunnel, cache.Mesh($"tunnel.{length:0.##}", b => Tunnel(b, length)), cache.Painted);
        return tunnel;
    }

    public static GameObject BuildWall(World world, float length = 20f, float height = 3f, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var wall = world.Create("Wall", parent);
        ModelParts.Draw(wall, cache.Mesh($"wall.{length:0.##}.{height:0.##}", b => Wall(b, length, height)), cache.Painted);
        return wall;
    }

    private static MeshBuilder Tunnel(MeshBuilder b, float length)
    {
        var h = length / 2;
        const float Thick = 1.2f;
        var inner = Palette.ConcreteDark;
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side * HalfSpan;
            var x1 = side * (HalfSpan + Thick);
            b.AddBlock(new Vector3(MathF.Min(x0, x1), 0, -h), new Vector3(MathF.Max(x0, x1), Clearance, h), inner);
        }

        b.AddBlock(new Vector3(-HalfSpan - Thick, Clearance, -h), new Vector3(HalfSpan + Thick, Clearance + 1.2f, h), Palette.Shade(inner, 0.7f), Palette.Grass);

        // Portal: a brick frame proud of the mouth with a cream band and lamps along the lintel.
        var z = -h - 0.5f;
        var brick = Palette.Brick;
        b.AddBlock(new Vector3(-HalfSpan - 2f, 0, z), new Vector3(-HalfSpan, Clearance + 1.8f, -h + 0.01f), brick, Palette.Cream);
        b.AddBlock(new Vector3(HalfSpan, 0, z), new Vector3(HalfSpan + 2f, Clearance + 1.8f, -h + 0.01f), brick, Palette.Cream);
        b.AddBlock(new Vector3(-HalfSpan, Clearance, z), new Vector3(HalfSpan, Clearance + 1.8f, -h + 0.01f), brick, Palette.Cream);
        b.AddFace(new Vector3(-HalfSpan - 2f, Clearance + 0.5f, z - 0.01f), new Vector3(-HalfSpan - 2f, Clearance + 0.9f, z - 0.01f), new Vector3(HalfSpan + 2f, Clearance + 0.9f, z - 0.01f), new Vector3(HalfSpan + 2f, Clearance + 0.5f, z - 0.01f), -Vector3.UnitZ, Palette.Cream);
        for (var x = -6f; x <= 6.01f; x += 3f)
        {
            b.AddBlock(new Vector3(x - 0.3f, Clearance - 0.25f, z - 0.05f), new Vector3(x + 0.3f, Clearance, z + 0.3f), Palette.WindowLit);
        }

        // Darkened strip of the ceiling just inside the mouth hints at depth.
        b.AddFace(new Vector3(-HalfSpan, Clearance - 0.01f, -h), new Vector3(-HalfSpan, Clearance - 0.01f, h), new Vector3(HalfSpan, Clearance - 0.01f, h), new Vector3(HalfSpan, Clearance - 0.01f, -h), -Vector3.UnitY, Palette.Shade(inner, 0.5f));
        return b;
    }

    private static MeshBuilder Wall(MeshBuilder b, float length, float height)
    {
        var h = length / 2;
        b.AddBlock(new Vector3(-0.5f, 0, -h), new Vector3(0.5f, height, h), Palette.Concrete);
        b.AddBlock(new Vector3(-0.6f, height, -h), new Vector3(0.6f, height + 0.25f, h), Palette.Curb);
        for (var z = -h + 2.5f; z < h; z += 5f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * 0.506f;
                b.AddFace(new Vector3(x, 0, z - 0.08f), new Vector3(x, height, z - 0.08f), new Vector3(x, height, z + 0.08f), new Vector3(x, 0, z + 0.08f), new Vector3(side, 0, 0), Palette.ConcreteDark);
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.506f;
            b.AddFace(new Vector3(x, 0, -h), new Vector3(x, 0.4f, -h), new Vector3(x, 0.4f, h), new Vector3(x, 0, h), new Vector3(side, 0, 0), Palette.ConcreteDark);
        }

        return b;
    }
}
