/*
 * Checks a scroll view's dragging, elastic edges, inertia, normalised position and its taking over
 * of a press that began on a button. Setup builds a vertical list and Drag presses and moves the
 * pointer over several frames, leaving it down so that the test decides when to release. Content
 * position 0 is the top of the list and 600, the 900 of content less the 300 of viewport, is the
 * bottom.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 200 x 300 viewport (screen x 140..340, y 250..550) over a 900-high content pinned to its top.
    private static (UiTestWorld Ui, ScrollView Scroll, UiRect Content) Setup()
    {
        var ui = new UiTestWorld();
        var scroll = ui.Rect("List", null, Vector2.Zero, new Vector2(200f, 300f)).GameObject.Add<ScrollView>();
        scroll.Horizontal = false;
        var content = ui.World.Create("Content", scroll.Transform).Add<UiRect>();
        // Anchored to the viewport's full top edge with the pivot at the top, so the width follows
        // the viewport, SizeDelta.Y is the plain height, and a growing Y moves the content up.
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 900f);
        scroll.Content = content;
        return (ui, scroll, content);
    }

    private static void Drag(UiTestWorld ui, float fromY, float toY, int steps)
    {
        // Leaves the pointer pressed; the caller must release it. The moves are equal steps, and
        // the last lands exactly on toY.
        ui.Press(240f, fromY);
        for (var i = 1; i <= steps; i++)
        {
            ui.Move(240f, fromY + ((toY - fromY) * i / steps));
        }
    }

    [Fact]
    public void DragMovesTheContentWithThePointer()
    {
        var (ui, scroll, content) = Setup();
        // Without inertia the position after the release is the drag distance alone: 100 of 600,
        // or about 0.833 normalised.
        scroll.Inertia = false;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        Drag(ui, 300f, 400f, 5);
        ui.Release();

        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - (100f / 600f), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void PullPastTheTopStretchesWithResistanceAndSpringsBack()
    {
        var (ui, scroll, content) = Setup();

        Drag(ui, 400f, 300f, 5);
        var pulled = content.AnchoredPosition.Y;
        // The pointer moves down by 100, but past the edge the content must follow by less than
        // that.
        Assert.InRange(pulled, -99f, -1f);

        ui.Release();
        var trace = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            ui.Frame();
            trace.Add(content.AnchoredPosition.Y);
        }

        // Back toward the edge without overshooting it, and there within a second.
        Assert.All(trace.Zip(trace.Skip(1)), pair => Assert.InRange(pair.Second, pair.First, 0f));
        Assert.InRange(trace[^1], -0.05f, 0f);
    }

    [Fact]
    public void FlingGlidesOnAfterReleaseThenStops()
    {
        var (ui, scroll, content) = Setup();

        Drag(ui, 300f, 420f, 4);
        ui.Release();
        var atRelease = content.AnchoredPosition.Y;
        ui.Frame(5);
        Assert.True(content.AnchoredPosition.Y > atRelease + 1f, "the content keeps moving after the release");

        ui.Frame(600);
        // The velocity must reach exactly zero and not just shrink towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 600f);
    }

    [Fact]
    public void ZeroDecelerationAndElasticityStopTheContentAtOnce()
    {
        var (ui, scroll, content) = Setup();
        // With no glide allowed and the content inside its range, nothing may move it after the
        // release.
        scroll.DecelerationRate = 0f;
        scroll.Elasticity = 0f;

        Drag(ui, 300f, 420f, 4);
        ui.Release();
        var atRelease = content.AnchoredPosition.Y;
        ui.Frame(10);

        Assert.Equal(atRelease, content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 0f)]
    public void NormalisedPositionPlacesTheContent(float normalised, float expectedY)
    {
        var (_, scroll, content) = Setup();

        scroll.VerticalNormalizedPosition = normalised;

        Assert.Equal(expectedY, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void HorizontalStripNormalisedPositionUsesTheContentWidth()
    {
        var ui = new UiTestWorld();
        var scroll = ui.Rect("Strip", null, Vector2.Zero, new Vector2(400f, 100f)).GameObject.Add<ScrollView>();
        scroll.Vertical = false;
        var content = ui.World.Create("Content", scroll.Transform).Add<UiRect>();
        content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        var row = content.GameObject.Add<HorizontalLayout>();
        row.FitContent = true;
        for (var i = 0; i < 10; i++)
        {
            ui.Rect($"Item{i}", content.Transform, Vector2.Zero, new Vector2(100f, 100f));
        }

        scroll.Content = content;
        // The test runs no frame between adding the items and this line, so the position must be
        // worked out from the fitted width of 1000 and not from the initial 0.
        scroll.HorizontalNormalizedPosition = 0.25f;

        // 1000 wide in a 400 window: a quarter of the 600 hidden.
        Assert.Equal(-150f, content.AnchoredPosition.X, 3);
        Assert.Equal(0.25f, scroll.NormalizedPosition.X, 4);
    }

    [Fact]
    public void DraggingFromAButtonScrollsAndCancelsTheClick()
    {
        var (ui, scroll, content) = Setup();
        scroll.Inertia = false;
        var button = ui.Button("Row", content.Transform, new Vector2(0f, -50f), new Vector2(200f, 100f));
        var rect = button.GameObject.Get<UiRect>()!;
        // Hung from the content's top, the button covers screen y 450..550, so the presses at 500
        // hit it.
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(240f, 500f);
        Assert.Equal(1, clicks);

        Drag(ui, 500f, 530f, 3);
        Assert.False(button.IsPressed);
        // The button moves with the content and so stays under the pointer; back at 500 the
        // release is over it again. The click is therefore lost because of the scroll, not because
        // the pointer left the button.
        ui.Move(240f, 500f);
        ui.Release();

        Assert.Equal(1, clicks);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }
}
