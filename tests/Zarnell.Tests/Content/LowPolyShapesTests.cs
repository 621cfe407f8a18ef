/*
 * Checks the winding of the mesh helpers' triangles, since the order of a triangle's corners
 * decides which side counts as its front. Each recipe in Shapes is built into a mesh by the
 * theory, which then tests its triangles against the middle of the mesh's bounds.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

public class LowPolyShapesTests
{
    private static readonly Dictionary<string, Func<MeshBuilder, MeshBuilder>> Shapes = new()
    {
        ["block"] = b => b.AddBlock(new Vector3(-1, 0, -2), new Vector3(3, 1, 2), Color.White, Color.Red),
        ["frustum"] = b => b.AddFrustum(Vector3.Zero, new Vector2(2, 1), new Vector2(1, 0.5f), 2, Color.White),
        ["extrusion"] = b => b.AddExtrusion(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, [new(0, 0), new(0, 2), new(1, 3), new(4, 3), new(4, 0)], 2, Color.White),
        ["tube along x"] = b => b.AddTube(Vector3.Zero, Vector3.UnitX, 0.5f, 2, 8, Color.White),
        ["tube along z"] = b => b.AddTube(new Vector3(1, 2, 3), Vector3.UnitZ, 0.5f, 0.1f, 12, Color.White),
        ["cone down"] = b => b.AddCone(Vector3.Zero, -Vector3.UnitY, 1, 2, 6, Color.White),
        ["wedge"] = b => b.AddWedge(Vector3.Zero, 4, 10, 4.5f, Color.White, Color.Red),
        ["lathe"] = b => b.AddLathe(Vector3.Zero, [new(0, 0), new(1, 1), new(1.2f, 2), new(0, 3)], 8, (_, _) => Color.White),
    };

    /// <summary>
    /// The cases are the dictionary's keys, not its delegates, so a failure names its shape and a
    /// new entry in Shapes is tested with no other edit.
    /// </summary>
    public static TheoryData<string> Names => [.. Shapes.Keys];

    /// <summary>Each helper makes a convex solid, so every face must point away from its middle.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryFaceOfAConvexShapePointsAwayFromItsMiddle(string shape)
    {
        var mesh = Shapes[shape](new MeshBuilder()).Build(shape);
        // This is the centre of the bounding box, not the mean of the vertices. The block from
        // (-1, 0, -2) to (3, 1, 2) gives (1, 0.5, 0).
        var middle = (mesh.BoundsMin + mesh.BoundsMax) / 2;

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Vertices[mesh.Indices[t * 3]];
            var b = mesh.Vertices[mesh.Indices[(t * 3) + 1]];
            var c = mesh.Vertices[mesh.Indices[(t * 3) + 2]];
            // The cross product points to the side its corner order marks as front. On the block's
            // top the centroid lies 0.5 above the middle, so an upward normal gives a positive
            // product and a flipped one a negative.
            var normal = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(normal, ((a + b + c) / 3) - middle) > 0, $"{shape}: triangle {t} faces inward");
        }
    }
}
