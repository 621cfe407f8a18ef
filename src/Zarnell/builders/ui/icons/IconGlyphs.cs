/*
 * Builds characters as signed-distance shapes by joining strokes from IconShapes; nothing is drawn
 * until a canvas samples the result. Sizes place the centre lines of the strokes, so the ink
 * reaches half a thickness above the given top.
 */
using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The few characters the icons carry, as strokes: "x", "2" and "?".</summary>
public static class IconGlyphs
{
    /// <summary>"x" filling a square of half-size <paramref name="half"/>.</summary>
    public static IconShape Cross(Vector2 centre, float half, float thickness) => Union(
        Capsule(centre + new Vector2(-half, -half), centre + new Vector2(half, half), thickness / 2f),
        Capsule(centre + new Vector2(-half, half), centre + new Vector2(half, -half), thickness / 2f));

    /// <summary>"2", <paramref name="height"/> tall, centred.</summary>
    public static IconShape Two(Vector2 centre, float height, float thickness)
    {
        var r = height * 0.27f;
        var bowl = centre + new Vector2(0f, (height / 2f) - r);
        var foot = centre.Y - (height / 2f);
        // The point where the arc stops, at -40 degrees, so the diagonal starts without a gap;
        // change the angle here and in Arc together. With height 1 at the origin, r is 0.27, the
        // bowl's centre (0, 0.23) and this point about (0.207, 0.056).
        var shoulder = bowl + (new Vector2(MathF.Cos(-40f * MathF.PI / 180f), MathF.Sin(-40f * MathF.PI / 180f)) * r);
        return Union(
            Arc(bowl, r, 160f, -40f, thickness),
            Stroke(thickness / 2f, shoulder, new Vector2(centre.X - r, foot), new Vector2(centre.X + (r * 1.05f), foot)));
    }

    /// <summary>"?", <paramref name="height"/> tall, centred.</summary>
    public static IconShape Question(Vector2 centre, float height, float thickness)
    {
        var r = height * 0.25f;
        var bowl = centre + new Vector2(0f, (height / 2f) - r);
        // The arc's end at -90 degrees. As r is a quarter of the height, it falls on the glyph's
        // centre: height / 2 - 2r = 0.
        var hook = bowl + new Vector2(0f, -r);
        return Union(
            Arc(bowl, r, 160f, -90f, thickness),
            Capsule(hook, hook + new Vector2(0f, -height * 0.16f), thickness / 2f),
            Circle(new Vector2(centre.X, centre.Y - (height / 2f) + (thickness * 0.55f)), thickness * 0.62f));
    }
}
