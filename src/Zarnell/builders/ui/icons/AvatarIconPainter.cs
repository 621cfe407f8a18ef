using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The picture of a player who has none: a smiling cream figure on a sky-blue disc with a golden rim.</summary>
public static class AvatarIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var disc = Circle(Vector2.Zero, 0.84f);
        canvas.Fill(Circle(Vector2.Zero, 0.97f), IconStyle.Outline.WithAlpha(0.9f));
        canvas.Fill(Circle(Vector2.Zero, 0.92f), IconStyle.Gold);
        canvas.Fill(disc, IconStyle.Sky);
        canvas.Fill(disc.Intersect(HalfPlane(new Vector2(0f, 0.1f), new Vector2(0.4f, -1f))), IconStyle.Lighter(IconStyle.Sky, 0.12f));

        var head = Circle(new Vector2(0f, 0.2f), 0.33f);
        var shoulders = Circle(new Vector2(0f, -0.98f), 0.66f).Intersect(disc);
        canvas.Fill(shoulders, IconStyle.Cream);
        canvas.Fill(head.Grow(0.07f), IconStyle.Sky);
        canvas.Fill(head, IconStyle.Cream);

        // A friendly face: two dots and a smile.
        canvas.Fill(Circle(new Vector2(-0.11f, 0.26f), 0.045f), IconStyle.Sky);
        canvas.Fill(Circle(new Vector2(0.11f, 0.26f), 0.045f), IconStyle.Sky);
        canvas.Fill(Arc(new Vector2(0f, 0.2f), 0.15f, 205f, 335f, 0.05f), IconStyle.Sky);
    }
}
