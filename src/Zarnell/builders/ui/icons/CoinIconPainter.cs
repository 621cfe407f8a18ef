using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>A gold coin: a deep rim, a face with a darker lower facet, an inner ring and an embossed star.</summary>
public static class CoinIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var face = Circle(Vector2.Zero, 0.74f);
        canvas.Fill(Circle(Vector2.Zero, 0.97f), IconStyle.Outline.WithAlpha(0.9f));
        canvas.Fill(Circle(Vector2.Zero, 0.9f), IconStyle.GoldDeep);
        canvas.Fill(face, IconStyle.Gold);
        canvas.Fill(face.Intersect(HalfPlane(Vector2.Zero, new Vector2(-0.6f, 1f))), IconStyle.Darker(IconStyle.Gold, 0.07f));
        canvas.Fill(Ring(Vector2.Zero, 0.6f, 0.07f), IconStyle.GoldDeep.WithAlpha(0.7f));
        var star = Star(new Vector2(0f, -0.02f), 0.42f, 0.46f);
        canvas.Fill(star.Grow(0.05f), IconStyle.GoldDeep);
        canvas.Fill(star, IconStyle.GoldPale);
        canvas.Fill(Capsule(new Vector2(-0.5f, 0.32f), new Vector2(-0.28f, 0.55f), 0.06f), Color.White.WithAlpha(0.75f));
    }
}
