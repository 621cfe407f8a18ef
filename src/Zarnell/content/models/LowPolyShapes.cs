using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Models;

/// <summary>
/// Shapes the low-poly content is made of, on top of <see cref="MeshBuilder"/>. Every face is given with an
/// outward direction and wound to match it, so no model can show an inside-out face.
/// </summary>
public static class LowPolyShapes
{
    /// <summary>A quad whose front faces <paramref name="outward"/> whatever order its corners come in.</summary>
    public static MeshBuilder AddFace(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        return Vector3.Dot(n, outward) >= 0 ? b.AddQuad(p0, p1, p2, p3, color) : b.AddQuad(p3, p2, p1, p0, color);
    }

    public static MeshBuilder AddFace(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        return Vector3.Dot(n, outward) >= 0 ? b.AddTriangle(p0, p1, p2, color) : b.AddTriangle(p2, p1, p0, color);
    }

    /// <summary>An axis-aligned box given by its corners, with its own colour for the top.</summary>
    public static MeshBuilder AddBlock(this MeshBuilder b, Vector3 min, Vector3 max, Color sides, Color? top = null, Color? bottom = null)
    {
        var c = (min + max) / 2;
        var s = max - min;
        return b.AddFrustum(new Vector3(c.X, min.Y, c.Z), new Vector2(s.X, s.Z), new Vector2(s.X, s.Z), s.Y, sides, top ?? sides, bottom ?? sides);
    }

    /// <summary>A box standing on <paramref name="baseCenter"/> whose footprint (x, z) changes from bottom to top.</summary>
    public static MeshBuilder AddFrustum(this MeshBuilder b, Vector3 baseCenter, Vector2 bottomSize, Vector2 topSize, float height, Color sides, Color? top = null, Color? bottom = null, Vector2 topOffset = default)
    {
        Vector3 Bottom(float sx, float sz) => baseCenter + new Vector3(sx * bottomSize.X / 2, 0, sz * bottomSize.Y / 2);
        Vector3 Top(float sx, float sz) => baseCenter + new Vector3((sx * topSize.X / 2) + topOffset.X, height, (sz * topSize.Y / 2) + topOffset.Y);

        b.AddFace(Bottom(-1, -1), Top(-1, -1), Top(1, -1), Bottom(1, -1), -Vector3.UnitZ, sides);
        b.AddFace(Bottom(-1, 1), Top(-1, 1), Top(1, 1), Bottom(1, 1), Vector3.UnitZ, sides);
        b.AddFace(Bottom(-1, -1), Top(-1, -1), Top(-1, 1), Bottom(-1, 1), -Vector3.UnitX, sides);
        b.AddFace(Bottom(1, -1), Top(1, -1), Top(1, 1), Bottom(1, 1), Vector3.UnitX, sides);
        b.AddFace(Top(-1, -1), Top(-1, 1), Top(1, 1), Top(1, -1), Vector3.UnitY, top ?? sides);
        b.AddFace(Bottom(-1, -1), Bottom(-1, 1), Bottom(1, 1), Bottom(1, -1), -Vector3.UnitY, bottom ?? sides);
        return b;
    }

    /// <summary>
    /// A convex outline (in the plane spanned by <paramref name="u"/> and <paramref name="v"/> around
    /// <paramref name="origin"/>) pushed along <paramref name="axis"/> by <paramref name="length"/>.
    /// </summary>
    public static MeshBuilder AddExtrusion(this MeshBuilder b, Vector3 origin, Vector3 u, Vector3 v, Vector3 axis, IReadOnlyList<Vector2> outline, float length, Color sides, Color? caps = null)
    {
        var n = outline.Count;
        var center2 = Vector2.Zero;
        foreach (var p in outline)
        {
            center2 += p;
        }

        center2 /= n;
        var dir = Vector3.Normalize(axis);
        var offset = dir * length;
        Vector3 P(Vector2 p) => origin + (u * p.X) + (v * p.Y);
        var center = P(center2);
        for (var i = 0; i < n; i++)
        {
            var a = P(outline[i]);
            var c = P(outline[(i + 1) % n]);
            var mid = (a + c) / 2;
            b.AddFace(a, a + offset, c + offset, c, mid - center, sides);
        }

        var capColor = caps ?? sides;
        for (var i = 1; i < n - 1; i++)
        {
            b.AddFace(P(outline[0]), P(outline[i]), P(outline[i + 1]), -dir, capColor);
            b.AddFace(P(outline[0]) + offset, P(outline[i]) + offset, P(outline[i + 1]) + offset, dir, capColor);
        }

        return b;
    }

    /// <summary>A cylinder centred on <paramref name="center"/> along any axis.</summary>
    public static MeshBuilder AddTube(this MeshBuilder b, Vector3 center, Vector3 axis, float radius, float length, int sides, Color color, Color? caps = null)
    {
        var dir = Vector3.Normalize(axis);
        var (u, v) = Basis(dir);
        var outline = RegularPolygon(sides, radius);
        return b.AddExtrusion(center - (dir * (length / 2)), u, v, dir, outline, length, color, caps);
    }

    /// <summary>A cone from a base circle toward its tip along any axis (no base face when open).</summary>
    public static MeshBuilder AddCone(this MeshBuilder b, Vector3 baseCenter, Vector3 axis, float radius, float height, int sides, Color color, bool open = false, Color? baseColor = null)
    {
        var dir = Vector3.Normalize(axis);
        var (u, v) = Basis(dir);
        var tip = baseCenter + (dir * height);
        var ring = RegularPolygon(sides, radius);
        for (var i = 0; i < sides; i++)
        {
            var p0 = baseCenter + (u * ring[i].X) + (v * ring[i].Y);
            var p1 = baseCenter + (u * ring[(i + 1) % sides].X) + (v * ring[(i + 1) % sides].Y);
            var mid = (p0 + p1) / 2;
            b.AddFace(p0, tip, p1, mid - baseCenter + (dir * radius * 0.2f), color);
            if (!open)
            {
                b.AddFace(p0, baseCenter, p1, -dir, baseColor ?? color);
            }
        }

        return b;
    }

    /// <summary>A wedge across x: flat bottom, a vertical back at +z, a slope rising from −z to +z.</summary>
    public static MeshBuilder AddWedge(this MeshBuilder b, Vector3 lowFrontCenter, float width, float length, float height, Color slope, Color sides)
    {
        var o = lowFrontCenter;
        var hx = width / 2;
        Vector3 P(float x, float y, float z) => o + new Vector3(x, y, z);
        b.AddFace(P(-hx, 0, 0), P(-hx, height, length), P(hx, height, length), P(hx, 0, 0), new Vector3(0, length, -height), slope);
        b.AddFace(P(-hx, 0, length), P(-hx, height, length), P(hx, height, length), P(hx, 0, length), Vector3.UnitZ, sides);
        b.AddFace(P(-hx, 0, 0), P(-hx, 0, length), P(hx, 0, length), P(hx, 0, 0), -Vector3.UnitY, sides);
        b.AddFace(P(-hx, 0, 0), P(-hx, height, length), P(-hx, 0, length), -Vector3.UnitX, sides);
        b.AddFace(P(hx, 0, 0), P(hx, height, length), P(hx, 0, length), Vector3.UnitX, sides);
        return b;
    }

    /// <summary>
    /// A surface of revolution about +y through <paramref name="center"/>: <paramref name="profile"/> gives
    /// (radius, height) from bottom to top; <paramref name="colorOf"/> colours each (sector, band) cell.
    /// </summary>
    public static MeshBuilder AddLathe(this MeshBuilder b, Vector3 center, IReadOnlyList<Vector2> profile, int sides, Func<int, int, Color> colorOf)
    {
        Vector3 P(int ring, int side)
        {
            var a = MathF.Tau * side / sides;
            var (r, y) = (profile[ring].X, profile[ring].Y);
            return center + new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }

        for (var band = 0; band < profile.Count - 1; band++)
        {
            for (var s = 0; s < sides; s++)
            {
                var p0 = P(band, s);
                var p1 = P(band + 1, s);
                var p2 = P(band + 1, s + 1);
                var p3 = P(band, s + 1);
                var mid = (p0 + p1 + p2 + p3) / 4;
                var axisPoint = center + new Vector3(0, mid.Y - center.Y, 0);
                var outward = mid - axisPoint;
                var color = colorOf(s, band);
                if (profile[band].X < 1e-4f)
                {
                    b.AddFace(p0, p1, p2, outward, color);
                }
                else if (profile[band + 1].X < 1e-4f)
                {
                    b.AddFace(p0, p1, p3, outward, color);
                }
                else
                {
                    b.AddFace(p0, p1, p2, p3, outward, color);
                }
            }
        }

        return b;
    }

    /// <summary>Corners of a regular polygon of the given radius, starting on +u.</summary>
    public static Vector2[] RegularPolygon(int sides, float radius, float startAngle = 0f)
    {
        sides = System.Math.Max(3, sides);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = startAngle + (MathF.Tau * i / sides);
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return points;
    }

    private static (Vector3 U, Vector3 V) Basis(Vector3 dir)
    {
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, dir));
        var v = Vector3.Cross(dir, u);
        return (u, v);
    }
}
