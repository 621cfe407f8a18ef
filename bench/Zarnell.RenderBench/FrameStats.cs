using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zarnell.RenderBench;

/// <summary>
/// Times frames after a warm-up (shader compile, first uploads and the JIT are not what is measured) and counts
/// the bytes the main thread allocates per frame.
/// </summary>
internal sealed class FrameStats
{
    private readonly int warmupFrames;
    private long startTicks;
    private long startBytes;
    private long endTicks;
    private long endBytes;

    public FrameStats(int warmupFrames)
    {
        this.warmupFrames = warmupFrames;
    }

    /// <summary>The drawing surface's size as the backend reports it (a window may be given less than it asked for).</summary>
    public (int Width, int Height) Surface { get; private set; }

    /// <summary>Frames ended so far, warm-up included.</summary>
    public int Frames { get; private set; }

    public int MeasuredFrames => Math.Max(0, Frames - warmupFrames);

    public double MeasuredSeconds => (endTicks - startTicks) / (double)Stopwatch.Frequency;

    /// <summary>Called once per frame, at the same point of every frame.</summary>
    public void FrameEnded()
    {
        Frames++;
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Frames == warmupFrames)
        {
            Surface = (RL.GetRenderWidth(), RL.GetRenderHeight());
            startTicks = now;
            startBytes = bytes;
        }

        endTicks = now;
        endBytes = bytes;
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
        PeakWorkingSet());

    private static long PeakWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.PeakWorkingSet64;
    }
}
