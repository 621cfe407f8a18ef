namespace Zarnell.Engine.Animation;

/// <summary>A clip as one <see cref="ClipPlayer"/> plays it: its own speed, wrap and play time.</summary>
public sealed class ClipState
{
    private float speed = 1f;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        Wrap = clip.Wrap;
        Binding = new ClipBinding(clip);
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>The clip's length in seconds of clip time (divide by <see cref="Speed"/> for seconds of play).</summary>
    public float Length => Clip.Length;

    /// <summary>Starts as the clip's wrap.</summary>
    public WrapMode Wrap { get; set; }

    /// <summary>Clip seconds per second; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a clip speed is finite and not negative");
            }

            speed = value;
        }
    }

    /// <summary>
    /// Clip seconds played since the start, not wrapped (a loop keeps counting). Setting it jumps there:
    /// events in between are skipped, an event exactly at the new time fires.
    /// </summary>
    public float Time
    {
        get => (float)Elapsed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a play time is finite and not negative");
            }

            Elapsed = value;
            AtStart = true;
        }
    }

    /// <summary><see cref="Time"/> in lengths of the clip (0 for an empty clip).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    internal double Elapsed { get; set; }

    /// <summary>Events at the current time have not fired yet (a fresh start or a jump).</summary>
    internal bool AtStart { get; set; }

    internal ClipBinding Binding { get; }
}
