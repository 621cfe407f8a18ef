/*
 * Paints twin tanks from back to front: one outline round all parts, then flames, nozzles, tanks
 * and strap. Local functions build a part for a given x, so the pair at -0.3 and 0.3 stays
 * identical.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The jetpack: two silver tanks joined by a strap, each blowing a yellow flame.</summary>
public static class JetpackIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        IconShape Tank(float x) => Box(new Vector2(x, 0.16f), new Vector2(0.24f, 0.5f), 0.22f);
        IconShape Nozzle(float x) => Polygon(new Vector2(x - 0.14f, -0.34f), new Vector2(x + 0.14f, -0.34f), new Vector2(x + 0.2f, -0.5f), new Vector2(x - 0.2f, -0.5f));
        IconShape Flame(float x) => Polygon(new Vector2(x - 0.17f, -0.5f), new Vector2(x + 0.17f, -0.5f), new Vector2(x, -0.98f));
        var tanks = Union(Tank(-0.3f), Tank(0.3f));
        var strap = Box(new Vector2(0f, 0.18f), new Vector2(0.4f, 0.1f), 0.03f);
        var nozzles = Union(Nozzle(-0.3f), Nozzle(0.3f));
        var flames = Union(Flame(-0.3f), Flame(0.3f));

        canvas.Fill(Union(tanks, strap, nozzles, flames).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(flames, IconStyle.Gold);
        // A negative Grow moves the edges in by 0.07. The triangle's inner radius is about 0.12,
        // so a shrink beyond that would leave no core.
        canvas.Fill(Union(Flame(-0.3f).Grow(-0.07f), Flame(0.3f).Grow(-0.07f)), IconStyle.Cream);
        canvas.Fill(nozzles, IconStyle.Darker(IconStyle.Silver, 0.35f));
        canvas.Fill(tanks, IconStyle.Silver);
        // Shades the right half of each tank. Each is intersected before the union because a
        // half-plane has no far end: the one at x = -0.3 would take in the whole right tank.
        canvas.Fill(Union(Tank(-0.3f).Intersect(HalfPlane(new Vector2(-0.3f, 0f), new Vector2(-1f, 0f))), Tank(0.3f).Intersect(HalfPlane(new Vector2(0.3f, 0f), new Vector2(-1f, 0f)))), IconStyle.Darker(IconStyle.Silver, 0.14f));
        canvas.Fill(Union(Capsule(new Vector2(-0.4f, 0.1f), new Vector2(-0.4f, 0.45f), 0.04f), Capsule(new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.45f), 0.04f)), Color.White.WithAlpha(0.8f));
        // Comes last to cover the highlights where they run beneath it, between y = 0.08 and 0.28.
        canvas.Fill(strap, IconStyle.Tangerine);
    }
}
