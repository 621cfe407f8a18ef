using Zarnell.Engine.Raylib.Window;

namespace Zarnell.RenderBench;

/// <summary>The scene through the engine: a world run frame by frame in the engine's window and scene renderer.</summary>
internal static class OursRun
{
    public static BenchResult Run(int width, int height, int warmupFrames, int frames, string? screenshot)
    {
        var world = TrackScene.Build();
        var stats = new FrameStats(warmupFrames);
        world.Create("FrameMeter").Add<FrameMeter>().Stats = stats;
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = width,
            Height = height,
            Frames = warmupFrames + frames,
            TargetFps = 0,
            ScreenshotPath = screenshot,
        });
        window.Run(world);
        return stats.Result("ours", window.LastDrawCalls);
    }
}
