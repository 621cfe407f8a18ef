/*
 * Builds the balloon's three shapes once, then paints them back to front on the canvas, so each
 * later fill covers what it overlaps.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The hot-air balloon: a striped envelope over a small basket on two ropes.</summary>
public static class BalloonIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        // The polygon's top corners at (±0.42, 0) lie inside the circle, which is about 0.47 wide
        // to each side there, so the union has no step.
        var envelope = Union(Circle(new Vector2(0f, 0.22f), 0.52f), Polygon(new Vector2(-0.42f, 0f), new Vector2(0.42f, 0f), new Vector2(0.14f, -0.46f), new Vector2(-0.14f, -0.46f)));
        var ropes = Union(Capsule(new Vector2(-0.13f, -0.46f), new Vector2(-0.13f, -0.6f), 0.025f), Capsule(new Vector2(0.13f, -0.46f), new Vector2(0.13f, -0.6f), 0.025f));
        var basket = Box(new Vector2(0f, -0.7f), new Vector2(0.17f, 0.12f), 0.04f);
        // One grown union gives a shared outline; it must come first, or it would hide the
        // colours.
        canvas.Fill(Union(envelope, ropes, basket).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(envelope, IconStyle.Coral);
        canvas.Fill(envelope.Intersect(Box(new Vector2(0f, 0.1f), new Vector2(0.16f, 0.8f))), IconStyle.Gold);
        canvas.Fill(Circle(new Vector2(-0.2f, 0.44f), 0.09f), Color.White.WithAlpha(0.7f));
        canvas.Fill(ropes, IconStyle.Outline);
        canvas.Fill(basket, IconStyle.Darker(IconStyle.Tangerine, 0.3f));
    }
}
