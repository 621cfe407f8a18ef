/*
 * Paints flat shapes back to front: a grown silhouette as the outline, then the coloured parts,
 * each covering what it overlaps, so the order of the fills matters.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The super sneakers: a red running shoe facing right on a thick white sole, with laces and a little heel wing.</summary>
public static class SneakerIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var upper = Polygon(
            new Vector2(-0.72f, -0.3f), new Vector2(-0.72f, 0.28f), new Vector2(-0.48f, 0.46f), new Vector2(-0.18f, 0.46f),
            new Vector2(0.02f, 0.12f), new Vector2(0.55f, 0.0f), new Vector2(0.82f, -0.14f), new Vector2(0.84f, -0.3f));
        var sole = Box(new Vector2(0.06f, -0.4f), new Vector2(0.84f, 0.12f), 0.1f);
        var wing = Polygon(new Vector2(-0.7f, 0.2f), new Vector2(-0.98f, 0.5f), new Vector2(-0.9f, 0.2f), new Vector2(-0.98f, 0.04f), new Vector2(-0.72f, -0.04f));

        canvas.Fill(Union(upper, sole, wing).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        // Goes under the upper, which hides the wing's root: its point at x = -0.7 lies just
        // inside the heel edge at -0.72.
        canvas.Fill(wing, Color.White);
        canvas.Fill(upper, IconStyle.Coral);
        canvas.Fill(upper.Intersect(HalfPlane(new Vector2(0f, -0.08f), new Vector2(0f, 1f))), IconStyle.Darker(IconStyle.Coral, 0.14f));
        // Clipped to the upper, whose top slopes down to y = -0.14 at x = 0.82 while the box
        // reaches -0.04.
        canvas.Fill(Box(new Vector2(0.62f, -0.14f), new Vector2(0.24f, 0.1f), 0.06f).Intersect(upper), IconStyle.Cream);
        canvas.Fill(sole, Color.White);
        canvas.Fill(Box(new Vector2(0.06f, -0.48f), new Vector2(0.84f, 0.04f)).Intersect(sole), IconStyle.Sky);
        // The laces step down the slope, each 0.15 further right and 0.06 lower: (-0.12, 0.22),
        // (0.03, 0.16), (0.18, 0.1).
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(-0.12f + (i * 0.15f), 0.22f - (i * 0.06f));
            canvas.Fill(Capsule(at, at + new Vector2(0.1f, 0.12f), 0.035f), Color.White);
        }
    }
}
