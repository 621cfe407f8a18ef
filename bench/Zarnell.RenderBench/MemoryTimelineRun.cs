using Zarnell.App;
using Zarnell.Bench.Game;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Storage;
using Zarnell.Platform;

namespace Zarnell.RenderBench;

/// <summary>
/// The game's start in the window as the window host runs it (composed, window open, the loading scene with the
/// warm-up, the chain, the main scene with its compaction, then the menu for a few seconds), with the process's
/// memory read every frame: prints a timeline of the frames where it moved, and smaps at the peak.
/// </summary>
internal static class MemoryTimelineRun
{
    public static long Run(int width, int height, double menuSeconds, bool? antialiasing, TextWriter output)
    {
        var timeline = new MemoryTimeline();
        var dataDir = Directory.CreateTempSubdirectory("zarnell-memory-").FullName;
        try
        {
            var world = new World();
            world.Input.SetScreenSize(width, height);
            GameRun.Compose(world, dataDir, seed: 7, PlayPreparation.Window);
            timeline.Record("composed");
            using var window = new RaylibWindow(new WindowOptions
            {
                Width = width,
                Height = height,
                TargetFps = 60,
                Antialiasing = antialiasing,
                SceneResolution = null,
                InputOverride = new MemoryProbe(world, timeline, menuSeconds),
            });
            timeline.Record("window open");
            world.Scenes.LoadNow(GameComposition.StartScene);
            timeline.Record("loading scene built");
            window.Run(world);
            timeline.Print(output);
            return timeline.Peak;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
