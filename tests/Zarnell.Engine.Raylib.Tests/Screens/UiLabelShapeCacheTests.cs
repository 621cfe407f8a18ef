/*
 * Checks how LabelShapeCache reuses shaped lines between frames and what happens to entries that
 * go unused. Each test makes labels in a UiTestLabels world, passes a label, its current layout
 * and a frame number to Get, and reads the cache's counters. The tests supply the frame numbers
 * themselves, so entries age without any real frames.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Tests.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

[Collection(BundledFontsCollection.Name)]
public sealed class UiLabelShapeCacheTests(BundledFonts fonts)
{
    [Fact]
    public void LinesAreShapedOnceAndAgainOnlyWhenTheirRunsFontOrSizeChange()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label("Daily missions\nCollect 300 coins", new Vector2(300f, 100f));
        var cache = new LabelShapeCache(ui.Shaper);
        var frame = 0L;
        // Every call counts as a new frame, so an unchanged LinesShaped shows reuse across frames.
        ShapedLabel Draw() => cache.Get(label, label.GetLayout(), ++frame);

        var first = Draw();
        Assert.Equal(2, cache.LinesShaped);
        Assert.Equal("Daily missions", first.Lines[0].Layout.Text);

        Draw();
        label.Transform.LocalPosition = new Vector3(0f, 120f, 0f); // scrolled: placed anew, same shapes
        Draw();
        Assert.Equal(2, cache.LinesShaped);

        // LinesShaped is a running total. Only the second line changed, so it goes from 2 to 3.
        label.Text = "Daily missions\nCollect 500 coins";
        Draw();
        Assert.Equal(3, cache.LinesShaped);

        // The characters stay the same, but the markup splits the first line into two runs, so
        // that line alone is shaped again.
        label.Text = "Daily <color=#FF0000>missions</color>\nCollect 500 coins";
        var recoloured = Draw();
        Assert.Equal(4, cache.LinesShaped);
        Assert.Equal(2, recoloured.Lines[0].RunCount);

        // The size applies to both lines: 4 + 2 = 6.
        label.FontSize = 24;
        Draw();
        Assert.Equal(6, cache.LinesShaped);

        label.Text = "Done";
        Assert.Single(Draw().Lines);
    }

    [Fact]
    public void LabelsNotDrawnForAWhileAreForgotten()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var shown = ui.Label("Shown", new Vector2(200f, 40f));
        var hidden = ui.Label("Hidden", new Vector2(200f, 40f));
        var cache = new LabelShapeCache(ui.Shaper);
        cache.Get(hidden, hidden.GetLayout(), 1);
        // The hidden label was last used in frame 1, so at the sweep it has been idle for
        // IdleFrames + 1 frames, while the shown one was used in that very frame.
        for (var frame = 1L; frame <= LabelShapeCache.IdleFrames + 2; frame++)
        {
            cache.Get(shown, shown.GetLayout(), frame);
        }

        cache.Sweep(LabelShapeCache.IdleFrames + 2);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void AForgottenLabelsLinesAreShapedAgainForTheNextLabelDrawn()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var hidden = ui.Label("Hidden\nfor a while", new Vector2(200f, 80f));
        var cache = new LabelShapeCache(ui.Shaper);
        var forgotten = cache.Get(hidden, hidden.GetLayout(), 1);
        cache.Sweep(LabelShapeCache.IdleFrames + 2);

        // Same size and font, a layout at the same version: only the label tells the entries apart.
        var next = ui.Label("Next", new Vector2(200f, 80f));
        var reused = cache.Get(next, next.GetLayout(), LabelShapeCache.IdleFrames + 3);

        // The swept entry is recycled with new contents, so a ShapedLabel kept beyond a sweep may
        // come to hold another label's lines.
        Assert.Same(forgotten, reused);
        Assert.Equal("Next", Assert.Single(reused.Lines).Layout.Text);
        Assert.Equal(1, cache.Count);
    }
}
