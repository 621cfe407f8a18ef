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
}
