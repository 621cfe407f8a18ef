using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Time;

public class GameClockTests
{
    private sealed class StepCounter : Script
    {
        public int steps;

        protected internal override void OnFixedStep() => steps++;
    }

    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]  // a second of 60 fps frames holds 50 steps of 0.02 s
    [InlineData(5f, 1, 1f, 16)]         // a stall is cut to a third of a second: 16 steps, not 250
    [InlineData(1f / 60f, 60, 0f, 0)]   // stopped clock: no steps at all
    [InlineData(1f / 60f, 60, 0.5f, 25)] // half speed: half the steps
    public void FixedStepsFollowScaledTimeWithACappedFrame(float frame, int frames, float scale, int expected)
    {
        var world = TestWorld.Create();
        var counter = world.Create("C").Add<StepCounter>();
        world.Clock.TimeScale = scale;
        world.RunFrames(frames, frame);
        Assert.Equal(expected, counter.steps);
        Assert.Equal(frames, world.Clock.FrameCount);
    }

    [Fact]
    public void PausedFramesHaveNoScaledTimeButRealTimeGoesOn()
    {
        var world = TestWorld.Create();
        world.Clock.TimeScale = 0f;
        world.RunFrames(30);
        Assert.Equal(0f, world.Clock.Time);
        Assert.Equal(0f, world.Clock.FrameDelta);
        Assert.Equal(0.5, world.Clock.RealTimePrecise, 3);
    }
}
