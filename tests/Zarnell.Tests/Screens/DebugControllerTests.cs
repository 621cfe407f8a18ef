/*
 * Tests the frame-rate overlay, which adds lines to a text label and trims it. Each test builds a
 * fresh overlay on the canvas of the base class, then either runs frames or calls ClearText
 * directly, and compares the whole label text. Timing comes from the frames that are run, not from
 * real time.
 */
using System.Globalization;
using Zarnell.Builders.Ui;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

[Collection(ModulesCollection.Name)]
public sealed class DebugControllerTests : ScreensTestBase
{
    [Fact]
    public void EverySecondALineWithTheSmoothedRateInInvariantNumbersIsAdded()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a line formatted with the current culture would fail
        // the check for a point. The finally block restores the culture for later tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var overlay = FrameRateOverlayBuilder.Build(World, Canvas.Transform);
            Assert.Same(overlay.textDebug!.GameObject, Modules.textDebug);

            var seen = new List<string>();
            // 80 frames of 0.04 s make 3.2 s, hence three lines, one for each full second.
            for (var frame = 0; frame < 80; frame++)
            {
                var before = overlay.textDebug.Text;
                World.RunFrame(0.04f);
                if (overlay.textDebug.Text != before)
                {
                    // Read straight after the frame that changed the text, while the smoothed
                    // delta is still the one that line was made from.
                    seen.Add((1f / World.Clock.SmoothedFrameDelta).ToString(CultureInfo.InvariantCulture));
                }
            }

            Assert.Equal(3, seen.Count);
            Assert.Contains('.', seen[0]);
            Assert.Equal(string.Concat(seen.Select(s => "\nFPS:" + s)), overlay.textDebug.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void WithoutTheRateTheTextIsStillTrimmedEveryThreeSeconds()
    {
        var overlay = FrameRateOverlayBuilder.Build(World, Canvas.Transform, checkFPS: false);
        var lines = Enumerable.Range(1, 40).Select(i => "line" + i).ToArray();
        overlay.textDebug!.Text = string.Join('\n', lines);

        World.RunFrames(179);
        Assert.Equal(40, overlay.textDebug.Text.Split('\n').Length);
        World.RunFrames(2);

        Assert.Equal(string.Join('\n', lines[10..]), overlay.textDebug.Text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    [InlineData(31, 30)]
    [InlineData(64, 30)]
    public void ClearingKeepsTheLastThirtyLines(int count, int kept)
    {
        // With 31 lines and 30 kept, the expected text starts at lines[1]; a single line stays as
        // it is.
        var overlay = FrameRateOverlayBuilder.Build(World, Canvas.Transform);
        var lines = Enumerable.Range(0, count).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        overlay.textDebug!.Text = string.Join('\n', lines);

        overlay.ClearText();

        Assert.Equal(string.Join('\n', lines[(count - kept)..]), overlay.textDebug.Text);
    }
}
