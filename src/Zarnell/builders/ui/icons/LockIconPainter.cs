using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;
using St = Zarnell.Builders.Ui.Icons.IconStyle;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>
/// What cannot be used just now: a dark veil over the whole tile with a closed padlock on a dark disc in its
/// middle (a steel shackle over a gold body with a keyhole).
/// </summary>
public static class LockIconPainter
{
    // The padlock takes the middle 60 % of the tile.
    private const float S = 0.6f;

    public static void Paint(IconCanvas canvas)
    {
        canvas.Fill(Box(Vector2.Zero, new Vector2(0.97f, 0.97f), 0.24f), St.Outline.WithAlpha(0.72f));
        canvas.Fill(Circle(Vector2.Zero, 0.5f), St.Outline);
        var shackle = Union(
            Arc(new Vector2(0f, 0.12f * S), 0.32f * S, 0f, 180f, 0.16f * S),
            Box(new Vector2(-0.32f * S, 0.02f * S), new Vector2(0.08f * S, 0.12f * S)),
            Box(new Vector2(0.32f * S, 0.02f * S), new Vector2(0.08f * S, 0.12f * S)));
        var body = Box(new Vector2(0f, -0.38f * S), new Vector2(0.56f * S, 0.42f * S), 0.1f * S);
        var keyhole = Union(Circle(new Vector2(0f, -0.3f * S), 0.11f * S), Box(new Vector2(0f, -0.48f * S), new Vector2(0.045f * S, 0.14f * S), 0.03f * S));

        canvas.Fill(Union(shackle, body).Grow(St.OutlineWidth * S), St.Outline);
        canvas.Fill(shackle, St.Silver);
        canvas.Fill(body.Cut(keyhole), St.Gold);
        canvas.Fill(body.Intersect(HalfPlane(new Vector2(0f, -0.38f * S), new Vector2(0f, 1f))).Cut(keyhole), St.GoldDeep);
        canvas.Fill(keyhole, St.Outline);
    }
}
