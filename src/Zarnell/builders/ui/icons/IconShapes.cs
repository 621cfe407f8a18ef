using System.Numerics;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The primitives the icons are built from, and the ways to combine them (union, cut, outline).</summary>
public static class IconShapes
{
    public static IconShape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static IconShape Circle(float x, float y, float radius) => Circle(new Vector2(x, y), radius);

    /// <summary>A ring of the given mid radius and thickness.</summary>
    public static IconShape Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness / 2f);

    /// <summary>A box of half-extents <paramref name="half"/>, corners rounded by <paramref name="round"/>, turned by <paramref name="degrees"/> about its centre.</summary>
    public static IconShape Box(Vector2 centre, Vector2 half, float round = 0f, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        var inner = half - new Vector2(round);
        return p =>
        {
            var d = p - centre;
            var local = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
            var q = Vector2.Abs(local) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
        };
    }

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static IconShape Capsule(Vector2 a, Vector2 b, float radius) => p => SegmentDistance(p, a, b) - radius;

    /// <summary>A round-jointed line through the points.</summary>
    public static IconShape Stroke(float radius, params Vector2[] points) => p =>
    {
        var d = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            d = MathF.Min(d, SegmentDistance(p, points[i - 1], points[i]));
        }

        return d - radius;
    };

    /// <summary>An arc of a circle from <paramref name="fromDegrees"/> sweeping to <paramref name="toDegrees"/> (counter-clockwise when larger), drawn as a stroke.</summary>
    public static IconShape Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness, int steps = 24)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * MathF.PI / 180f;
            points[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        return Stroke(thickness / 2f, points);
    }

    /// <summary>Any simple polygon, corners in order (either direction).</summary>
    public static IconShape Polygon(params Vector2[] corners) => p =>
    {
        var d = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= corners[i].Y;
            var c2 = p.Y < corners[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    /// <summary>A five-pointed star, point up.</summary>
    public static IconShape Star(Vector2 centre, float outer, float innerRatio = 0.45f, float degrees = 0f)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (90f + degrees + (i * 36f)) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : outer * innerRatio;
            corners[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return Polygon(corners);
    }

    /// <summary>The half-plane on the side of the line through <paramref name="point"/> that <paramref name="normal"/> points away from.</summary>
    public static IconShape HalfPlane(Vector2 point, Vector2 normal)
    {
        var n = Vector2.Normalize(normal);
        return p => Vector2.Dot(p - point, n);
    }

    public static IconShape Union(params IconShape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    public static IconShape Intersect(this IconShape a, IconShape b) => p => MathF.Max(a(p), b(p));

    public static IconShape Cut(this IconShape a, IconShape b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The shape grown (or, negative, shrunk) by <paramref name="amount"/>: outlines are the grown shape painted first.</summary>
    public static IconShape Grow(this IconShape shape, float amount) => p => shape(p) - amount;

    /// <summary>The shape turned by <paramref name="degrees"/> (counter-clockwise) about <paramref name="pivot"/>.</summary>
    public static IconShape Rotate(this IconShape shape, float degrees, Vector2 pivot = default)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return p =>
        {
            var d = p - pivot;
            return shape(pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)));
        };
    }

    public static IconShape Move(this IconShape shape, Vector2 by) => p => shape(p - by);

    /// <summary>The shape <paramref name="factor"/> times its size about the origin.</summary>
    public static IconShape Scale(this IconShape shape, float factor) => p => shape(p / factor) * factor;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
