namespace Zarnell.Engine.Animation;

/// <summary>
/// A move of a <see cref="StateAnimator"/> to <see cref="To"/>: when <see cref="Trigger"/> is set (consuming it),
/// or when the state's play time reaches <see cref="ExitTime"/> lengths of its clip.
/// </summary>
public sealed class StateTransition
{
    internal StateTransition(AnimatorState? from, AnimatorState to, string? trigger, float? exitTime)
    {
        From = from;
        To = to;
        Trigger = trigger;
        ExitTime = exitTime;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>The trigger it waits for, or null for an exit-time transition.</summary>
    public string? Trigger { get; }

    /// <summary>Normalized play time at which it is taken, or null for a trigger transition.</summary>
    public float? ExitTime { get; }
}
