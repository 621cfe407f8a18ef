/*
 * Designs the rocket upright and sends the shapes through Place, which moves, scales and turns
 * them, before painting from back to front. Facets are intersected before Place, so their
 * half-planes use upright coordinates. The side fins are written out twice, in the outline's union
 * and in their fills, so a change must be made in both.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>The head start: a cream rocket with a red nose and fins and a round window, flying up to the right on its flame.</summary>
public static class RocketIconPainter
{
    /// <summary>
    /// A negative angle turns clockwise, so the nose points up and right. The drawing spans y from
    /// -0.98 to about 0.58, and Place's shift of 0.2 puts both ends equally far from the pivot.
    /// </summary>
    private const float Heading = -40f;

    // Drawn upright about the hull's middle, then grown, centred and turned to its heading.
    private static IconShape Place(this IconShape shape) => shape.Move(new Vector2(0f, 0.2f)).Scale(1.15f).Rotate(Heading);

    public static void Paint(IconCanvas canvas)
    {
        // The circles overlap in a pointed lens reaching 0.38 to each side, and the half-plane
        // keeps what lies above y = -0.46, giving a flat tail.
        var hull = Circle(new Vector2(0.42f, -0.1f), 0.8f).Intersect(Circle(new Vector2(-0.42f, -0.1f), 0.8f)).Intersect(HalfPlane(new Vector2(0f, -0.46f), new Vector2(0f, -1f)));
        var fins = Union(
            Polygon(new Vector2(-0.25f, -0.05f), new Vector2(-0.62f, -0.42f), new Vector2(-0.62f, -0.72f), new Vector2(-0.2f, -0.46f)),
            Polygon(IconVectors.Mirrored(new Vector2(-0.25f, -0.05f), new Vector2(-0.62f, -0.42f), new Vector2(-0.62f, -0.72f), new Vector2(-0.2f, -0.46f))),
            Box(new Vector2(0f, -0.4f), new Vector2(0.045f, 0.24f), 0.03f));
        var flame = Polygon(new Vector2(-0.2f, -0.44f), new Vector2(0.2f, -0.44f), new Vector2(0f, -0.98f));
        var core = Polygon(new Vector2(-0.09f, -0.44f), new Vector2(0.09f, -0.44f), new Vector2(0f, -0.78f));

        // Grow follows Place, so the outline stays 0.075 wide instead of being scaled by 1.15.
        canvas.Fill(Union(hull, fins, flame).Place().Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(flame.Place(), IconStyle.Gold);
        canvas.Fill(core.Place(), IconStyle.Cream);
        canvas.Fill(Polygon(new Vector2(-0.25f, -0.05f), new Vector2(-0.62f, -0.42f), new Vector2(-0.62f, -0.72f), new Vector2(-0.2f, -0.46f)).Place(), IconStyle.Coral);
        canvas.Fill(Polygon(IconVectors.Mirrored(new Vector2(-0.25f, -0.05f), new Vector2(-0.62f, -0.42f), new Vector2(-0.62f, -0.72f), new Vector2(-0.2f, -0.46f))).Place(), IconStyle.Darker(IconStyle.Coral));
        // Painted after the side fins and flame to cover their inner ends.
        canvas.Fill(hull.Place(), IconStyle.Cream);
        canvas.Fill(hull.Intersect(HalfPlane(Vector2.Zero, new Vector2(-1f, 0f))).Place(), IconStyle.Darker(IconStyle.Cream, 0.12f));
        // Follows the shading so that the nose above y = 0.24 is one flat colour.
        canvas.Fill(hull.Intersect(HalfPlane(new Vector2(0f, 0.24f), new Vector2(0f, -1f))).Place(), IconStyle.Coral);
        canvas.Fill(Box(new Vector2(0f, -0.4f), new Vector2(0.045f, 0.2f), 0.03f).Place(), IconStyle.Darker(IconStyle.Coral));
        canvas.Fill(Circle(new Vector2(0f, 0.02f), 0.2f).Place(), IconStyle.Outline);
        canvas.Fill(Circle(new Vector2(0f, 0.02f), 0.14f).Place(), IconStyle.Sky);
        canvas.Fill(Circle(new Vector2(-0.05f, 0.07f), 0.05f).Place(), Color.White);
    }
}
