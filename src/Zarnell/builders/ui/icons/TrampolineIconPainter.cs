/*
 * Joins legs, rim and arrow into one grown silhouette for the outline, then paints the parts over
 * it from back to front.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The trampoline: a blue bed on a coral rim, standing on two legs, an arrow bouncing up from it.</summary>
public static class TrampolineIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var legs = Union(Capsule(new Vector2(-0.42f, -0.2f), new Vector2(-0.55f, -0.62f), 0.06f), Capsule(new Vector2(0.42f, -0.2f), new Vector2(0.55f, -0.62f), 0.06f));
        var rim = Box(new Vector2(0f, -0.18f), new Vector2(0.66f, 0.1f), 0.1f);
        // The shaft spans y = -0.08 to 0.32, so it stands on the rim's top edge and overlaps the
        // arrowhead's base at 0.3.
        var arrow = Union(Polygon(new Vector2(-0.26f, 0.3f), new Vector2(0.26f, 0.3f), new Vector2(0f, 0.66f)), Box(new Vector2(0f, 0.12f), new Vector2(0.09f, 0.2f), 0.03f));
        canvas.Fill(Union(legs, rim, arrow).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        // Painted before the rim, which covers the legs' upper ends at y = -0.2.
        canvas.Fill(legs, IconStyle.Darker(IconStyle.Cream, 0.25f));
        canvas.Fill(rim, IconStyle.Coral);
        canvas.Fill(Box(new Vector2(0f, -0.15f), new Vector2(0.52f, 0.05f), 0.04f), IconStyle.Sky);
        canvas.Fill(arrow, IconStyle.Gold);
    }
}
