using System.Globalization;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

/// <summary>
/// The run screen's heads-up display in a real window: the score and the coin count, set every frame through the
/// game's own code, are formatted, laid out, shaped and drawn without garbage once warm.
/// </summary>
public sealed class RunHudAllocationTests : MainScreenTestBase
{
    private const int WarmFrames = 240;
    private const int MeasuredFrames = 240;

    [Fact]
    public void AWarmWindowFrameWithTheScoreAndCoinsChangingEveryFrameAllocatesNothing()
    {
        // As in a run, once the menu has started: its pulsing prompt hidden, the run's display shown.
        World.RunFrames(1);
        Page.textTapToPlay!.Transform.Parent!.GameObject.SetActive(false);
        Page.containUIPlay!.SetActive(true);
        var driver = World.Create("HudDriver").Add<ChangingCounters>();
        driver.Terrain = Assert.Single(World.Objects.FindAllLive<TerrainController>());
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = 540,
            Height = 960,
            Frames = WarmFrames + MeasuredFrames + 1,
            FixedFrameTime = true,
            TargetFps = 0,
        });

        window.Run(World);

        Assert.Equal(WarmFrames + MeasuredFrames + 1, driver.Frames);
        var last = driver.Frames - 1;
        Assert.Equal(ChangingCounters.ScoreAt(last).ToString("D7", CultureInfo.InvariantCulture), Modules.textScorePlay!.Get<Label>()!.Text);
        Assert.Equal(ChangingCounters.CoinsAt(last).ToString(CultureInfo.InvariantCulture), Modules.textCoinPlay!.Get<Label>()!.Text);
        Assert.True(window.Ui.LinesShaped >= 2 * MeasuredFrames, $"the counters were shaped {window.Ui.LinesShaped} times");
        Assert.Equal(0, driver.MeasuredBytes);
    }

    /// <summary>A new score and coin count every frame, shown as the run shows them; counts what the measured frames allocate.</summary>
    private sealed class ChangingCounters : Script
    {
        private long startBytes;

        public TerrainController? Terrain { get; set; }

        public int Frames { get; private set; }

        public long MeasuredBytes { get; private set; } = -1;

        // Seven digits, a score not shown before every frame.
        public static long ScoreAt(int frame) => 1_234_567 + (frame * 37L);

        public static int CoinsAt(int frame) => 990 + frame;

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

            Modules.scorePlayer = ScoreAt(Frames);
            Modules.coinPlayer = CoinsAt(Frames);
            Terrain!.ShowScore();
            HeroController.ShowCoinPlayer();
            Frames++;
        }
    }
}
