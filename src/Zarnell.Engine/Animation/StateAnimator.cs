using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// A state machine of clips (dialogs, panels, banners, the camera fly-in). Named triggers latch until a transition
/// consumes them; a state can also be left when its clip reaches an exit time. Each time the animator goes live
/// (its object shown again, or the component enabled) it restarts from the default state with no trigger set.
/// While live it writes its pose every frame, after frame routines, so disable it to let code move the objects.
/// </summary>
public sealed class StateAnimator : AnimationComponent
{
    // Bounds the state changes of one update, so a cycle of empty states cannot spin.
    private const int MaxStatesPerUpdate = 8;

    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);
    private readonly List<StateTransition> anyStateTransitions = [];
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorState? defaultState;
    private AnimatorState? current;
    private double elapsed;
    private bool atStart;
    private float speed = 1f;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions taken from whichever state is current; tried before the current state's own.</summary>
    public IReadOnlyList<StateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state entered on restart; the first state added unless set. Null leaves the animator idle.</summary>
    public string? DefaultState
    {
        get => defaultState?.Name;
        set => defaultState = value == null ? null : Require(value);
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "an animator speed is finite and not negative");
            }

            speed = value;
        }
    }

    public AnimatorState? CurrentState => EnsureState() ? current : null;

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Clip seconds played in the current state, not wrapped.</summary>
    public float StateTime => EnsureState() ? (float)elapsed : 0f;

    /// <summary><see cref="StateTime"/> in lengths of the current clip (0 for an empty clip or no state).</summary>
    public float NormalizedTime
    {
        get
        {
            if (!EnsureState())
            {
                return 0f;
            }

            var length = current!.Clip.Length;
            return length > 0f ? (float)(elapsed / length) : 0f;
        }
    }

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (byName.ContainsKey(name))
        {
            throw new ArgumentException($"'{GameObject.Name}' already has a state '{name}'", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        byName[name] = state;
        defaultState ??= state;
        return state;
    }

    public AnimatorState? GetState(string name) => byName.GetValueOrDefault(name);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public StateTransition AddTransition(string from, string to, string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        var source = Require(from);
        var transition = new StateTransition(source, Require(to), trigger, exitTime: null);
        source.TransitionList.Add(transition);
        return transition;
    }

    /// <summary>From whatever state is current (the target itself included, which restarts it) when <paramref name="trigger"/> is set.</summary>
    public StateTransition AddAnyStateTransition(string to, string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        var transition = new StateTransition(from: null, Require(to), trigger, exitTime: null);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once its play time reaches <paramref name="exitTime"/> clip lengths (1 = the clip's end).</summary>
    public StateTransition AddExitTransition(string from, string to, float exitTime = 1f)
    {
        if (!float.IsFinite(exitTime) || exitTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "an exit time is finite and not negative");
        }

        var source = Require(from);
        var transition = new StateTransition(source, Require(to), trigger: null, exitTime);
        source.TransitionList.Add(transition);
        return transition;
    }

    /// <summary>Sets the trigger; it stays set until a transition consumes it, it is reset, or the animator restarts.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>True from the moment the state is entered (so also later in the frame that entered it).</summary>
    public bool IsInState(string name) =>
        EnsureState() && string.Equals(current!.Name, name, StringComparison.Ordinal);

    /// <summary>
    /// Enters the named state at once at <paramref name="normalizedTime"/> clip lengths (0 = its start), even when it is
    /// current; events at that time fire on the next update. False (and nothing changes) when there is no such state.
    /// </summary>
    public bool PlayState(string name, float normalizedTime = 0f)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "a normalized time is finite and not negative");
        }

        if (!byName.TryGetValue(name, out var state))
        {
            return false;
        }

        Enter(state, normalizedTime);
        return true;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        triggers.Clear();
        current = null;
        EnsureState();
    }

    internal override void Advance(float seconds)
    {
        if (!EnsureState())
        {
            return;
        }

        var budget = (double)seconds;
        for (var hop = 0; hop < MaxStatesPerUpdate; hop++)
        {
            TakeTriggeredTransition();
            var state = current!;
            var clip = state.Clip;
            var rate = (double)speed * state.Speed;
            var from = elapsed;
            var to = from + (budget * rate);

            var exit = EarliestExit(state);
            var leaving = false;
            if (exit != null)
            {
                var exitAt = (double)exit.ExitTime!.Value * clip.Length;
                if (to >= exitAt)
                {
                    // Time left after the exit point carries into the next state.
                    var stop = System.Math.Max(exitAt, from);
                    budget = rate > 0d ? (to - stop) / rate : budget;
                    to = stop;
                    leaving = true;
                }
            }

            var includeFrom = atStart;
            atStart = false;
            elapsed = to;
            state.Binding.Apply(clip.LocalTime(to, state.Wrap));
            if (!FireEvents(clip, state.Wrap, from, to, includeFrom) || !leaving)
            {
                return;
            }

            Enter(exit!.To, 0f);
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (StateAnimator)source;
        Speed = original.Speed;
        foreach (var s in original.states)
        {
            var state = AddState(s.Name, s.Clip);
            state.Speed = s.Speed;
            state.Wrap = s.Wrap;
        }

        foreach (var s in original.states)
        {
            foreach (var t in s.TransitionList)
            {
                CopyTransition(t);
            }
        }

        foreach (var t in original.anyStateTransitions)
        {
            CopyTransition(t);
        }

        DefaultState = original.DefaultState;
    }

    private void CopyTransition(StateTransition t)
    {
        if (t.Trigger == null)
        {
            AddExitTransition(t.From!.Name, t.To.Name, t.ExitTime!.Value);
        }
        else if (t.From == null)
        {
            AddAnyStateTransition(t.To.Name, t.Trigger);
        }
        else
        {
            AddTransition(t.From.Name, t.To.Name, t.Trigger);
        }
    }

    /// <summary>States may be added after the animator went live; the default is entered when first needed.</summary>
    private bool EnsureState()
    {
        if (current == null && defaultState != null)
        {
            Enter(defaultState, 0f);
        }

        return current != null;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        elapsed = (double)normalizedTime * state.Clip.Length;
        atStart = true;
        state.Binding.Bind(Transform);
        PlaybackVersion++;
    }

    private void TakeTriggeredTransition()
    {
        if (triggers.Count == 0)
        {
            return;
        }

        if (!TryTake(anyStateTransitions))
        {
            TryTake(current!.TransitionList);
        }
    }

    private bool TryTake(List<StateTransition> transitions)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger != null && triggers.Remove(t.Trigger))
            {
                Enter(t.To, 0f);
                return true;
            }
        }

        return false;
    }

    private static StateTransition? EarliestExit(AnimatorState state)
    {
        StateTransition? earliest = null;
        var transitions = state.TransitionList;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.ExitTime is { } at && (earliest == null || at < earliest.ExitTime!.Value))
            {
                earliest = t;
            }
        }

        return earliest;
    }

    private AnimatorState Require(string name) =>
        byName.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"'{GameObject.Name}' has no state '{name}'", nameof(name));
}
