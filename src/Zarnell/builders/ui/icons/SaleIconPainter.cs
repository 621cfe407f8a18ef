/*
 * Builds a burst and a percent sign and paints the outline first and the sign last, so the shading
 * does not dull the white.
 */
using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;
using St = Zarnell.Builders.Ui.Icons.IconStyle;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The sale badge: a ten-pointed coral burst with a white "%".</summary>
public static class SaleIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        // One star's points lie 72 degrees apart, so a copy turned by 36 puts its points midway
        // between them, making ten.
        var burst = Union(Star(Vector2.Zero, 0.98f, 0.72f), Star(Vector2.Zero, 0.98f, 0.72f, 36f));
        var percent = Union(
            Ring(new Vector2(-0.27f, 0.27f), 0.13f, 0.09f),
            Ring(new Vector2(0.27f, -0.27f), 0.13f, 0.09f),
            Capsule(new Vector2(-0.28f, -0.42f), new Vector2(0.28f, 0.42f), 0.065f));

        canvas.Fill(burst.Grow(St.OutlineWidth * 0.6f), St.Outline);
        canvas.Fill(burst, St.Coral);
        // Shades the half below y = 0 by mixing 15 % of the outline's colour into the coral.
        canvas.Fill(burst.Intersect(HalfPlane(Vector2.Zero, new Vector2(0f, 1f))), Zarnell.Engine.Color.Lerp(St.Coral, St.Outline, 0.15f));
        canvas.Fill(percent, Zarnell.Engine.Color.White);
    }
}
