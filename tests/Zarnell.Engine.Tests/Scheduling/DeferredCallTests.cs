/*
 * Checks calls that a script schedules by method name: delay, repetition, cancelling, the owner's
 * lifetime and allocation. Tests schedule with Defer or DeferRepeating, run frames, then read
 * counters or an order list. The expected results put due calls after OnFrame within a frame and
 * measure delays in scaled game time. Timer records order as strings, while Quiet only bumps
 * integers so that its own work allocates nothing during the measurement.
 */
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scheduling;

public class DeferredCallTests
{
    private sealed class Timer : Script
    {
        public int ticks;
        public int frames;
        public List<string> order = [];

        public void UpdateTime() => ticks++;

        /// <summary>
        /// Stores the frame count at the time of the call, so "run@2" after "frame@2" shows that
        /// OnFrame came first.
        /// </summary>
        public void CallRun() => order.Add($"run@{frames}");

        protected internal override void OnFrame()
        {
            frames++;
            order.Add($"frame@{frames}");
        }
    }

    private static (World World, Timer Timer) Setup()
    {
        var world = TestWorld.Create();
        var timer = world.Create("T").Add<Timer>();
        return (world, timer);
    }

    [Fact]
    public void OnceRunsAfterItsDelayAndIsNoLongerPending()
    {
        var (world, t) = Setup();
        t.Defer(nameof(Timer.UpdateTime), 1f);
        // At 60 frames a second this is about 0.98 seconds, just short of the delay. Two more
        // frames reach about 1.02, which leaves room for rounding in the summed time.
        world.RunFrames(59);
        Assert.Equal(0, t.ticks);
        Assert.True(t.IsDeferred(nameof(Timer.UpdateTime)));
        world.RunFrames(2);
        Assert.Equal(1, t.ticks);
        Assert.False(t.IsDeferred(nameof(Timer.UpdateTime)));
    }

    [Fact]
    public void RepeatingRunsFirstThenEveryPeriodUntilCancelledByName()
    {
        var (world, t) = Setup();
        t.DeferRepeating(nameof(Timer.UpdateTime), 0f, 1f);
        world.RunFrame(1f / 60f);
        Assert.Equal(1, t.ticks);
        world.RunFrames(180);
        // One call in the first frame plus three in the next 180 frames, or three seconds, makes
        // 4.
        Assert.Equal(4, t.ticks);
        t.CancelDeferred(nameof(Timer.UpdateTime));
        world.RunFrames(120);
        Assert.Equal(4, t.ticks);
    }

    [Fact]
    public void CancelAllStopsEveryCallOfTheScriptOnly()
    {
        var (world, t) = Setup();
        var other = world.Create("O").Add<Timer>();
        t.Defer(nameof(Timer.UpdateTime), 0.1f);
        t.Defer(nameof(Timer.CallRun), 0.1f);
        // Same method name on another script: cancelling must match the owner, not just the name.
        other.Defer(nameof(Timer.UpdateTime), 0.1f);
        t.CancelAllDeferred();
        world.RunFrames(30);
        Assert.Equal(0, t.ticks);
        Assert.DoesNotContain(t.order, o => o.StartsWith("run", StringComparison.Ordinal));
        Assert.Equal(1, other.ticks);
    }

    [Fact]
    public void ZeroDelayRunsLaterInTheSameFrameNeverSynchronously()
    {
        var (world, t) = Setup();
        // Uses up frame 1, so the call scheduled below has to land in frame 2.
        world.RunFrame(1f / 60f);
        t.order.Clear();
        t.Defer(nameof(Timer.CallRun), 0f);
        Assert.Empty(t.order);
        world.RunFrame(1f / 60f);
        Assert.Equal(["frame@2", "run@2"], t.order);
    }

    [Fact]
    public void CallsFreezeWhileTimeScaleIsZeroAndSurviveHidingTheOwner()
    {
        var (world, t) = Setup();
        t.Defer(nameof(Timer.UpdateTime), 0.5f);
        world.Clock.TimeScale = 0f;
        // Two seconds' worth of frames pass, yet scaled time stands still and the half-second
        // delay makes no progress.
        world.RunFrames(120);
        Assert.Equal(0, t.ticks);
        world.Clock.TimeScale = 1f;
        // Hiding the owner stops its routines but not its deferred calls, so the tick still
        // arrives after 31 frames, about 0.52 seconds.
        t.GameObject.SetActive(false);
        world.RunFrames(31);
        Assert.Equal(1, t.ticks);
    }

    [Fact]
    public void DestroyingTheOwnerCancelsItsCalls()
    {
        var (world, t) = Setup();
        t.Defer(nameof(Timer.UpdateTime), 0.5f);
        world.Destroy(t.GameObject);
        world.RunFrames(60);
        Assert.Equal(0, t.ticks);
        // Shows that the entry was removed with its owner, not merely skipped when due.
        Assert.Equal(0, world.Deferred.PendingCount);
    }

    [Fact]
    public void UnknownMethodNameIsRefusedAtOnce()
    {
        var (_, t) = Setup();
        // The name is checked when scheduling, so the error surfaces at the caller and not a
        // second later inside a frame.
        Assert.Throws<ArgumentException>(() => t.Defer("NoSuchMethod", 1f));
    }

    private sealed class Quiet : Script
    {
        /// <summary>
        /// Must be set before Swap runs, since the null-forgiving operator there checks nothing at
        /// run time.
        /// </summary>
        public Quiet? other;
        public int ticks;
        public int otherTicks;

        public void Tick() => ticks++;

        public void OtherTick() => otherTicks++;

        // Cancels the other's due call and schedules a fresh one for it, inside the same dispatch pass.
        public void Swap()
        {
            ticks++;
            other!.CancelDeferred(nameof(OtherTick));
            other.Defer(nameof(Tick), 0f);
        }
    }

    [Fact]
    public void SchedulingAndRunningOnceCallsAllocatesNothingOnceWarm()
    {
        var world = TestWorld.Create();
        var q = world.Create("Q").Add<Quiet>();
        void Frame()
        {
            q.Defer(nameof(Quiet.Tick), 0f);
            // Scheduled far ahead and cancelled at once, which puts the cancel path into the
            // measurement as well.
            q.Defer(nameof(Quiet.OtherTick), 5f);
            q.CancelDeferred(nameof(Quiet.OtherTick));
            world.RunFrame(1f / 60f);
        }

        // Warm-up: one-time costs such as growing buffers are paid here, before the first reading
        // is taken.
        for (var i = 0; i < 20; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 warm-up frames plus 200 measured ones, with one Tick in each.
        Assert.Equal(220, q.ticks);
    }

    [Fact]
    public void ACallCancelledDuringThePassNeverRunsAndItsEntryDoesNotCarryTheNewCallEarly()
    {
        var world = TestWorld.Create();
        var a = world.Create("A").Add<Quiet>();
        var b = world.Create("B").Add<Quiet>();
        a.other = b;
        a.Defer(nameof(Quiet.Swap), 0.1f);
        b.Defer(nameof(Quiet.OtherTick), 0.1f);

        // Swap's own tick ends the loop, so the checks below see the world right after the pass in
        // which it ran.
        while (a.ticks == 0)
        {
            world.RunFrame(1f / 60f); // both fall due in the same pass; Swap runs first
        }

        // Zero for both: the cancelled call was skipped although already due, and the zero-delay
        // one did not join the running pass.
        Assert.Equal((0, 0), (b.otherTicks, b.ticks));

        world.RunFrames(1);
        Assert.Equal((0, 1), (b.otherTicks, b.ticks)); // the fresh call ran one frame later, the cancelled one never
    }
}
