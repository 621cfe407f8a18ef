/*
 * Paints a crate from seven shared corners: the outline first, then three faces, the gold edges
 * and bands, and a mark on each side face. Neighbouring faces use the same corner variables, so
 * moving one corner keeps them joined.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The mystery box: a purple crate seen from above a corner, three shaded faces, golden edges and a "?".</summary>
public static class MysteryBoxIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var top = new Vector2(0f, 0.92f);
        var left = new Vector2(-0.84f, 0.48f);
        var right = new Vector2(0.84f, 0.48f);
        // The corner where the three faces meet. It equals left + right - top, so y is 0.96 - 0.92
        // = 0.04, which makes the top face a parallelogram.
        var middle = new Vector2(0f, 0.04f);
        var lowLeft = new Vector2(-0.84f, -0.5f);
        var lowRight = new Vector2(0.84f, -0.5f);
        var bottom = new Vector2(0f, -0.94f);

        var box = Polygon(top, right, lowRight, bottom, lowLeft, left);
        canvas.Fill(box.Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(Polygon(top, right, middle, left), IconStyle.Lighter(IconStyle.Purple, 0.2f));
        canvas.Fill(Polygon(left, middle, bottom, lowLeft), IconStyle.Purple);
        canvas.Fill(Polygon(middle, right, lowRight, bottom), IconStyle.Darker(IconStyle.Purple, 0.2f));
        // Edges go over the faces because a pixel centred on a seam gets half coverage from each,
        // and two halves leave a quarter of the dark outline showing.
        canvas.Fill(Stroke(0.045f, left, middle, right), IconStyle.Gold);
        canvas.Fill(Stroke(0.045f, middle, bottom), IconStyle.Gold);
        // Joins the midpoints of opposite sides, (-0.42, 0.70) and (0.42, 0.26), so the band runs
        // parallel to the edge from top to right.
        canvas.Fill(Stroke(0.03f, Vector2.Lerp(top, left, 0.5f), Vector2.Lerp(middle, right, 0.5f)), IconStyle.Gold.WithAlpha(0.85f));
        canvas.Fill(Stroke(0.03f, Vector2.Lerp(top, right, 0.5f), Vector2.Lerp(middle, left, 0.5f)), IconStyle.Gold.WithAlpha(0.85f));

        var mark = IconGlyphs.Question(new Vector2(-0.42f, -0.24f), 0.58f, 0.13f);
        canvas.Fill(mark.Grow(0.04f), IconStyle.Darker(IconStyle.Purple, 0.35f));
        canvas.Fill(mark, Color.White);
        var markRight = IconGlyphs.Question(new Vector2(0.42f, -0.24f), 0.58f, 0.13f);
        canvas.Fill(markRight.Grow(0.04f), IconStyle.Darker(IconStyle.Purple, 0.45f));
        canvas.Fill(markRight, IconStyle.GoldPale);
    }
}
