using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// A keyframed animation: tracks of local position, rotation, scale, active flag and colour on objects addressed
/// by paths "A/B" below the animated object ("" = the object itself), plus events by method name.
/// Clips are shared assets: players and object copies refer to one clip, never copy it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? explicitLength;
    private float contentLength;

    public AnimationClip(string name, WrapMode wrap = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }

    /// <summary>The wrap a player or state starts with; each may override it.</summary>
    public WrapMode Wrap { get; set; }

    /// <summary>Seconds; the last key or event unless set explicitly.</summary>
    public float Length
    {
        get => explicitLength ?? contentLength;
        set
        {
            CheckTime(value, nameof(value));
            explicitLength = value;
        }
    }

    /// <summary>Events sorted by time (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Number of property tracks.</summary>
    public int TrackCount => tracks.Count;

    internal List<AnimationTrack> Tracks => tracks;

    internal List<AnimationEvent> EventList => events;

    public AnimationClip AddPosition(string path, float time, Vector3 localPosition)
    {
        CheckTime(time, nameof(time));
        Track(path, static p => new PositionTrack(p)).Keys.Set(time, localPosition);
        return Extend(time);
    }

    /// <summary>Rotation keyed as a quaternion (interpolated along the shorter arc).</summary>
    public AnimationClip AddRotation(string path, float time, Quaternion localRotation)
    {
        CheckTime(time, nameof(time));
        RejectOtherRotation<EulerRotationTrack>(path);
        Track(path, static p => new RotationTrack(p)).Keys.Set(time, Quaternion.Normalize(localRotation));
        return Extend(time);
    }

    /// <summary>Rotation keyed as Euler degrees (applied z, x, y; interpolated angle by angle, so turns past 360 work).</summary>
    public AnimationClip AddEuler(string path, float time, Vector3 localEulerDegrees)
    {
        CheckTime(time, nameof(time));
        RejectOtherRotation<RotationTrack>(path);
        Track(path, static p => new EulerRotationTrack(p)).Keys.Set(time, localEulerDegrees);
        return Extend(time);
    }

    public AnimationClip AddScale(string path, float time, Vector3 localScale)
    {
        CheckTime(time, nameof(time));
        Track(path, static p => new ScaleTrack(p)).Keys.Set(time, localScale);
        return Extend(time);
    }

    /// <summary>The target's own active flag; it holds from this key until the next one.</summary>
    public AnimationClip AddActive(string path, float time, bool active)
    {
        CheckTime(time, nameof(time));
        Track(path, static p => new ActiveTrack(p)).Keys.Set(time, active);
        return Extend(time);
    }

    /// <summary>Colour of the first <see cref="Rendering.ITinted"/> component on the target.</summary>
    public AnimationClip AddColor(string path, float time, Color color)
    {
        CheckTime(time, nameof(time));
        Track(path, static p => new ColorTrack(p)).Keys.Set(time, color);
        return Extend(time);
    }

    /// <summary>Alpha alone of the first <see cref="Rendering.ITinted"/> component on the target.</summary>
    public AnimationClip AddAlpha(string path, float time, float alpha)
    {
        CheckTime(time, nameof(time));
        Track(path, static p => new AlphaTrack(p)).Keys.Set(time, alpha);
        return Extend(time);
    }

    public AnimationClip AddEvent(float time, string method) => AddEventBoxed(time, method, null);

    public AnimationClip AddEvent(float time, string method, int argument) => AddEventBoxed(time, method, argument);

    public AnimationClip AddEvent(float time, string method, float argument) => AddEventBoxed(time, method, argument);

    public AnimationClip AddEvent(float time, string method, string argument) => AddEventBoxed(time, method, argument);

    /// <summary>
    /// Poses <paramref name="root"/>'s hierarchy as the clip stands at <paramref name="time"/> (clamped to the clip),
    /// without events. Resolves the paths on every call; players cache them.
    /// </summary>
    public void Apply(GameObject root, float time)
    {
        var binding = new ClipBinding(this);
        binding.Bind(root.Transform);
        binding.Apply(LocalTime(time, WrapMode.Once));
    }

    public override string ToString() => Name;

    /// <summary>Time inside the clip for an unwrapped play time.</summary>
    internal float LocalTime(double elapsed, WrapMode wrap)
    {
        var length = Length;
        if (elapsed <= 0d || length <= 0f)
        {
            return 0f;
        }

        if (wrap == WrapMode.Once)
        {
            return elapsed >= length ? length : (float)elapsed;
        }

        return (float)(elapsed - (System.Math.Floor(elapsed / length) * length));
    }

    private AnimationClip AddEventBoxed(float time, string method, object? argument)
    {
        CheckTime(time, nameof(time));
        ArgumentException.ThrowIfNullOrEmpty(method);
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        events.Insert(at, new AnimationEvent(time, method, argument));
        return Extend(time);
    }

    private T Track<T>(string path, Func<string, T> create) where T : AnimationTrack
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var track in tracks)
        {
            if (track is T typed && track.Path == path)
            {
                return typed;
            }
        }

        var made = create(path);
        tracks.Add(made);
        return made;
    }

    // Euler and quaternion keys on one object would overwrite each other every frame.
    private void RejectOtherRotation<TOther>(string path) where TOther : AnimationTrack
    {
        foreach (var track in tracks)
        {
            if (track is TOther && track.Path == path)
            {
                throw new InvalidOperationException(
                    $"clip '{Name}' already keys the rotation of '{path}' in the other form; use either Euler or quaternion keys");
            }
        }
    }

    private AnimationClip Extend(float time)
    {
        if (time > contentLength)
        {
            contentLength = time;
        }

        return this;
    }

    private static void CheckTime(float time, string name)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(name, time, "clip times are finite and not negative");
        }
    }
}
