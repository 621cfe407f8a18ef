namespace Zarnell.Platform;

/// <summary>
/// A bounded trace of calls, oldest first, for tests and the state file. Bounded because the calls come on every
/// run and a long session must not grow it without end: beyond the capacity the oldest are dropped.
/// </summary>
public sealed class CallTrace
{
    private readonly int capacity;
    private readonly List<string> calls;

    public CallTrace(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        calls = [];
    }

    /// <summary>The calls kept, oldest first.</summary>
    public IReadOnlyList<string> Calls => calls;

    public void Record(string call)
    {
        if (calls.Count == capacity)
        {
            calls.RemoveAt(0);
        }

        calls.Add(call);
    }

    /// <summary>How many of the kept calls are exactly <paramref name="call"/>.</summary>
    public int Count(string call)
    {
        var n = 0;
        foreach (var kept in calls)
        {
            if (kept == call)
            {
                n++;
            }
        }

        return n;
    }

    public void Clear() => calls.Clear();

    /// <summary>Writes the kept calls as the list <paramref name="name"/>.</summary>
    public void Write(StateJsonWriter json, string name)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.BeginList(name);
        foreach (var call in calls)
        {
            json.Text(call);
        }

        json.EndList();
    }
}
