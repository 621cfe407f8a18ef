using System.Reflection;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// What clip players and state animators share: registration with the world's <see cref="AnimationSystem"/> while
/// live, the choice of game or real time, and firing a clip's events by name on the scripts of this object.
/// </summary>
public abstract class AnimationComponent : Component
{
    // A loop whose frame spans more cycles than this fires the rest of them no more (a tiny clip after a stall).
    private const int MaxCyclesPerStep = 64;

    /// <summary>Advance on unscaled time, so the animation and its events run while the game clock is stopped.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Bumped whenever playback is replaced, so an event that replays or stops the animation ends the step.</summary>
    internal int PlaybackVersion { get; set; }

    /// <summary>One animation step of <paramref name="seconds"/> (scaled or real, as <see cref="UseRealTime"/> says).</summary>
    internal abstract void Advance(float seconds);

    protected internal override void OnEnabled() => World.Animation.Register(this);

    protected internal override void OnDisabled() => World.Animation.Unregister(this);

    protected internal override void CopyFrom(Component source, CopyMap map) =>
        UseRealTime = ((AnimationComponent)source).UseRealTime;

    /// <summary>
    /// Fires the events whose play time lies in (<paramref name="from"/>, <paramref name="to"/>], or from
    /// <paramref name="from"/> inclusive at a fresh start. Times are unwrapped: a loop fires its events once per cycle.
    /// Returns false when a receiver replaced playback or hid the object; the caller then stops its step.
    /// </summary>
    internal bool FireEvents(AnimationClip clip, WrapMode wrap, double from, double to, bool includeFrom)
    {
        var events = clip.EventList;
        if (events.Count == 0 || to < from)
        {
            return true;
        }

        var length = clip.Length;
        if (wrap == WrapMode.Once || length <= 0f)
        {
            return FireSpan(events, from, System.Math.Min(to, length), includeFrom);
        }

        var cycleStart = System.Math.Floor(from / length) * length;
        for (var n = 0; n < MaxCyclesPerStep && cycleStart <= to; n++, cycleStart += length)
        {
            if (!FireSpan(events, from - cycleStart, System.Math.Min(to - cycleStart, length), includeFrom && n == 0))
            {
                return false;
            }
        }

        return true;
    }

    private bool FireSpan(List<AnimationEvent> events, double low, double high, bool includeLow)
    {
        var version = PlaybackVersion;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > high)
            {
                break;
            }

            if (e.Time < low || (e.Time == low && !includeLow))
            {
                continue;
            }

            Dispatch(e);
            if (version != PlaybackVersion || !IsLive)
            {
                return false;
            }
        }

        return true;
    }

    private void Dispatch(AnimationEvent e)
    {
        try
        {
            GameObject.SendMessage(e.Method, e.Argument);
        }
        catch (Exception ex) when (ex is not ScriptException)
        {
            // One failing receiver must not stop the other animators of the frame.
            World.ReportError(this, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
        }
    }
}
