using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// The visible part of an image as a triangle fan (first point shared by every triangle) in normalised rectangle
/// coordinates ((0, 0) lower-left, y up), which map to the screen and to texture coordinates alike. Square images
/// use <see cref="Image.GetFillShape"/> as it is; rounded ones (picture-less sprites with a corner radius) clip
/// the same fill to their rounded outline, so a pill-shaped bar still fills to the right place and a round badge
/// still sweeps as a pie. Keeps its working lists between calls (one instance per renderer).
/// </summary>
internal sealed class ImageShape
{
    private const float Epsilon = 1e-5f;

    private readonly List<Vector2> scratch = [];
    private readonly List<Vector2> clipped = [];
    private readonly List<(float U, Vector2 P)> along = [];

    /// <param name="radius">Corner radius as fractions of the width (X) and height (Y); zero = square.</param>
    /// <param name="segments">Straight pieces per rounded corner.</param>
    public void Build(Image image, Vector2 radius, int segments, List<Vector2> fan)
    {
        if (radius.X <= 0f || radius.Y <= 0f)
        {
            image.GetFillShape(fan);
            return;
        }

        fan.Clear();
        if (image.FillAmount <= 0f)
        {
            return;
        }

        RoundedOutline(radius, segments, image.FillAmount >= 1f ? fan : scratch);
        if (image.FillAmount >= 1f)
        {
            return;
        }

        if (image.FillMethod == FillMethod.Radial360)
        {
            Sector(scratch, image, fan);
        }
        else
        {
            ClipToRect(scratch, image.FillRegion, fan);
        }
    }

    /// <summary>The rounded rectangle, counter-clockwise from the bottom edge's left end.</summary>
    public static void RoundedOutline(Vector2 radius, int segments, List<Vector2> outline)
    {
        outline.Clear();
        var r = Vector2.Min(radius, new Vector2(0.5f));
        ReadOnlySpan<Vector2> centres = [new(r.X, r.Y), new(1f - r.X, r.Y), new(1f - r.X, 1f - r.Y), new(r.X, 1f - r.Y)];
        for (var corner = 0; corner < 4; corner++)
        {
            var from = (corner + 2) * MathF.PI / 2f; // bottom-left corner's arc runs from 180° to 270°
            for (var i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(from + (i * MathF.PI / 2f / segments));
                outline.Add(centres[corner] + (new Vector2(cos, sin) * r));
            }
        }
    }

    /// <summary>Sutherland–Hodgman: a convex outline cut to an axis-aligned rectangle stays convex.</summary>
    private void ClipToRect(List<Vector2> outline, Zarnell.Engine.Rendering.RectangleF rect, List<Vector2> result)
    {
        // Each edge of the rectangle as (axis, sign, limit): inside when sign × (coordinate − limit) ≥ 0.
        Clip(outline, clipped, 0, 1f, rect.X);
        Clip(clipped, result, 0, -1f, rect.Right);
        Clip(result, clipped, 1, 1f, rect.Y);
        Clip(clipped, result, 1, -1f, rect.Top);
    }

    private static void Clip(List<Vector2> input, List<Vector2> output, int axis, float sign, float limit)
    {
        output.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Count];
            var dp = sign * ((axis == 0 ? p.X : p.Y) - limit);
            var dq = sign * ((axis == 0 ? q.X : q.Y) - limit);
            if (dp >= 0f)
            {
                output.Add(p);
            }

            if ((dp >= 0f) != (dq >= 0f))
            {
                output.Add(Vector2.Lerp(p, q, dp / (dp - dq)));
            }
        }
    }

    /// <summary>The part of a convex outline around the centre that the radial fill sweeps, centre first.</summary>
    private void Sector(List<Vector2> outline, Image image, List<Vector2> fan)
    {
        var centre = new Vector2(0.5f);
        var start = image.RadialStartDegrees;
        var sweep = 360f * image.FillAmount;
        var direction = image.FillClockwise ? -1f : 1f;
        fan.Clear();
        fan.Add(centre);
        fan.Add(Hit(outline, centre, start));
        along.Clear();
        foreach (var p in outline)
        {
            var angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X) * 180f / MathF.PI;
            var u = Wrap360(direction > 0f ? angle - start : start - angle);
            if (u > 1e-3f && u < sweep - 1e-3f)
            {
                along.Add((u, p));
            }
        }

        along.Sort(static (x, y) => x.U.CompareTo(y.U));
        foreach (var (_, p) in along)
        {
            fan.Add(p);
        }

        fan.Add(Hit(outline, centre, start + (direction * sweep)));
    }

    /// <summary>Where a ray from inside a convex outline leaves it.</summary>
    private static Vector2 Hit(List<Vector2> outline, Vector2 from, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var d = new Vector2(cos, sin);
        var best = float.PositiveInfinity;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var e = outline[(i + 1) % outline.Count] - a;
            var denominator = Cross(d, e);
            if (MathF.Abs(denominator) < Epsilon)
            {
                continue;
            }

            var t = Cross(a - from, e) / denominator;
            var s = Cross(a - from, d) / denominator;
            if (t >= 0f && s >= -Epsilon && s <= 1f + Epsilon && t < best)
            {
                best = t;
            }
        }

        return float.IsFinite(best) ? from + (d * best) : from;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
