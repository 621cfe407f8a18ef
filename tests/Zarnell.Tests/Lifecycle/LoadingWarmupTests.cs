/*
 * Checks how the loading warm-up spreads its work over frames, by running a world of its own one
 * frame at a time and noting the component's counters after each frame.
 */
using Zarnell.Engine;
using Zarnell.State;

namespace Zarnell.Tests.Lifecycle;

public class LoadingWarmupTests
{
    [Fact]
    public void TheWarmupLeavesTheFirstFrameAloneThenRunsInSlicesUntilDone()
    {
        var world = new World { ThrowScriptErrors = true };
        var warmup = world.Create("LoadData").Add<LoadingWarmup>();
        // Two full slices plus three frames make a partial last slice, so the count must stop at
        // the total and not at the end of a third full slice.
        warmup.frames = (2 * LoadingWarmup.FramesPerSlice) + 3;
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            world.RunFrame(1f / 60f);
            seen.Add(warmup.FramesRun);
        }

        Assert.Equal([0, LoadingWarmup.FramesPerSlice, 2 * LoadingWarmup.FramesPerSlice, warmup.frames, warmup.frames], seen);
        Assert.False(warmup.Enabled);
    }

    [Fact]
    public void TheCompactionRunsJustBeforeTheFirstSliceAndJustAfterTheLast()
    {
        var world = new World { ThrowScriptErrors = true };
        var warmup = world.Create("LoadData").Add<LoadingWarmup>();
        warmup.frames = (2 * LoadingWarmup.FramesPerSlice) + 3;
        var compactions = new List<int>();
        // Logging FramesRun at each call places it within the warm-up: 0 means before the first
        // slice, the full count means after the last.
        warmup.compactAround = () => compactions.Add(warmup.FramesRun);
        var seen = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            world.RunFrame(1f / 60f);
            seen.Add(compactions.Count);
        }

        // None on the first frame; one as the first slice starts (nothing run yet), one once all frames are run.
        Assert.Equal([0, 1, 1, 2, 2, 2], seen);
        Assert.Equal([0, warmup.frames], compactions);
    }
}
