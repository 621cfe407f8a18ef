using System.Globalization;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>Steady play in the window makes no garbage: labels that change or move every frame are laid out, shaped and drawn again in place.</summary>
public sealed class UiFrameAllocationTests
{
    private const int WarmFrames = 240;
    private const int MeasuredFrames = 240;

    [SkippableFact]
    public void AWarmWindowFrameWithLabelsChangingEveryFrameAllocatesNothing()
    {
        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        var scene = new UiHudScene();

        var driver = scene.World.Create("Driver").Add<ChangingLabels>();
        driver.Scene = scene;

        // More texts than warm frames: every measured frame shows texts the caches have not seen yet.
        driver.Scores = [.. Enumerable.Range(0, WarmFrames + MeasuredFrames).Select(i => (1_234_567 + (i * 37)).ToString("D7", CultureInfo.InvariantCulture))];
        driver.Coins = [.. Enumerable.Range(0, WarmFrames + MeasuredFrames).Select(i => (1_000 + i).ToString(CultureInfo.InvariantCulture))];
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = 480,
            Height = 800,
            Frames = WarmFrames + MeasuredFrames + 1,
            FixedFrameTime = true,
            TargetFps = 0,
        });
        window.Run(scene.World);

        Assert.Equal(WarmFrames + MeasuredFrames + 1, driver.Frames);
        Assert.Equal(driver.Scores[^1], scene.ScoreLabel.Text);
        Assert.True(window.Ui.LinesShaped >= 2 * MeasuredFrames, $"the changing labels were shaped {window.Ui.LinesShaped} times");
        Assert.Equal(0, driver.MeasuredBytes);
    }

    /// <summary>Sets the score and coin texts and scrolls the list every frame; counts what the frames between two of its calls allocate.</summary>
    private sealed class ChangingLabels : Script
    {
        private long startBytes;

        public UiHudScene? Scene { get; set; }

        public string[] Scores { get; set; } = [];

        public string[] Coins { get; set; } = [];

        public int Frames { get; private set; }

        public long MeasuredBytes { get; private set; } = -1;

        protected override void OnFrame()
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (Frames == WarmFrames)
            {
                startBytes = bytes;
            }
            else if (Frames == WarmFrames + MeasuredFrames)
            {
                MeasuredBytes = bytes - startBytes;
            }

            var i = System.Math.Min(Frames, Scores.Length - 1);
            Scene!.ScoreLabel.RichText = false;
            Scene.ScoreLabel.Text = Scores[i];
            Scene.CoinLabel.Text = Coins[i];
            Scene.Scroll.VerticalNormalizedPosition = 0.5f + (0.5f * MathF.Sin(Frames * 0.05f));
            Frames++;
        }
    }
}
