/*
 * Checks the point fans that ImageShape builds for partly filled images, in a unit square with y
 * up. Linear fills are compared by their extents and against the rounded outline, radial fills by
 * their end points, distance from the centre and area. A fill of zero and a square image cover the
 * edge cases. No window is needed, since only geometry is computed.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class UiImageShapeTests
{
    /// <summary>
    /// Each image gets a world of its own, so cases share no state.
    /// </summary>
    private static Image NewImage(FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        var world = new World { ThrowScriptErrors = true };
        var image = world.Create("Image").Add<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        return image;
    }

    /// <summary>
    /// The last four numbers are the expected extents: filling 0.25 from the right leaves x in
    /// 0.75..1 and the full height.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.6f, 0f, 0.6f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3f, 0f, 1f, 0f, 0.3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0f, 1f, 0.5f, 1f)]
    public void RoundedLinearFillEndsWhereTheSquareOneDoesAndKeepsTheRoundCorners(
        FillMethod method, FillOrigin origin, float amount, float minX, float maxX, float minY, float maxY)
    {
        var image = NewImage(method, origin, amount);
        var radius = new Vector2(0.1f, 0.2f); // every cut lies past the corners' arcs
        var fan = new List<Vector2>();
        new ImageShape().Build(image, radius, 6, fan);

        Assert.True(fan.Count >= 4);
        Assert.Equal(minX, fan.Min(p => p.X), 4);
        Assert.Equal(maxX, fan.Max(p => p.X), 4);
        Assert.Equal(minY, fan.Min(p => p.Y), 4);
        Assert.Equal(maxY, fan.Max(p => p.Y), 4);
        var outline = new List<Vector2>();
        ImageShape.RoundedOutline(radius, 6, outline);
        // Matching extents alone would also accept a shape that bulges past the arcs, so each
        // point is tested against the full outline.
        Assert.All(fan, p => Assert.True(InsideConvex(outline, p), $"{p} lies outside the rounded outline"));
        Assert.DoesNotContain(fan, p => (p.X is 0f or 1f) && (p.Y is 0f or 1f)); // the square's corners are rounded off
    }

    /// <summary>
    /// A quarter turn from the top ends at the right when clockwise and at the left otherwise;
    /// three quarters clockwise also end at the left.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 1f, 0.5f)]
    [InlineData(0.75f, true, 0f, 0.5f)]
    [InlineData(0.25f, false, 0f, 0.5f)]
    public void RadialFillOfARoundBadgeIsAPieOfTheCircle(float amount, bool clockwise, float endX, float endY)
    {
        var image = NewImage(FillMethod.Radial360, FillOrigin.Top, amount, clockwise);
        var fan = new List<Vector2>();
        new ImageShape().Build(image, new Vector2(0.5f), 8, fan);

        var centre = new Vector2(0.5f);
        Assert.Equal(centre, fan[0]);
        Assert.True(Vector2.Distance(fan[1], new Vector2(0.5f, 1f)) < 1e-3f, $"starts at the top, not {fan[1]}");
        Assert.True(Vector2.Distance(fan[^1], new Vector2(endX, endY)) < 1e-3f, $"ends at ({endX}, {endY}), not {fan[^1]}");
        // Skips the centre point. A point on a chord between two rim points lies slightly inside
        // the radius of 0.5, hence the looser lower bound.
        Assert.All(fan.Skip(1), p => Assert.InRange(Vector2.Distance(p, centre), 0.49f, 0.5001f));
        var sweptArea = 0f;
        for (var i = 1; i < fan.Count - 1; i++)
        {
            var a = fan[i] - centre;
            var b = fan[i + 1] - centre;
            // Half the cross product is the area of one triangle of the fan.
            sweptArea += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        // The full disc has an area of π / 4, about 0.785, so a quarter expects about 0.196.
        // Straight segments cut a little off the circle, so the sum may fall 2 % short but hardly
        // exceed it.
        Assert.InRange(sweptArea, MathF.PI * 0.25f * amount * 0.98f, MathF.PI * 0.25f * amount * 1.001f);
    }

    [Fact]
    public void NothingShowsAtZeroAndASquareImageUsesTheModelShape()
    {
        // The leftover point shows that Build clears the list even when it adds nothing.
        var fan = new List<Vector2> { Vector2.One };
        var shape = new ImageShape();
        shape.Build(NewImage(FillMethod.Radial360, FillOrigin.Bottom, 0f), new Vector2(0.2f), 4, fan);
        Assert.Empty(fan);

        var square = NewImage(FillMethod.Radial360, FillOrigin.Bottom, 0.3f);
        var expected = new List<Vector2>();
        square.GetFillShape(expected);
        // With no radius the result must equal the image's own fill shape point for point, in the
        // same order.
        shape.Build(square, Vector2.Zero, 0, fan);
        Assert.Equal(expected, fan);
    }

    /// <summary>
    /// Expects a convex outline in counter-clockwise order: a point is inside when it is not to the
    /// right of any edge. The small tolerance accepts points on the edge itself.
    /// </summary>
    private static bool InsideConvex(List<Vector2> outline, Vector2 p)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            // The modulo joins the last point back to the first, closing the outline.
            var b = outline[(i + 1) % outline.Count];
            // Two equal neighbours form an edge without direction, which has no side to test.
            if (a == b)
            {
                continue;
            }

            if ((((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X))) < -1e-4f)
            {
                return false;
            }
        }

        return true;
    }
}
