namespace Zarnell.Platform;

/// <summary>
/// How the process gets ready for play while the loading screen shows: private frames of the engine's hot paths
/// (so the first run is as smooth as the tenth) and one compacting collection once the main scene is up (what
/// loading left behind is given back before play). A window host wants both; headless runs and tests, which
/// start many games in one process and measure nothing by the frame, want neither.
/// </summary>
public sealed record PlayPreparation(int WarmupFrames, bool CompactAfterLoading)
{
    public static PlayPreparation None { get; } = new(0, false);

    public static PlayPreparation Window { get; } = new(Zarnell.Engine.HotPathWarmup.DefaultFrames, true);
}
