using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zarnell.RenderBench;

/// <summary>
/// Times frames after a warm-up (shader compile, first uploads and the JIT are not what is measured) and counts
/// the bytes the main thread allocates per frame: over all measured frames, and over the frames of steady play
/// alone (running for <see cref="SteadyAfterFrames"/> frames or more since the last crash, continue or flight).
/// </summary>
internal sealed class FrameStats
{
    private readonly int warmupFrames;
    private long startTicks;
    private long startBytes;
    private long endTicks;
    private long endBytes;
    private int startCollections;
    private int endCollections;
    private long frameStart;
    private long lastEnd;
    private long updateTicks;
    private long drawTicks;

    private readonly long[] ends;

    /// <summary>Frames of uninterrupted play before a frame counts as steady: 3 s, past a continue's transitions.</summary>
    public const int SteadyAfterFrames = 180;

    private long lastBytes;
    private int playStreak;
    private long steadyBytes;
    private int steadyFrames;

    /// <param name="expectedFrames">Frames the run will have in all, when known: their end times are kept (set aside before the run) to compare its first and last ten seconds.</param>
    public FrameStats(int warmupFrames, int expectedFrames = 0)
    {
        this.warmupFrames = warmupFrames;
        ends = new long[expectedFrames];
    }

    /// <summary>Frames per second over the first and the last 600 measured frames (0 when not kept): how much slower the start runs.</summary>
    public (double First, double Last) EdgeFps()
    {
        const int Span = 600;
        var count = System.Math.Min(Frames, ends.Length);
        if (count < warmupFrames + (2 * Span))
        {
            return (0, 0);
        }

        double Fps(int from) => Span / ((ends[from + Span - 1] - ends[from - 1]) / (double)Stopwatch.Frequency);
        return (Fps(warmupFrames), Fps(count - Span));
    }

    /// <summary>The drawing surface's size as the backend reports it (a window may be given less than it asked for).</summary>
    public (int Width, int Height) Surface { get; private set; }

    /// <summary>Frames ended so far, warm-up included.</summary>
    public int Frames { get; private set; }

    public int MeasuredFrames => Math.Max(0, Frames - warmupFrames);

    public double MeasuredSeconds => (endTicks - startTicks) / (double)Stopwatch.Frequency;

    /// <summary>Mean milliseconds per measured frame from the input poll to the end of the scripts (only with <see cref="TimedInput"/>).</summary>
    public double UpdateMilliseconds => MeasuredFrames == 0 ? 0 : updateTicks * 1000.0 / Stopwatch.Frequency / MeasuredFrames;

    /// <summary>Mean milliseconds per measured frame from the end of the scripts to the next poll: drawing and present.</summary>
    public double DrawMilliseconds => MeasuredFrames == 0 ? 0 : drawTicks * 1000.0 / Stopwatch.Frequency / MeasuredFrames;

    /// <summary>Called by <see cref="TimedInput"/> when the world polls input, first thing in a frame.</summary>
    public void FrameStarted(long now)
    {
        frameStart = now;
        if (Frames > warmupFrames && lastEnd != 0)
        {
            drawTicks += now - lastEnd;
        }
    }

    /// <summary>Measured frames of steady play, and the bytes they allocated.</summary>
    public (int Frames, long Bytes) SteadyPlay => (steadyFrames, steadyBytes);

    /// <summary>Called once per frame, at the same point of every frame.</summary>
    /// <param name="inPlay">The runner was running in this frame.</param>
    public void FrameEnded(bool inPlay = false)
    {
        Frames++;
        var now = Stopwatch.GetTimestamp();
        if (Frames <= ends.Length)
        {
            ends[Frames - 1] = now;
        }

        if (Frames > warmupFrames && frameStart != 0)
        {
            updateTicks += now - frameStart;
        }

        lastEnd = now;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Frames == warmupFrames)
        {
            Surface = (RL.GetRenderWidth(), RL.GetRenderHeight());
            startTicks = now;
            startBytes = bytes;
            startCollections = GC.CollectionCount(0);
        }

        playStreak = inPlay ? playStreak + 1 : 0;
        if (Frames > warmupFrames && playStreak > SteadyAfterFrames)
        {
            steadyFrames++;
            steadyBytes += bytes - lastBytes;

        }

        lastBytes = bytes;
        endTicks = now;
        endBytes = bytes;
        endCollections = GC.CollectionCount(0);
    }

    public BenchResult Result(string mode, int drawCalls) => new(
        mode,
        Surface.Width,
        Surface.Height,
        MeasuredFrames,
        MeasuredSeconds,
        MeasuredFrames / MeasuredSeconds,
        MeasuredFrames == 0 ? 0 : (endBytes - startBytes) / (double)MeasuredFrames,
        drawCalls,
        PeakWorkingSet(),
        UpdateMilliseconds,
        DrawMilliseconds,
        MeasuredSeconds > 0 ? (endCollections - startCollections) * 60.0 / MeasuredSeconds : 0,
        0,
        EdgeFps().First,
        EdgeFps().Last,
        steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames,
        steadyFrames);

    /// <summary>The process's peak resident memory: VmHWM of /proc/self/status, else what the runtime reports.</summary>
    private static long PeakWorkingSet()
    {
        if (File.Exists("/proc/self/status"))
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024;
                }
            }
        }

        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.PeakWorkingSet64;
    }
}
