/*
 * Checks how anchors, pivots, size deltas and canvas scaling turn into rectangles on screen. Each
 * test builds its own UiTestWorld, places rectangles through its Rect helper and compares the
 * result with numbers worked out by hand. The default world is 480 by 800, where the scale is 1
 * and canvas units equal pixels. Y grows upwards, so a rectangle's X and Y are its lower left
 * corner.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class UiRectTests
{
    /// <summary>
    /// The canvas is 480 units wide at each of these sizes, so the scale is width / 480. At 540 by
    /// 960 it is 1.125: x = (480 - 10 - 100) * 1.125 = 416.25, and y = 960 - (20 + 40) * 1.125 =
    /// 892.5.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 370f, 740f, 100f, 40f)]
    [InlineData(960, 1600, 740f, 1480f, 200f, 80f)]
    [InlineData(540, 960, 416.25f, 892.5f, 112.5f, 45f)]
    public void TopRightAnchoredRectKeepsItsMarginsAtEveryScreenSize(int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiTestWorld(width, height);
        var rect = ui.Rect("Corner", null, new Vector2(-10f, -20f), new Vector2(100f, 40f), anchor: Vector2.One, pivot: Vector2.One);

        AssertRect(new RectangleF(x, y, w, h), rect.ScreenRect);
    }

    /// <summary>
    /// Between separated anchors the size is the anchored span plus SizeDelta. At 480 by 800 that
    /// gives 480 - 20 = 460 wide and 400 - 10 = 390 high; the bottom pivot puts the lower edge at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 10f, 5f, 460f, 390f)]
    [InlineData(540, 960, 11.25f, 5.625f, 517.5f, 468.75f)]
    public void StretchedRectFollowsTheCanvasSizeMinusItsSizeDelta(int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiTestWorld(width, height);
        var rect = ui.Rect("Lower half", null, new Vector2(0f, 5f), new Vector2(-20f, -10f), pivot: new Vector2(0.5f, 0f));
        rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0.5f));

        AssertRect(new RectangleF(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void CanvasMatchesWidthByDefaultAndHeightOnRequest()
    {
        // The two axes disagree on purpose: 960 / 480 gives 2 and 800 / 800 gives 1, so the scale
        // shows which axis was matched.
        var ui = new UiTestWorld(960, 800);
        Assert.Equal(2f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(480f, 400f), ui.Canvas.Size);

        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(960f, 800f), ui.Canvas.Size);
    }

    /// <summary>
    /// Expand takes the smaller of width / 480 and height / 800, so neither canvas side falls below
    /// the reference. For 1280 by 720 that is min(2.67, 0.9) = 0.9, and the canvas becomes 1422.22
    /// by 800.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1.125f, 480f, 853.33f)]
    [InlineData(1080, 1920, 2.25f, 480f, 853.33f)]
    [InlineData(1280, 720, 0.9f, 1422.22f, 800f)]
    [InlineData(1920, 1080, 1.35f, 1422.22f, 800f)]
    [InlineData(2560, 1080, 1.35f, 1896.3f, 800f)]
    public void ExpandingCanvasFitsTheWholeReferenceAtAnyShape(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiTestWorld(width, height);
        ui.Canvas.ScaleMode = CanvasScaleMode.Expand;
        var corner = ui.Rect("Corner", null, new Vector2(-8f, -8f), new Vector2(100f, 50f), anchor: Vector2.One, pivot: Vector2.One);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 1);
        var r = corner.ScreenRect;
        // With the pivot in the top right corner, the margin of 8 units is measured from the far
        // edges and scales with the canvas.
        Assert.Equal(width - (8f * scale), r.X + r.Width, 2);
        Assert.Equal(height - (8f * scale), r.Y + r.Height, 2);
    }

    [Fact]
    public void ChildIsLaidOutInsideItsParentsRectangle()
    {
        var ui = new UiTestWorld();
        var parent = ui.Rect("Panel", null, new Vector2(50f, 60f), new Vector2(200f, 100f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        // The parent's top right corner is at (250, 160), so the child starts at (250 - 20, 160 -
        // 10) = (230, 150).
        var child = ui.Rect("Badge", parent.Transform, Vector2.Zero, new Vector2(20f, 10f), anchor: Vector2.One, pivot: Vector2.One);

        AssertRect(new RectangleF(50f, 60f, 200f, 100f), parent.CanvasRect);
        AssertRect(new RectangleF(230f, 150f, 20f, 10f), child.CanvasRect);
        Assert.Equal(new Vector2(20f, 10f), child.Size);
        Assert.True(child.ContainsScreenPoint(new Vector2(240f, 155f)));
        // This point is inside the parent but left of the child, so only the child's own rectangle
        // can decide it.
        Assert.False(child.ContainsScreenPoint(new Vector2(225f, 155f)));
    }

    [Fact]
    public void TransformScaleAndRotationApplyAboutThePivot()
    {
        var ui = new UiTestWorld();
        var panel = ui.Rect("Dialog", null, Vector2.Zero, new Vector2(100f, 50f));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Halving the size about the centre (240, 400) leaves 50 by 25, starting at (240 - 25, 400
        // - 12.5).
        AssertRect(new RectangleF(215f, 387.5f, 50f, 25f), panel.ScreenRect);

        // The scale must go back to one first, or the turned edge would measure 50 instead of 100.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var quad = panel.ScreenQuad;

        // The rectangle's x edge turns with the transform's own x axis, about the pivot (the centre).
        var xAxis = panel.Transform.TransformDirection(Vector3.UnitX);
        var bottomEdge = quad.BottomRight - quad.BottomLeft;
        Assert.Equal(100f * xAxis.X, bottomEdge.X, 3);
        Assert.Equal(100f * xAxis.Y, bottomEdge.Y, 3);
        Assert.Equal(100f, MathF.Abs(bottomEdge.Y), 3);
        AssertRect(new RectangleF(215f, 350f, 50f, 100f), panel.ScreenRect);
        // Both points lie 45 units from the centre, one above and one to the right. Unrotated, the
        // 100 by 50 panel would give the opposite answers.
        Assert.True(panel.ContainsScreenPoint(new Vector2(240f, 445f)));
        Assert.False(panel.ContainsScreenPoint(new Vector2(285f, 400f)));
    }

    [Fact]
    public void PlainObjectWithoutRectStretchesOverItsParent()
    {
        var ui = new UiTestWorld();
        var parent = ui.Rect("Panel", null, Vector2.Zero, new Vector2(200f, 100f));
        // The group has no UiRect, so the item's lower left anchor must resolve to the panel's
        // corner: (240 - 100, 400 - 50) = (140, 350).
        var group = ui.World.Create("Group", parent.Transform);
        var child = ui.Rect("Item", group.Transform, Vector2.Zero, new Vector2(20f, 10f), anchor: Vector2.Zero, pivot: Vector2.Zero);

        AssertRect(new RectangleF(140f, 350f, 20f, 10f), child.ScreenRect);
    }

    [Fact]
    public void SetHeightKeepsAnchorsAndAbsorbsTheDifference()
    {
        var ui = new UiTestWorld();
        var rect = ui.Rect("Row", null, Vector2.Zero, new Vector2(-40f, 0f));
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        rect.SetHeight(80f);
        rect.SetWidth(300f);

        Assert.Equal(new Vector2(300f, 80f), rect.Size);
        // The horizontal anchors span all 480 units, so a width of 300 needs a delta of 300 - 480
        // = -180. The vertical anchors coincide, so there the delta is the height itself.
        Assert.Equal(new Vector2(-180f, 80f), rect.SizeDelta);
    }

    /// <summary>
    /// Compares to two decimals, because scaled sizes such as 853.33 are not exact in floating
    /// point.
    /// </summary>
    internal static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
