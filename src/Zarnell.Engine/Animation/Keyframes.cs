namespace Zarnell.Engine.Animation;

/// <summary>Key values sorted by time; a key set twice at one time keeps the later value.</summary>
internal sealed class Keyframes<T>
{
    private readonly List<float> times = [];
    private readonly List<T> values = [];

    public int Count => times.Count;

    public float LastTime => times.Count == 0 ? 0f : times[^1];

    public void Set(float time, T value)
    {
        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }

        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The keys on either side of <paramref name="time"/> and the fraction between them; held flat outside the keys.</summary>
    public void Locate(float time, out T before, out T after, out float fraction)
    {
        fraction = 0f;
        if (time <= times[0])
        {
            before = after = values[0];
            return;
        }

        var last = times.Count - 1;
        if (time >= times[last])
        {
            before = after = values[last];
            return;
        }

        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            before = after = values[i];
            return;
        }

        var hi = ~i;
        var lo = hi - 1;
        before = values[lo];
        after = values[hi];
        fraction = (time - times[lo]) / (times[hi] - times[lo]);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/> (the first key before the start).</summary>
    public T StepAt(float time)
    {
        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            return values[i];
        }

        var previous = ~i - 1;
        return values[previous < 0 ? 0 : previous];
    }
}
