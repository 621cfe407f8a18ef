using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Scheduling;

/// <summary>
/// Calls of script methods by name after a delay, once or repeating, on scaled game time.
/// Nothing runs while the clock is stopped. A call that falls due runs in the deferred pass of the frame,
/// after the frame routines; a call scheduled during that pass waits for the next frame.
/// Hiding the owner does not cancel its calls; destroying it does. Entries are reused, so scheduling allocates
/// nothing once the pool has grown to the game's usual number of pending calls.
/// </summary>
public sealed class DeferredCalls
{
    private readonly GameClock clock;
    private readonly Action<Component, Exception> onError;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private readonly Stack<Entry> free = new();

    // Entries dropped while due calls run may still be in the due list; they are reused only after the pass.
    private readonly List<Entry> retired = [];
    private bool dispatching;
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
        var entry = free.Count > 0 ? free.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Call = call;
        entry.Due = clock.TimePrecise + System.Math.Max(0f, delay);
        entry.Period = period;
        entry.Sequence = sequence++;
        entry.Cancelled = false;
        entries.Add(entry);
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

        due.Sort(EarliestFirst);
        dispatching = true;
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
        dispatching = false;
        foreach (var e in retired)
        {
            Release(e);
        }

        retired.Clear();
        Compact();
    }

    private static readonly Comparison<Entry> EarliestFirst =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner.IsRemoved)
            {
                if (dispatching)
                {
                    retired.Add(e);
                }
                else
                {
                    Release(e);
                }
            }
            else
            {
                entries[kept++] = e;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void Release(Entry e)
    {
        // Drop the references so a pooled entry keeps no destroyed script alive.
        e.Owner = null!;
        e.Call = null!;
        e.Method = "";
        free.Push(e);
    }

    private sealed class Entry
    {
        public Script Owner { get; set; } = null!;

        public string Method { get; set; } = "";

        public Action<Script> Call { get; set; } = null!;

        public double Due { get; set; }

        public float Period { get; set; }

        public long Sequence { get; set; }

        public bool Cancelled { get; set; }
    }
}
