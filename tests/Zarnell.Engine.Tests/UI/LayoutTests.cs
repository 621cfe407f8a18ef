/*
 * Checks that vertical and horizontal layouts place their children, and that a container with
 * FitContent takes its size from them. Setup and Row build a padded column under the canvas top; a
 * test then runs a frame or UpdateLayout before it reads any rectangle, since that is when the
 * layout is applied. Expected values are written as sums of padding, heights and spacing, in
 * stacking order.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class LayoutTests
{
    // Content: 300 wide, pinned to the canvas top (screen y 800), growing downward.
    private static (UiTestWorld Ui, UiRect Content, VerticalLayout Layout) Setup()
    {
        var ui = new UiTestWorld();
        var content = ui.Rect("Content", null, Vector2.Zero, new Vector2(300f, 0f), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var layout = content.GameObject.Add<VerticalLayout>();
        // The order is left, right, top, bottom. The content spans x 90..390, so rows start at 94
        // and are 300 - 4 - 6 = 290 wide.
        layout.Padding = new UiPadding(4f, 6f, 10f, 5f);
        layout.Spacing = 2f;
        layout.FitContent = true;
        return (ui, content, layout);
    }

    private static UiRect Row(UiTestWorld ui, UiRect content, string name, float height, float? preferred = null)
    {
        // The position and the width of 50 are values the layout must overwrite. The height counts
        // unless a preferred height is given, which then wins over it.
        var row = ui.Rect(name, content.Transform, new Vector2(123f, 456f), new Vector2(50f, height));
        if (preferred is { } p)
        {
            row.GameObject.Add<LayoutElement>().PreferredHeight = p;
        }

        return row;
    }

    [Fact]
    public void RowsStackFromTheTopInSiblingOrderSkippingInactiveOnesAndTheContentFitsThem()
    {
        var (ui, content, _) = Setup();
        var a = Row(ui, content, "A", 10f, preferred: 80f);
        var hidden = Row(ui, content, "Hidden", 500f);
        hidden.GameObject.SetActive(false);
        var c = Row(ui, content, "C", 30f);
        var d = Row(ui, content, "D", 50f);

        ui.Frame();

        // The hidden row adds neither its 500 nor a second spacing: 179 in all.
        Assert.Equal(10f + 80f + 2f + 30f + 2f + 50f + 5f, content.Size.Y, 3);
        UiRectTests.AssertRect(new(94f, 800f - 10f - 80f, 290f, 80f), a.ScreenRect);
        UiRectTests.AssertRect(new(94f, 800f - 92f - 30f, 290f, 30f), c.ScreenRect);
        UiRectTests.AssertRect(new(94f, 800f - 124f - 50f, 290f, 50f), d.ScreenRect);

        // Moving D to the front puts its top at 790, and A follows at 790 - 50 - 2 = 738.
        d.Transform.SetSiblingIndex(0);
        ui.Frame();
        Assert.Equal(800f - 10f, d.ScreenRect.Top, 3);
        Assert.Equal(800f - 10f - 50f - 2f, a.ScreenRect.Top, 3);
    }

    [Fact]
    public void ChangingAPreferredHeightMovesTheRowsBelowAndResizesTheContent()
    {
        var (ui, content, _) = Setup();
        var a = Row(ui, content, "A", 0f, preferred: 80f);
        var b = Row(ui, content, "B", 40f);
        ui.Frame();
        var bTop = b.ScreenRect.Top;

        a.GameObject.Get<LayoutElement>()!.PreferredHeight = 160f;
        ui.Frame();

        // B starts at 708 and must drop to 628, the full 80 that A grew by.
        Assert.Equal(bTop - 80f, b.ScreenRect.Top, 3);
        Assert.Equal(10f + 160f + 2f + 40f + 5f, content.Size.Y, 3);
    }

    [Fact]
    public void NestedLayoutsFitInnermostFirst()
    {
        var (ui, content, _) = Setup();
        var group = ui.Rect("Group", content.Transform, Vector2.Zero, new Vector2(0f, 0f));
        group.GameObject.Add<VerticalLayout>().FitContent = true;
        ui.Rect("G1", group.Transform, Vector2.Zero, new Vector2(10f, 20f));
        ui.Rect("G2", group.Transform, Vector2.Zero, new Vector2(10f, 25f));

        // One frame has to settle both levels: the outer column needs the group's fitted 45 before
        // it can reach its own 60.
        ui.Frame();

        Assert.Equal(45f, group.Size.Y, 3);
        Assert.Equal(10f + 45f + 5f, content.Size.Y, 3);
    }

    [Fact]
    public void HorizontalLayoutKeepsChildHeightsWhenAskedAndAlignsThem()
    {
        var ui = new UiTestWorld();
        var strip = ui.Rect("Strip", null, Vector2.Zero, new Vector2(0f, 100f), anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f));
        var layout = strip.GameObject.Add<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.FitContent = true;
        // With this off, the 40-high child keeps its height and is centred in the strip's y
        // 350..450, giving 380..420. The second child starts after 60 + 10.
        layout.ControlChildCrossSize = false;
        layout.ChildAlignment = LayoutAlignment.Center;
        var first = ui.Rect("First", strip.Transform, Vector2.Zero, new Vector2(60f, 40f));
        var second = ui.Rect("Second", strip.Transform, Vector2.Zero, new Vector2(80f, 100f));

        ui.World.Ui.UpdateLayout();

        Assert.Equal(150f, strip.Size.X, 3);
        UiRectTests.AssertRect(new(0f, 380f, 60f, 40f), first.ScreenRect);
        UiRectTests.AssertRect(new(70f, 350f, 80f, 100f), second.ScreenRect);
    }
}
