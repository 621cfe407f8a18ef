namespace Zarnell.RenderBench;

/// <summary>What one measured run reports back to the parent process (as one JSON line).</summary>
internal sealed record BenchResult(
    string Mode,
    int Width,
    int Height,
    int Frames,
    double Seconds,
    double Fps,
    double BytesPerFrame,
    int DrawCalls,
    long PeakWorkingSet,
    double UpdateMilliseconds = 0,
    double DrawMilliseconds = 0,
    double CollectionsPerMinute = 0,
    double RawFps = 0,
    double FirstTenSecondsFps = 0,
    double LastTenSecondsFps = 0,
    double SteadyBytesPerFrame = 0,
    int SteadyFrames = 0);
