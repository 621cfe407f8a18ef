/*
 * Checks which part of an image a partial fill shows. The shapes are in normalized image space,
 * where (0, 0) is the bottom left corner and (1, 1) the top right, so the image's size plays no
 * part in them. Linear fills give a rectangle, and radial fills give a fan of points around the
 * centre. GetFillShape writes into a list owned by the caller, and the last test maps normalized
 * points on to the screen.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The last four numbers are x, y, width and height. A quarter filled from the right starts at
    /// 1 - 0.25 = 0.75, and an amount of 1.5 is cut to a full image.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0f, 0.6f, 1f, 0.4f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 0f, 0f, 1f, 1f)]
    public void LinearFillShowsTheFractionFromItsOrigin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = NewImage();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        Assert.Equal(new RectangleF(x, y, w, h), image.FillRegion);
        var shape = new List<Vector2>();
        image.GetFillShape(shape);
        // The corners start at the bottom left and go up first, which is clockwise.
        Assert.Equal([new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y)], shape);
    }

    /// <summary>
    /// Each list begins with the centre and the point where the origin's side is halved, then
    /// follows the border. An eighth from the top ends exactly on a corner, which is listed once; a
    /// full turn ends on its starting point again.
    /// </summary>
    public static TheoryData<FillOrigin, bool, float, Vector2[]> RadialCases => new()
    {
        { FillOrigin.Bottom, true, 0.25f, [new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f)] },
        { FillOrigin.Bottom, false, 0.25f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] },
        { FillOrigin.Top, true, 0.125f, [new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f)] },
        { FillOrigin.Right, false, 0.5f, [new(0.5f, 0.5f), new(1f, 0.5f), new(1f, 1f), new(0f, 1f), new(0f, 0.5f)] },
        { FillOrigin.Bottom, true, 1f, [new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0.5f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void RadialFillIsAFanFromTheCentreAlongTheBorder(FillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        var image = NewImage();
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var shape = new List<Vector2>();

        image.GetFillShape(shape);

        Assert.Equal(expected.Length, shape.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // Compared to four decimals, since border points worked out from an angle may carry
            // rounding errors.
            Assert.Equal(expected[i].X, shape[i].X, 4);
            Assert.Equal(expected[i].Y, shape[i].Y, 4);
        }

        // Clockwise sweeps are negative: a quarter turn clockwise is -90 degrees.
        Assert.Equal(360f * amount * (clockwise ? -1f : 1f), image.RadialSweepDegrees, 3);
    }

    [Fact]
    public void EmptyFillHasNoShapeAndFillPointsMapToTheScreen()
    {
        var ui = new UiTestWorld(960, 1600);
        var image = ui.Image("Ring", null, Vector2.Zero, new Vector2(100f, 50f));
        // An amount below zero counts as empty. The list starts with one point in it, so the empty
        // result also shows that old contents are cleared.
        image.FillAmount = -1f;
        var shape = new List<Vector2> { Vector2.One };
        image.GetFillShape(shape);

        Assert.Empty(shape);
        // The screen is twice 480 by 800, so the 100 by 50 image covers 200 by 100 pixels around
        // (480, 800), and its lower left corner is at (380, 750).
        Assert.Equal(new Vector2(380f, 750f), image.Space.NormalizedToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(480f, 800f), image.Space.NormalizedToScreen(new Vector2(0.5f)));
    }

    private static Image NewImage() => new UiTestWorld().World.Create("Bar").Add<Image>();
}
