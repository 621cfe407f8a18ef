/*
 * Checks how routines written as iterators advance. StartRoutine runs the body at once up to its
 * first yield; after that, frames resume it when the yielded wait is over. Local iterator
 * functions log or count their steps, and the tests compare those with the frames run so far.
 * Stopping a routine, or starting one on a hidden object, must leave the counters untouched.
 */
using System.Collections;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;

namespace Zarnell.Engine.Tests.Scheduling;

public class RoutineTests
{
    /// <summary>
    /// Empty because routines are started through a script, and these tests need nothing else from
    /// it.
    /// </summary>
    private sealed class Owner : Script
    {
    }

    private sealed class Request : IPending
    {
        /// <summary>
        /// Set by the test to play the part of outside work finishing; the routine stays parked
        /// until then.
        /// </summary>
        public bool IsDone { get; set; }
    }

    [Fact]
    public void RunsSynchronouslyToItsFirstWait()
    {
        var world = TestWorld.Create();
        var owner = world.Create("O").Add<Owner>();
        var log = new List<string>();
        owner.StartRoutine(Steps());
        Assert.Equal(["sent"], log);

        IEnumerator Steps()
        {
            log.Add("sent");
            yield return null;
            log.Add("next");
        }
    }

    [Fact]
    public void WaitsOnScaledSecondsRealSecondsConditionsRequestsAndNestedRoutines()
    {
        var world = TestWorld.Create();
        var owner = world.Create("O").Add<Owner>();
        var request = new Request();
        var flag = false;
        var log = new List<(string Step, long Frame)>();
        var routine = owner.StartRoutine(Steps());

        world.Clock.TimeScale = 0f;
        // Half a second of frames at zero time scale: the 0.25 real-second wait ends, while the
        // scaled wait after it cannot progress.
        world.RunFrames(30);
        Assert.Equal(["real"], log.Select(l => l.Step));
        world.Clock.TimeScale = 1f;
        // About 0.52 scaled seconds, just past the 0.5 wait.
        world.RunFrames(31);
        Assert.Contains("scaled", log.Select(l => l.Step));
        flag = true;
        world.RunFrame(1f / 60f);
        Assert.Contains("condition", log.Select(l => l.Step));
        world.RunFrames(5);
        Assert.DoesNotContain("request", log.Select(l => l.Step));
        request.IsDone = true;
        // Two frames are enough to see the request done, run Inner and finish the outer routine.
        world.RunFrames(2);
        // "inner" comes before "after-inner" because the outer routine resumes only once the
        // yielded iterator has ended.
        Assert.Equal(["real", "scaled", "condition", "request", "inner", "after-inner"], log.Select(l => l.Step));
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            yield return Wait.RealSeconds(0.25f);
            log.Add(("real", world.Clock.FrameCount));
            yield return Wait.Seconds(0.5f);
            log.Add(("scaled", world.Clock.FrameCount));
            yield return Wait.Until(() => flag);
            log.Add(("condition", world.Clock.FrameCount));
            yield return request;
            log.Add(("request", world.Clock.FrameCount));
            yield return Inner();
            log.Add(("after-inner", world.Clock.FrameCount));
        }

        IEnumerator Inner()
        {
            log.Add(("inner", world.Clock.FrameCount));
            yield break;
        }
    }

    [Fact]
    public void NextFrameWaitResumesOncePerFrame()
    {
        var world = TestWorld.Create();
        var owner = world.Create("O").Add<Owner>();
        var frames = new List<long>();
        owner.StartRoutine(Loop());
        world.RunFrames(3);
        // The 0 is logged inside StartRoutine, before a frame has run; the three frames then add
        // one entry each.
        Assert.Equal([0, 1, 2, 3], frames);

        IEnumerator Loop()
        {
            while (true)
            {
                frames.Add(world.Clock.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void StopAndStartOnHiddenObjectDoNothing()
    {
        var world = TestWorld.Create();
        var owner = world.Create("O").Add<Owner>();
        var count = 0;
        var r = owner.StartRoutine(Loop());
        owner.StopRoutine(r);
        world.RunFrames(3);
        // The single count is the step taken inside StartRoutine; nothing ran after the stop.
        Assert.Equal(1, count);
        owner.GameObject.SetActive(false);
        // On a hidden object the returned routine is already done and not even its first step
        // runs, so the count stays at 1.
        Assert.True(owner.StartRoutine(Loop()).IsDone);
        Assert.Equal(1, count);

        IEnumerator Loop()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
    }
}
