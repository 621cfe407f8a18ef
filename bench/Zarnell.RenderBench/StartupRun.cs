using System.Diagnostics;
using Zarnell.App;
using Zarnell.Bench.Game;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Storage;
using Zarnell.Platform;

namespace Zarnell.RenderBench;

/// <summary>
/// A cold start of the game in the window, as the window host composes it (game composition with the window's
/// preparation, window, the loading scene, frames at 60 per second): seconds from the process's start to the first
/// frame on screen and to the menu.
/// </summary>
internal static class StartupRun
{
    public static StartupResult Run(int width, int height)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalSeconds;
        var main = Since();
        var dataDir = Directory.CreateTempSubdirectory("zarnell-startup-").FullName;
        try
        {
            var world = new World();
            world.Input.SetScreenSize(width, height);
            var probe = new StartupProbe(world, Since);
            // As the window host: the content is composed before the window opens.
            // As the window host prepares the game: the warm-up while loading and the compactions.
            GameRun.Compose(world, dataDir, seed: 7, PlayPreparation.Window);
            var composed = Since();
            using var window = new RaylibWindow(new WindowOptions
            {
                Width = width,
                Height = height,
                TargetFps = 60,
                Antialiasing = null, // as the game window: sample buffers only on a graphics card
                SceneResolution = null,
                InputOverride = probe,
            });
            var windowOpen = Since();
            world.Scenes.LoadNow(GameComposition.StartScene);
            var loaded = Since();
            window.Run(world);
            return new StartupResult(main, composed, windowOpen, loaded, probe.FirstFrame, probe.Menu, probe.Chain);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
