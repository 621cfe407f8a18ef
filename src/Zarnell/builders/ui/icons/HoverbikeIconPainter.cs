/*
 * Builds a bike from signed-distance shapes and paints it back to front on the caller's canvas, so
 * a later Fill hides what it overlaps. The shapes are only sampled when Fill runs, and Paint keeps
 * no state.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The hoverbike seen from the side: a yellow wedge body with a seat, a handlebar and a windscreen, riding on two glowing pads.</summary>
public static class HoverbikeIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var body = Polygon(
            new Vector2(-0.86f, -0.02f), new Vector2(-0.62f, 0.16f), new Vector2(0.12f, 0.16f), new Vector2(0.4f, 0.36f),
            new Vector2(0.6f, 0.36f), new Vector2(0.9f, -0.02f), new Vector2(0.62f, -0.24f), new Vector2(-0.66f, -0.24f));
        var seat = Capsule(new Vector2(-0.5f, 0.22f), new Vector2(-0.08f, 0.22f), 0.08f);
        var bar = Capsule(new Vector2(0.42f, 0.36f), new Vector2(0.26f, 0.64f), 0.055f);
        var pads = Union(
            Box(new Vector2(-0.42f, -0.4f), new Vector2(0.24f, 0.07f), 0.07f),
            Box(new Vector2(0.44f, -0.4f), new Vector2(0.24f, 0.07f), 0.07f));

        // Must precede the outline, which covers the first 0.075 of this 0.14 halo and leaves a
        // band 0.065 wide.
        canvas.Fill(pads.Grow(0.14f), IconStyle.Glow.WithAlpha(0.35f));
        // The 0.09 gap between body and pads is less than two outline widths (0.15), so the dark
        // rim closes it.
        canvas.Fill(Union(body, seat, bar, pads).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(pads, IconStyle.Glow);
        canvas.Fill(bar, IconStyle.Silver);
        canvas.Fill(body, IconStyle.Gold);
        // HalfPlane keeps the side its normal points away from: here, what lies below y = -0.06.
        canvas.Fill(body.Intersect(HalfPlane(new Vector2(0f, -0.06f), new Vector2(0f, 1f))), IconStyle.GoldDeep);
        canvas.Fill(Polygon(new Vector2(0.46f, 0.3f), new Vector2(0.58f, 0.3f), new Vector2(0.78f, 0.04f), new Vector2(0.56f, 0.04f)), IconStyle.Glow);
        canvas.Fill(Capsule(new Vector2(-0.6f, 0.02f), new Vector2(0.2f, 0.02f), 0.035f), Color.White.WithAlpha(0.85f));
        canvas.Fill(seat, IconStyle.Outline);
    }
}
