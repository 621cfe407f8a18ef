/*
 * Checks that a warmup can be run in slices, stops at its frame count, and leaves the current
 * world as it was when run from a script inside another world's frame.
 */
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

public class HotPathWarmupTests
{
    [Fact]
    public void WarmupFramesRunInsideAnotherWorldsFrameLeaveThatWorldCurrent()
    {
        var world = new World { ThrowScriptErrors = true };
        var host = world.Create("Host").Add<WarmupHost>();
        host.Warmup = new HotPathWarmup(frames: 40);

        world.RunFrames(3);

        // Three outer frames of 7 warmup frames each leave 40 − 21 = 19, so the warmup is still
        // unfinished when the current world is checked.
        Assert.Equal(40 - (3 * WarmupHost.Slice), host.Warmup.FramesLeft);
        Assert.All(host.CurrentAfterSlice, current => Assert.Same(world, current));

        // Objects made without naming a world go to the current one, which must still be the outer world.
        var made = new GameObject("Made");
        Assert.Same(world, made.World);
    }

    [Fact]
    public void TheWarmupRunsAllItsFramesAndIsThenDone()
    {
        var warmup = new HotPathWarmup(frames: 300);

        Assert.False(warmup.Step(299));
        // Only one frame is left, so a budget of 10 is cut short and the count ends at 0, not
        // below.
        Assert.True(warmup.Step(10));
        Assert.True(warmup.IsDone);
        Assert.Equal(0, warmup.FramesLeft);
    }

    private sealed class WarmupHost : Script
    {
        public const int Slice = 7;

        public HotPathWarmup? Warmup { get; set; }

        public List<World> CurrentAfterSlice { get; } = [];

        protected internal override void OnFrame()
        {
            Warmup!.Step(Slice);
            // Read straight after the slice, still inside the outer frame, where later scripts
            // would depend on it.
            CurrentAfterSlice.Add(World.Current);
        }
    }
}
