using System.Collections;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Scheduling;

/// <summary>
/// Drives step-by-step routines. A routine runs synchronously up to its first wait, then resumes in the
/// routine pass of later frames (or after a fixed step). It stops when its object is deactivated or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameClock clock;
    private readonly Action<Component, Exception> onError;
    private readonly List<Routine> running = [];
    private readonly List<Routine> snapshot = [];

    internal RoutineRunner(GameClock clock, Action<Component, Exception> onError)
    {
        this.clock = clock;
        this.onError = onError;
    }

    public int RunningCount => running.Count;

    internal Routine Start(Script owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsRemoved || !owner.GameObject.ActiveInHierarchy)
        {
            // As hidden objects cannot run routines, the request is dropped and reported done.
            routine.IsDone = true;
            return routine;
        }

        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine == null || routine.IsDone)
        {
            return;
        }

        routine.IsDone = true;
        running.Remove(routine);
    }

    internal void StopAllOf(Script owner) => StopWhere(r => r.Owner == owner);

    // Every object that is hidden asks, so this one walks the list without making a filter.
    internal void StopAllOf(GameObject owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner.GameObject == owner)
            {
                running[i].IsDone = true;
                running.RemoveAt(i);
            }
        }
    }

    /// <summary>Resumes routines whose wait is over (the frame pass).</summary>
    internal void ResumeFrame() => ResumeWhere(fixedStep: false);

    /// <summary>Resumes routines that waited for a fixed step (after physics).</summary>
    internal void ResumeFixed() => ResumeWhere(fixedStep: true);

    private void ResumeWhere(bool fixedStep)
    {
        if (running.Count == 0)
        {
            return;
        }

        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var r in snapshot)
        {
            if (!r.IsDone && Ready(r, fixedStep))
            {
                Advance(r);
            }
        }

        snapshot.Clear();
    }

    private bool Ready(Routine r, bool fixedStep)
    {
        // A wait begun in this frame's pass is looked at from the next frame on.
        if (!fixedStep && clock.FrameCount <= r.AdvancedFrame)
        {
            return false;
        }

        switch (r.Waiting)
        {
            case WaitNextFixedStep:
                return fixedStep && clock.FixedStepCount > r.FixedStepSeen;
            case null when !fixedStep:
                return true;
            case WaitSeconds s when !fixedStep:
                return (s.RealTime ? clock.RealTimePrecise : clock.TimePrecise) >= r.ResumeAt;
            case WaitUntil u when !fixedStep:
                return u.Condition();
            case IPending p when !fixedStep:
                return p.IsDone;
            default:
                return false;
        }
    }

    private void Advance(Routine r)
    {
        r.AdvancedFrame = clock.FrameCount;
        try
        {
            while (r.Stack.Count > 0 && !r.IsDone)
            {
                var top = r.Stack.Peek();
                if (!top.MoveNext())
                {
                    r.Stack.Pop();
                    continue;
                }

                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    r.Stack.Push(nested);
                    continue;
                }

                r.Waiting = yielded;
                if (yielded is WaitSeconds s)
                {
                    r.ResumeAt = (s.RealTime ? clock.RealTimePrecise : clock.TimePrecise) + s.Seconds;
                }
                else if (yielded is WaitNextFixedStep)
                {
                    r.FixedStepSeen = clock.FixedStepCount;
                }

                return;
            }
        }
        catch (Exception ex)
        {
            onError(r.Owner, ex);
        }

        r.IsDone = true;
        running.Remove(r);
    }

    private void StopWhere(Predicate<Routine> match)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (match(running[i]))
            {
                running[i].IsDone = true;
                running.RemoveAt(i);
            }
        }
    }
}
