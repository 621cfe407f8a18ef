using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Scheduling;

/// <summary>
/// Calls of script methods by name after a delay, once or repeating, on scaled game time.
/// Nothing runs while the clock is stopped. A call that falls due runs in the deferred pass of the frame,
/// after the frame routines; a call scheduled during that pass waits for the next frame.
/// Hiding the owner does not cancel its calls; destroying it does.
/// </summary>
public sealed class DeferredCalls
{
    private readonly GameClock clock;
    private readonly Action<Component, Exception> onError;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private long sequence;

    internal DeferredCalls(GameClock clock, Action<Component, Exception> onError)
    {
        this.clock = clock;
        this.onError = onError;
    }

    public int PendingCount => entries.Count;

    internal void Schedule(Script owner, string method, float delay, float period)
    {
        var call = MethodDispatch.Find(owner.GetType(), method)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless method '{method}'", nameof(method));
        entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Call = call,
            Due = clock.TimePrecise + System.Math.Max(0f, delay),
            Period = period,
            Sequence = sequence++,
        });
    }

    internal void Cancel(Script owner, string method)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && e.Method == method)
            {
                e.Cancelled = true;
            }
        }

        Compact();
    }

    internal void CancelAll(Script owner)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner)
            {
                e.Cancelled = true;
            }
        }

        Compact();
    }

    internal bool IsPending(Script owner, string? method)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && (method == null || e.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call that is due now, earliest first, ties in scheduling order.</summary>
    internal void RunDue()
    {
        if (clock.TimeScale <= 0f || entries.Count == 0)
        {
            return;
        }

        var now = clock.TimePrecise;
        due.Clear();
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Due <= now)
            {
                due.Add(e);
            }
        }

        if (due.Count == 0)
        {
            return;
        }

        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            // A repeating call catches up when its period is shorter than the frame, within reason.
            for (var guard = 0; guard < 64 && !e.Cancelled && !e.Owner.IsRemoved && e.Due <= now; guard++)
            {
                if (e.Period > 0f)
                {
                    e.Due += e.Period;
                }
                else
                {
                    e.Cancelled = true;
                }

                try
                {
                    e.Call(e.Owner);
                }
                catch (Exception ex)
                {
                    onError(e.Owner, ex);
                }
            }
        }

        due.Clear();
        Compact();
    }

    private void Compact() => entries.RemoveAll(static e => e.Cancelled || e.Owner.IsRemoved);

    private sealed class Entry
    {
        public required Script Owner { get; init; }

        public required string Method { get; init; }

        public required Action<Script> Call { get; init; }

        public double Due { get; set; }

        public float Period { get; init; }

        public long Sequence { get; init; }

        public bool Cancelled { get; set; }
    }
}
