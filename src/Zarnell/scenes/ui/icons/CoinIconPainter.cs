using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Scenes.Ui.Icons.IconShapes;
using St = Zarnell.Scenes.Ui.Icons.IconStyle;

namespace Zarnell.Scenes.Ui.Icons;

/// <summary>A gold coin: a deep rim, a face with a darker lower facet, an inner ring and an embossed star.</summary>
public static class CoinIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var face = Circle(Vector2.Zero, 0.74f);
        canvas.Fill(Circle(Vector2.Zero, 0.97f), St.Outline.WithAlpha(0.9f));
        canvas.Fill(Circle(Vector2.Zero, 0.9f), St.GoldDeep);
        canvas.Fill(face, St.Gold);
        canvas.Fill(face.Intersect(HalfPlane(Vector2.Zero, new Vector2(-0.6f, 1f))), St.Darker(St.Gold, 0.07f));
        canvas.Fill(Ring(Vector2.Zero, 0.6f, 0.07f), St.GoldDeep.WithAlpha(0.7f));
        var star = Star(new Vector2(0f, -0.02f), 0.42f, 0.46f);
        canvas.Fill(star.Grow(0.05f), St.GoldDeep);
        canvas.Fill(star, St.GoldPale);
        canvas.Fill(Capsule(new Vector2(-0.5f, 0.32f), new Vector2(-0.28f, 0.55f), 0.06f), Color.White.WithAlpha(0.75f));
    }
}
