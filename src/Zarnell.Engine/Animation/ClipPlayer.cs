using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// Plays one clip at a time by name (characters, chasers, display models). Playing a clip replaces the one playing
/// and starts it from time 0; a once clip that reaches its end stays on its last pose and nothing plays any more.
/// </summary>
public sealed class ClipPlayer : AnimationComponent
{
    private readonly List<ClipState> states = [];
    private readonly Dictionary<string, ClipState> byName = new(StringComparer.Ordinal);
    private ClipState? current;

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The clip playing, or null.</summary>
    public ClipState? Current => current;

    /// <summary>Name of the clip playing, or null.</summary>
    public string? CurrentClipName => current?.Name;

    public ClipState this[string name] => byName.TryGetValue(name, out var state)
        ? state
        : throw new KeyNotFoundException($"'{GameObject.Name}' has no clip '{name}'");

    /// <summary>Adds a clip under its name. The same clip again keeps its state; another clip of that name replaces it.</summary>
    public ClipState Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (byName.TryGetValue(clip.Name, out var existing))
        {
            if (ReferenceEquals(existing.Clip, clip))
            {
                return existing;
            }

            if (current == existing)
            {
                Stop();
            }

            states.Remove(existing);
        }

        var state = new ClipState(clip);
        states.Add(state);
        byName[clip.Name] = state;
        return state;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    public ClipState? GetState(string name) => byName.GetValueOrDefault(name);

    /// <summary>Plays the named clip from time 0 with its state's speed and wrap; false (and nothing changes) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!byName.TryGetValue(name, out var state))
        {
            return false;
        }

        state.Elapsed = 0d;
        state.AtStart = true;
        state.Binding.Bind(Transform);
        current = state;
        PlaybackVersion++;
        return true;
    }

    /// <summary>Adds the clip if needed, then plays it.</summary>
    public bool Play(AnimationClip clip) => Play(Add(clip).Name);

    /// <summary>Stops playback; the pose stays as it is.</summary>
    public void Stop()
    {
        if (current != null)
        {
            current = null;
            PlaybackVersion++;
        }
    }

    public bool IsPlaying() => current != null;

    public bool IsPlaying(string name) => current != null && string.Equals(current.Name, name, StringComparison.Ordinal);

    internal override void Advance(float seconds)
    {
        var state = current;
        if (state == null)
        {
            return;
        }

        var clip = state.Clip;
        var length = clip.Length;
        var from = state.Elapsed;
        var to = from + ((double)seconds * state.Speed);
        var ended = false;
        if (state.Wrap == WrapMode.Once && to >= length)
        {
            from = System.Math.Min(from, length);
            to = length;
            ended = true;
        }

        var includeFrom = state.AtStart;
        state.AtStart = false;
        state.Elapsed = to;
        state.Binding.Apply(clip.LocalTime(to, state.Wrap));

        // The end pose is written and the last frame's events have fired before the clip counts as finished,
        // unless one of those events started another playback.
        var version = PlaybackVersion;
        FireEvents(clip, state.Wrap, from, to, includeFrom);
        if (ended && version == PlaybackVersion)
        {
            Stop();
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        foreach (var original in ((ClipPlayer)source).states)
        {
            var state = Add(original.Clip);
            state.Speed = original.Speed;
            state.Wrap = original.Wrap;
        }
    }
}
