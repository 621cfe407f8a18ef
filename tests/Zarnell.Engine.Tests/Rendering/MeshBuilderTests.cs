/*
 * Checks the triangles of the built-in shapes and the refusal of bad mesh data, reading vertices
 * and indices directly with no rendering.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "cylinder", "sphere"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryFaceWindsSoItsNormalPointsOutward(string shape)
    {
        var mesh = shape switch
        {
            "box" => MeshBuilder.Box(new Vector3(2, 3, 4)),
            "cylinder" => MeshBuilder.Cylinder(1, 2),
            _ => MeshBuilder.Sphere(1),
        };

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Vertices[mesh.Indices[t * 3]];
            var b = mesh.Vertices[mesh.Indices[(t * 3) + 1]];
            var c = mesh.Vertices[mesh.Indices[(t * 3) + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable normal, so its direction cannot be
            // judged and it is passed over.
            if (cross.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // For a convex shape around the origin, the triangle's centre itself points outward,
            // so a positive dot product means the winding does too.
            var centre = (a + b + c) / 3;
            Assert.True(Vector3.Dot(cross, centre) > 0, $"{shape} triangle {t} faces inward");
        }
    }

    [Fact]
    public void BadGeometryIsRefusedWithTheMeshName()
    {
        // There is one vertex, so index 1 points past the end. The message must name the mesh so
        // that the bad one can be found.
        var ex = Assert.Throws<ArgumentException>(() =>
            new Mesh("Ramp", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
        Assert.Contains("Ramp", ex.Message, StringComparison.Ordinal);
    }
}
