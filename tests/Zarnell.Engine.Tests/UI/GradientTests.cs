/*
 * Checks how a Gradient on a label colours the corners of its text and the vertices of a mesh. The
 * blend runs from EndColor at the low side, left or bottom, to StartColor at the high side, and
 * Offset shifts it. The corner tests go through Label.GetCornerColors, which gives null when no
 * enabled gradient applies; the last test calls ModifyVertices directly.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class GradientTests
{
    /// <summary>
    /// Yellow and blue differ in every colour channel, so a blend of t gives (t, t, 1 - t) and a
    /// wrong t shows in all three.
    /// </summary>
    private static readonly Color Start = new(1f, 1f, 0f);
    private static readonly Color End = new(0f, 0f, 1f);

    /// <summary>
    /// The numbers are the share of StartColor at each corner, which is the position from 0 to 1
    /// minus the offset, kept within 0 to 1. With offset -0.5 the bottom gets 0 + 0.5 = 0.5, and
    /// the top gets 1 + 0.5, cut to 1.
    /// </summary>
    [Theory]
    [InlineData(GradientType.Vertical, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(GradientType.Horizontal, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(GradientType.Vertical, 0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(GradientType.Vertical, -0.5f, 0.5f, 1f, 1f, 0.5f)]
    public void CornersBlendFromEndAtTheLowSideToStartAtTheHighSide(
        GradientType type, float offset, float bottomLeft, float topLeft, float topRight, float bottomRight)
    {
        var ui = new UiTestWorld();
        var label = ui.Rect("Title", null, Vector2.Zero, new Vector2(100f, 50f)).GameObject.Add<Label>();
        var gradient = label.GameObject.Add<Gradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        gradient.StartColor = Start;
        gradient.EndColor = End;

        // The bounds do not begin at zero, so positions must be measured from their edge and not
        // from the origin.
        var corners = label.GetCornerColors(new RectangleF(10f, 20f, 100f, 50f))!.Value;

        Assert.Equal(Color.Lerp(End, Start, bottomLeft), corners.BottomLeft);
        Assert.Equal(Color.Lerp(End, Start, topLeft), corners.TopLeft);
        Assert.Equal(Color.Lerp(End, Start, topRight), corners.TopRight);
        Assert.Equal(Color.Lerp(End, Start, bottomRight), corners.BottomRight);
    }

    [Fact]
    public void DisabledOrUnknownEffectLeavesTheColoursAlone()
    {
        var ui = new UiTestWorld();
        var label = ui.World.Create("Title", ui.Root).Add<Label>();
        var bounds = new RectangleF(0f, 0f, 10f, 10f);
        Assert.Null(label.GetCornerColors(bounds));

        var gradient = label.GameObject.Add<Gradient>();
        gradient.Enabled = false;
        Assert.Null(label.GetCornerColors(bounds));

        gradient.Enabled = true;
        // A value outside the enum is not an error: the corners are returned, but they keep the
        // label's white.
        gradient.GradientType = (GradientType)7;
        Assert.Equal(Color.White, label.GetCornerColors(bounds)!.Value.TopLeft);
    }

    [Fact]
    public void EveryVertexOfFlatGeometryGetsTheEndSide()
    {
        var gradient = new UiTestWorld().World.Create("T").Add<Gradient>();
        Span<UiVertex> vertices = [new(new Vector2(0f, 5f), Color.White), new(new Vector2(9f, 5f), Color.White)];

        // The bounds have no height, so a vertical position would be 0 / 0. Both vertices must
        // take the end colour, black by default, instead of an undefined blend.
        gradient.ModifyVertices(vertices, new RectangleF(0f, 5f, 9f, 0f));

        Assert.Equal(Color.Black, vertices[0].Color);
        Assert.Equal(Color.Black, vertices[1].Color);
    }
}
