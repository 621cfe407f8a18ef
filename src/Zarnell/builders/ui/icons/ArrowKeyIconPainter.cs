using System.Numerics;
using static Zarnell.Builders.Ui.Icons.IconShapes;
using St = Zarnell.Builders.Ui.Icons.IconStyle;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>
/// The tutorial's move: an arrow key seen from above (a cream cap on a darker base) with a bold arrow pointing
/// left; the tutorial turns the whole key for the other three moves, so it reads as both the key and the swipe.
/// </summary>
public static class ArrowKeyIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var cap = Box(new Vector2(0f, 0.06f), new Vector2(0.8f, 0.8f), 0.22f);
        var basePlate = Box(new Vector2(0f, -0.04f), new Vector2(0.86f, 0.86f), 0.26f);
        canvas.Fill(basePlate.Grow(St.OutlineWidth), St.Outline);
        canvas.Fill(basePlate, St.Darker(St.Silver, 0.22f));
        canvas.Fill(cap, St.Cream);
        canvas.Fill(cap.Intersect(HalfPlane(new Vector2(0f, -0.3f), new Vector2(0f, -1f))), St.Silver);

        var head = Polygon(new Vector2(-0.58f, 0.06f), new Vector2(-0.08f, 0.52f), new Vector2(-0.08f, -0.4f));
        var shaft = Box(new Vector2(0.2f, 0.06f), new Vector2(0.36f, 0.15f), 0.06f);
        canvas.Fill(Union(head, shaft), St.Outline);
    }
}
