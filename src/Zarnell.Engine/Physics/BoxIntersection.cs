using System.Numerics;

namespace Zarnell.Engine.Physics;

/// <summary>Exact tests between oriented boxes, rays and spheres (separating axes, slab clipping).</summary>
internal static class BoxIntersection
{
    // Edge pairs closer to parallel than this give no usable axis (their face axes already cover them).
    private const float MinCrossLength = 1e-3f;

    /// <summary>
    /// Separating-axis test. Returns false as soon as the boxes' shadows on some axis overlap by less than
    /// <paramref name="threshold"/> (negative: a gap that still counts as touching). Otherwise
    /// <paramref name="depth"/> is the smallest overlap and <paramref name="normal"/> the unit direction to move
    /// <paramref name="a"/> by that much to separate the two.
    /// </summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b, float threshold, out float depth, out Vector3 normal)
    {
        var d = b.Center - a.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;

        // Face axes first: on ties they win, so aligned boxes separate along face normals.
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, a.Axis(i), d, threshold, ref depth, ref normal))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, b.Axis(i), d, threshold, ref depth, ref normal))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var length = axis.Length();
                if (length < MinCrossLength)
                {
                    continue;
                }

                if (!TryAxis(a, b, axis / length, d, threshold, ref depth, ref normal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Centre of the region where the two boxes, each grown by half of <paramref name="tolerance"/>, overlap:
    /// for touching boxes a point on the touched faces, in the middle of the touching patch.
    /// </summary>
    public static Vector3 OverlapCentre(in OrientedBox a, in OrientedBox b, float tolerance)
    {
        var ga = a.Grown(tolerance * 0.5f);
        var gb = b.Grown(tolerance * 0.5f);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);

        // The overlap is a convex solid whose corners all lie on the edges of one box clipped by the other.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = ga.ToLocal(gb.Corner(i));
        }

        AddClippedEdges(corners, -ga.Half, ga.Half, ga, ga, ref min, ref max);

        for (var i = 0; i < 8; i++)
        {
            corners[i] = gb.ToLocal(ga.Corner(i));
        }

        AddClippedEdges(corners, -gb.Half, gb.Half, gb, ga, ref min, ref max);

        if (min.X > max.X)
        {
            // Not overlapping after all (rounding at a grazing touch): halfway between the nearest points.
            var onB = ClosestPoint(b, a.Center);
            return (onB + ClosestPoint(a, onB)) * 0.5f;
        }

        return ga.FromLocal((min + max) * 0.5f);
    }

    /// <summary>Entry distance of a ray into a box; a ray that starts inside the box does not hit it (on a face it does).</summary>
    public static bool Ray(in OrientedBox box, Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var dir = box.DirectionToLocal(unitDirection);
        var h = box.Half;
        // Strictly inside only: a probe resting on a face still sees that face, at distance 0.
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }

        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var k = 0; k < 3; k++)
        {
            var ok = Component(o, k);
            var dk = Component(dir, k);
            var hk = Component(h, k);
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (MathF.Abs(ok) > hk)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hk - ok) / dk;
            var t2 = (hk - ok) / dk;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = k;
                enterSign = dk > 0f ? -1f : 1f;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    public static bool Sphere(in OrientedBox box, Vector3 centre, float radius)
    {
        var o = box.ToLocal(centre);
        var closest = Vector3.Clamp(o, -box.Half, box.Half);
        return Vector3.DistanceSquared(o, closest) <= radius * radius;
    }

    public static Vector3 ClosestPoint(in OrientedBox box, Vector3 point) =>
        box.FromLocal(Vector3.Clamp(box.ToLocal(point), -box.Half, box.Half));

    private static bool TryAxis(in OrientedBox a, in OrientedBox b, Vector3 axis, Vector3 d, float threshold, ref float depth, ref Vector3 normal)
    {
        var distance = Vector3.Dot(d, axis);
        var overlap = a.Radius(axis) + b.Radius(axis) - MathF.Abs(distance);
        if (overlap < threshold)
        {
            return false;
        }

        if (overlap < depth)
        {
            depth = overlap;
            normal = distance > 0f ? -axis : axis;
        }

        return true;
    }

    /// <summary>Clips the 12 edges of a box given by its corners (in <paramref name="frame"/>'s local space) to [lo, hi].</summary>
    private static void AddClippedEdges(ReadOnlySpan<Vector3> corners, Vector3 lo, Vector3 hi, in OrientedBox frame, in OrientedBox target, ref Vector3 min, ref Vector3 max)
    {
        for (var v = 0; v < 8; v++)
        {
            for (var k = 0; k < 3; k++)
            {
                var bit = 1 << k;
                if ((v & bit) != 0)
                {
                    continue;
                }

                if (ClipSegment(corners[v], corners[v | bit], lo, hi, out var p0, out var p1))
                {
                    Include(target.ToLocal(frame.FromLocal(p0)), ref min, ref max);
                    Include(target.ToLocal(frame.FromLocal(p1)), ref min, ref max);
                }
            }
        }
    }

    private static void Include(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    /// <summary>Liang–Barsky clip of the segment p→q to the box [lo, hi].</summary>
    private static bool ClipSegment(Vector3 p, Vector3 q, Vector3 lo, Vector3 hi, out Vector3 p0, out Vector3 p1)
    {
        const float Slack = 1e-5f;
        var d = q - p;
        float t0 = 0f, t1 = 1f;
        for (var k = 0; k < 3; k++)
        {
            var pk = Component(p, k);
            var dk = Component(d, k);
            var lk = Component(lo, k) - Slack;
            var hk = Component(hi, k) + Slack;
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (pk < lk || pk > hk)
                {
                    p0 = p1 = default;
                    return false;
                }

                continue;
            }

            var a = (lk - pk) / dk;
            var b = (hk - pk) / dk;
            if (a > b)
            {
                (a, b) = (b, a);
            }

            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1)
            {
                p0 = p1 = default;
                return false;
            }
        }

        p0 = p + (d * t0);
        p1 = p + (d * t1);
        return true;
    }

    private static float Component(Vector3 v, int k) => k switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
