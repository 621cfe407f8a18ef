namespace Zarnell.Engine.Scheduling;

/// <summary>
/// What a routine may yield. Yielding null waits for the next frame; yielding an <see cref="IPending"/>
/// (a web request, say) waits until it is done; yielding another enumerator runs it to its end first.
/// </summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static object? NextFrame => null;

    /// <summary>Resume after the next fixed step.</summary>
    public static WaitNextFixedStep NextFixedStep { get; } = new();

    /// <summary>Resume once this many seconds of game time have passed (frozen while paused).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Resume once this many real seconds have passed, paused or not.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    /// <summary>Resume on the first frame the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Something a routine can wait on until it reports done.</summary>
public interface IPending
{
    bool IsDone { get; }
}

public sealed class WaitNextFixedStep
{
    internal WaitNextFixedStep()
    {
    }
}

public sealed class WaitSeconds(float seconds, bool realTime)
{
    public float Seconds { get; } = seconds;

    public bool RealTime { get; } = realTime;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
