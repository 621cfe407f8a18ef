/*
 * Assembles a horseshoe from half a ring and two boxes, then paints outline, body, shading and
 * poles in that order.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The coin magnet: a red horseshoe with silver poles, opening downward, with two pull sparks.</summary>
public static class MagnetIconPainter
{
    public static void Paint(IconCanvas canvas)
    {
        var centre = new Vector2(0f, 0.12f);
        // Cut removes the side below the centre, leaving the upper half of a ring that runs from
        // radius 0.31 to 0.69.
        var arch = Ring(centre, 0.5f, 0.38f).Cut(HalfPlane(centre, new Vector2(0f, 1f)));
        // Each leg spans 0.31 to 0.69 from the middle and ends at y = 0.12, the arch's cut line,
        // so their edges meet.
        var legs = Union(Box(new Vector2(-0.5f, -0.2f), new Vector2(0.19f, 0.32f)), Box(new Vector2(0.5f, -0.2f), new Vector2(0.19f, 0.32f)));
        // The poles reach down to -0.56 and the legs to -0.52, so the poles, painted later, hide
        // the leg ends.
        var poles = Union(Box(new Vector2(-0.5f, -0.42f), new Vector2(0.19f, 0.14f), 0.02f), Box(new Vector2(0.5f, -0.42f), new Vector2(0.19f, 0.14f), 0.02f));
        var body = Union(arch, legs);

        canvas.Fill(Union(body, poles).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(body, IconStyle.Coral);
        canvas.Fill(body.Intersect(HalfPlane(new Vector2(0.0f, 0f), new Vector2(-1f, 0f))), IconStyle.Darker(IconStyle.Coral, 0.14f));
        canvas.Fill(Ring(centre, 0.56f, 0.07f).Cut(HalfPlane(centre, new Vector2(0f, 1f))).Intersect(HalfPlane(centre, new Vector2(1f, -0.3f))), Color.White.WithAlpha(0.55f));
        canvas.Fill(poles, IconStyle.Silver);
        canvas.Fill(poles.Intersect(HalfPlane(new Vector2(0f, -0.42f), new Vector2(0f, 1f))), IconStyle.Darker(IconStyle.Silver, 0.12f));
    }
}
