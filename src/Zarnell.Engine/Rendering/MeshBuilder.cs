/*
 * Builds mesh data by appending shapes to shared lists. Boxes, cylinders, spheres and sunbursts
 * are broken down into AddQuad and AddTriangle, which store their corners through Add and then
 * index them. The shape methods return the builder, so calls chain and several shapes can end up
 * in one mesh. Build finally copies the lists into a Mesh; the static shortcuts do all of this
 * with a fresh builder.
 */
using System.Numerics;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// Collects triangles for procedural meshes (flat-shaded, each face its own vertices) and offers the basic
/// shapes content is made of. All shapes are centred on the origin unless said otherwise.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    /// <summary>
    /// Turns true at the first vertex that is not white and stays so; until then Build leaves the
    /// colours out, since multiplying by white changes nothing.
    /// </summary>
    private bool anyColor;

    public int VertexCount => vertices.Count;

    public static Mesh Box(Vector3 size, string name = "Box") => new MeshBuilder().AddBox(Vector3.Zero, size, Color.White).Build(name);

    /// <summary>
    /// Lies in the x–z plane with size.Y running along z; the corner order makes its single face
    /// point up (+y).
    /// </summary>
    public static Mesh Plane(Vector2 size, string name = "Plane") => new MeshBuilder().AddQuad(
        new Vector3(-size.X / 2, 0, -size.Y / 2), new Vector3(-size.X / 2, 0, size.Y / 2),
        new Vector3(size.X / 2, 0, size.Y / 2), new Vector3(size.X / 2, 0, -size.Y / 2), Color.White).Build(name);

    public static Mesh Cylinder(float radius, float height, int sides = 12, string name = "Cylinder") =>
        new MeshBuilder().AddCylinder(Vector3.Zero, radius, height, sides, Color.White).Build(name);

    public static Mesh Sphere(float radius, int rings = 8, int sectors = 12, string name = "Sphere") =>
        new MeshBuilder().AddSphere(Vector3.Zero, radius, rings, sectors, Color.White).Build(name);

    /// <summary>A quad from four corners in order; the front face is the one from which they run clockwise (left-handed).</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        // The normal comes from a, b and c alone, so d should lie in their plane, and those three
        // must not be collinear or there is no direction to normalize.
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var start = vertices.Count;
        Add(a, n, new Vector2(0, 0), color);
        Add(b, n, new Vector2(0, 1), color);
        Add(c, n, new Vector2(1, 1), color);
        Add(d, n, new Vector2(1, 0), color);
        // Splits the quad along a–c. Counting from start lets shapes accumulate: with 4 vertices
        // already stored, the indices are 4, 5, 6, 4, 6, 7.
        indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        return this;
    }

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var start = vertices.Count;
        Add(a, n, new Vector2(0, 0), color);
        Add(b, n, new Vector2(0, 1), color);
        Add(c, n, new Vector2(1, 1), color);
        indices.AddRange([start, start + 1, start + 2]);
        return this;
    }

    /// <summary>
    /// Flat wedges in the z = 0 plane widening outwards from the origin, with gaps as wide as the rays, wound both
    /// ways so they show from either side.
    /// </summary>
    public MeshBuilder AddSunburst(int rays, float length, Color color)
    {
        // Half a ray's angle. With 12 rays this is 7.5°, so each ray spans 15° of its 30° step and
        // leaves a 15° gap.
        var half = MathF.PI / rays * 0.5f;
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays;
            var left = new Vector3(MathF.Cos(a - half) * length, MathF.Sin(a - half) * length, 0f);
            var right = new Vector3(MathF.Cos(a + half) * length, MathF.Sin(a + half) * length, 0f);
            AddTriangle(Vector3.Zero, left, right, color);
            // Swapping the outer corners reverses the normal: the first triangle faces +z, this
            // one -z.
            AddTriangle(Vector3.Zero, right, left, color);
        }

        return this;
    }

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        // Takes a sign per axis and returns that corner of the box, so each face below lists its
        // corners clockwise as seen from outside.
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);

        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color); // back (-z), facing the camera behind
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);     // front (+z)
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color); // left (-x)
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);     // right (+x)
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);     // top (+y)
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color); // bottom (-y)
        return this;
    }

    /// <summary>An upright cylinder (axis y) with caps.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int sides, Color color)
    {
        sides = System.Math.Max(3, sides);
        var bottom = center - new Vector3(0, height / 2, 0);
        var top = center + new Vector3(0, height / 2, 0);
        for (var i = 0; i < sides; i++)
        {
            // Angles start at +z and turn toward +x; with 4 sides, the first side runs from +z to
            // +x.
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Sin(a0) * radius, 0, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, 0, MathF.Cos(a1) * radius);
            // Starting at p1 rather than p0 makes the wall face outwards; the caps below use
            // opposite orders so that one faces up and the other down.
            AddQuad(bottom + p1, top + p1, top + p0, bottom + p0, color);
            AddTriangle(top, top + p0, top + p1, color);
            AddTriangle(bottom, bottom + p1, bottom + p0, color);
        }

        return this;
    }

    public MeshBuilder AddSphere(Vector3 center, float radius, int rings, int sectors, Color color)
    {
        // Two rings are the least that give each pole its own band, and three sectors the least
        // that enclose a volume.
        rings = System.Math.Max(2, rings);
        sectors = System.Math.Max(3, sectors);
        Vector3 P(int r, int s)
        {
            // Ring 0 is the top pole and ring number rings the bottom one; with 8 rings, r = 4 is
            // the equator.
            var phi = MathF.PI * r / rings;
            var theta = MathF.Tau * s / sectors;
            return center + new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta)) * radius;
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sectors; s++)
            {
                var a = P(r, s);
                var b = P(r + 1, s);
                var c = P(r + 1, s + 1);
                var d = P(r, s + 1);
                if (r == 0)
                {
                    // On the top band a and d meet at the pole, so one triangle fills the cell.
                    AddTriangle(a, b, c, color);
                }
                else if (r == rings - 1)
                {
                    // Here b and c meet at the bottom pole. AddQuad would take its normal from a,
                    // b and c and get no usable direction, so the triangle uses d instead. With 8
                    // rings and 12 sectors, the two polar bands give 24 triangles and the six
                    // between them 144.
                    AddTriangle(a, b, d, color);
                }
                else
                {
                    AddQuad(a, b, c, d, color);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Copies the lists without clearing them, so shapes added later join the earlier ones in the
    /// next Build.
    /// </summary>
    public Mesh Build(string name) => new(
        name,
        [.. vertices],
        [.. normals],
        [.. uvs],
        [.. indices],
        anyColor ? [.. colors] : null);

    /// <summary>
    /// Appends to all four vertex lists together, keeping them the same length as the Mesh
    /// constructor demands.
    /// </summary>
    private void Add(Vector3 p, Vector3 n, Vector2 uv, Color color)
    {
        vertices.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(color);
        anyColor |= color != Color.White;
    }
}
