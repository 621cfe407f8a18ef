using System.Collections;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scheduling;

namespace Zarnell.Engine.Scene;

/// <summary>
/// Game behaviour attached to an object. Hooks are optional overrides; the engine calls only those a type overrides.
/// Start is deferred until just before the script's first fixed step or frame, so a creator may set fields after adding it.
/// </summary>
public abstract class Script : Component
{
    public bool Started { get; internal set; }

    protected GameClock Clock => World.Clock;

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnContactBegin(Contact contact)
    {
    }

    protected internal virtual void OnContactEnd(Contact contact)
    {
    }

    protected internal virtual void OnTriggerBegin(Collider other)
    {
    }

    /// <summary>The application came back from the background.</summary>
    protected internal virtual void OnAppResumed()
    {
    }

    // Deferred calls by method name, on scaled game time.

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> scaled seconds (0 = later this frame).</summary>
    public void Defer(string method, float delay) => World.Deferred.Schedule(this, method, delay, period: -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void DeferRepeating(string method, float first, float period)
    {
        if (period <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, "a repeating call needs a positive period");
        }

        World.Deferred.Schedule(this, method, first, period);
    }

    public void CancelDeferred(string method) => World.Deferred.Cancel(this, method);

    public void CancelAllDeferred() => World.Deferred.CancelAll(this);

    public bool IsDeferred(string method) => World.Deferred.IsPending(this, method);

    public bool IsAnyDeferred() => World.Deferred.IsPending(this, null);

    // Step-by-step routines, stopped when the object is deactivated.

    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAllOf(this);
}
