using System.Numerics;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>Small vector helpers for laying out icon shapes.</summary>
public static class IconVectors
{
    /// <summary>The vector turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>The points mirrored across the vertical axis, in reverse order (so a half outline closes into a whole).</summary>
    public static Vector2[] Mirrored(params Vector2[] points) => [.. points.Reverse().Select(p => new Vector2(-p.X, p.Y))];
}
