/*
 * Paints a round scene from the outline inwards to sky, ground, road and star, and closes it with
 * the gold ring.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The bonus road: a gold ring around a road that runs away into a sky-blue distance, a star above it.</summary>
public static class BonusRoadIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        // A radius of 0.72 and a width of 0.16 span 0.64 to 0.8, matching the disc and the
        // outline's base circle; change the three together.
        var ring = Ring(Vector2.Zero, 0.72f, 0.16f);
        var disc = Circle(Vector2.Zero, 0.64f);
        // The lower corners lie about 0.653 from the centre, just past the disc's 0.64, so the
        // intersection trims them.
        var road = Polygon(new Vector2(-0.42f, -0.5f), new Vector2(0.42f, -0.5f), new Vector2(0.06f, 0.18f), new Vector2(-0.06f, 0.18f)).Intersect(disc);
        canvas.Fill(Circle(Vector2.Zero, 0.8f).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(disc, IconStyle.Sky);
        canvas.Fill(disc.Intersect(HalfPlane(new Vector2(0f, 0.18f), new Vector2(0f, 1f))), IconStyle.Darker(IconStyle.Green, 0.1f));
        canvas.Fill(road, IconStyle.Darker(IconStyle.Cream, 0.45f));
        canvas.Fill(Box(new Vector2(0f, -0.3f), new Vector2(0.03f, 0.08f)), IconStyle.Gold);
        canvas.Fill(Box(new Vector2(0f, -0.06f), new Vector2(0.02f, 0.05f)), IconStyle.Gold);
        canvas.Fill(Star(new Vector2(0f, 0.4f), 0.16f), IconStyle.Gold);
        canvas.Fill(ring, IconStyle.Gold);
    }
}
