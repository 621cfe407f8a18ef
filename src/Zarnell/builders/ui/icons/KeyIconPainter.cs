/*
 * Draws the key flat along the x axis, turns it about the origin and paints it in layers, outline
 * first.
 */
using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>A gold key lying at a slant: a round bow with a hole, the shaft and two teeth.</summary>
public static class KeyIconPainter
{
    private const float Slant = 35f;

    public static void Paint(IconCanvas canvas)
    {
        var bow = Circle(new Vector2(-0.5f, 0f), 0.36f);
        var hole = Circle(new Vector2(-0.5f, 0f), 0.15f);
        var shaft = Box(new Vector2(0.32f, 0f), new Vector2(0.56f, 0.11f), 0.04f);
        var teeth = Union(
            Box(new Vector2(0.52f, -0.2f), new Vector2(0.08f, 0.15f), 0.03f),
            Box(new Vector2(0.78f, -0.23f), new Vector2(0.08f, 0.19f), 0.03f));
        var key = Union(bow, shaft, teeth).Cut(hole).Rotate(Slant);

        // Grow also narrows the hole, from radius 0.15 to 0.075, and that centre stays unpainted.
        canvas.Fill(key.Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(key, IconStyle.Gold);
        // The key is already turned here, so the normal is turned by the same angle to shade the
        // half below the key's own axis.
        canvas.Fill(key.Intersect(HalfPlane(Vector2.Zero, new Vector2(0f, 1f).Rotated(Slant))), IconStyle.GoldDeep);
        // Intersected in the flat frame and turned afterwards, so this normal needs no rotation of
        // its own.
        canvas.Fill(Ring(new Vector2(-0.5f, 0f), 0.26f, 0.05f).Intersect(HalfPlane(new Vector2(-0.5f, 0f), new Vector2(0.3f, -1f))).Rotate(Slant), IconStyle.GoldPale);
    }
}
