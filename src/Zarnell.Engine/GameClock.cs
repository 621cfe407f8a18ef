namespace Zarnell.Engine;

/// <summary>
/// The world's clock. Frame and fixed-step code read it; only the world advances it.
/// Scaled time stops while <see cref="TimeScale"/> is 0; real time never stops.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private double time;
    private double fixedTime;
    private double realTime;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>Largest scaled frame time accepted, so a stall cannot demand endless catch-up steps.</summary>
    public float MaxFrameDelta { get; set; } = 1f / 3f;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)time;

    /// <summary>Scaled seconds since the world started, at full precision.</summary>
    public double TimePrecise => time;

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public float FixedTime => (float)fixedTime;

    /// <summary>Scaled length of the current frame (0 while paused).</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledFrameDelta { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public float RealTime => (float)realTime;

    public double RealTimePrecise => realTime;

    /// <summary>Frame time averaged over recent frames (for frame-rate displays).</summary>
    public float SmoothedFrameDelta { get; private set; } = 1f / 60f;

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    /// <summary>True while fixed-step hooks and physics run.</summary>
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Starts a frame of <paramref name="realDelta"/> seconds; returns the scaled time the fixed steps must cover.</summary>
    internal float BeginFrame(float realDelta)
    {
        realDelta = System.Math.Max(0f, realDelta);
        FrameCount++;
        UnscaledFrameDelta = System.Math.Min(realDelta, MaxFrameDelta);
        realTime += realDelta;
        FrameDelta = UnscaledFrameDelta * timeScale;
        time += FrameDelta;
        SmoothedFrameDelta += (UnscaledFrameDelta - SmoothedFrameDelta) * 0.1f;
        return FrameDelta;
    }

    /// <summary>True when another fixed step fits before the frame's time; advances the fixed time if so.</summary>
    internal bool NextFixedStep()
    {
        // A small tolerance keeps 0.02 steps from drifting against float frame times.
        if (fixedTime + FixedStep > time + 1e-6)
        {
            return false;
        }

        fixedTime += FixedStep;
        FixedStepCount++;
        return true;
    }
}
