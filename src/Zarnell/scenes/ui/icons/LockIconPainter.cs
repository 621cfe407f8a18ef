/*
 * Paints a padlock in layers, back to front: a dark outline, the shackle, the body in two golds,
 * then the keyhole.
 */
using System.Numerics;
using static Zarnell.Scenes.Ui.Icons.IconShapes;
using St = Zarnell.Scenes.Ui.Icons.IconStyle;

namespace Zarnell.Scenes.Ui.Icons;

/// <summary>A closed padlock: a steel shackle over a gold body with a keyhole.</summary>
public static class LockIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var shackle = Union(
            Arc(new Vector2(0f, 0.12f), 0.32f, 0f, 180f, 0.16f),
            Box(new Vector2(-0.32f, 0.02f), new Vector2(0.08f, 0.12f)),
            Box(new Vector2(0.32f, 0.02f), new Vector2(0.08f, 0.12f)));
        var body = Box(new Vector2(0f, -0.38f), new Vector2(0.56f, 0.42f), 0.1f);
        var keyhole = Union(Circle(new Vector2(0f, -0.3f), 0.11f), Box(new Vector2(0f, -0.48f), new Vector2(0.045f, 0.14f), 0.03f));

        // Grown from the joined shapes and filled first, so the later fills leave just a rim of it
        // showing around the whole lock.
        canvas.Fill(Union(shackle, body).Grow(St.OutlineWidth), St.Outline);
        canvas.Fill(shackle, St.Silver);
        canvas.Fill(body.Cut(keyhole), St.Gold);
        // The keyhole is cut again because this facet is taken from the uncut body.
        canvas.Fill(body.Intersect(HalfPlane(new Vector2(0f, -0.38f), new Vector2(0f, 1f))).Cut(keyhole), St.GoldDeep);
        canvas.Fill(keyhole, St.Outline);
    }
}
