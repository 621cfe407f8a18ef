using Zarnell.Bench.Game;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Platform;

namespace Zarnell.RenderBench;

/// <summary>
/// The whole game in the window: the scripted run of the headless benchmark (menu, "Enter", seeded swipes, a paid
/// continue after every crash), uncapped, each frame 1/60 s of game time so every run plays the same.
/// </summary>
internal static class GameWindowRun
{
    public static BenchResult Run(int width, int height, int warmupFrames, int frames, string? screenshot, bool antialiasing, bool allocations = false, bool culling = true, bool warm = true, float? sceneScale = null, bool breakdown = false, bool memory = false)
    {
        var world = new World();
        world.Input.SetScreenSize(width, height);
        var timeline = new MemoryTimeline();
        var stats = new FrameStats(warmupFrames, warmupFrames + frames);
        var input = new InputRelay();
        // As the game: the window (its fonts and GL context) opens before the game loads, so the compaction
        // after loading also gives back what opening the window left.
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = width,
            Height = height,
            Frames = warmupFrames + frames,
            TargetFps = 0,
            FixedFrameTime = true,
            Antialiasing = antialiasing,
            SceneResolution = sceneScale, // null as the game window: scaled down on a software renderer
            ScreenshotPath = screenshot,
            // With --memory each frame's memory is read as it starts (a few hundred microseconds: not a run to time).
            InputOverride = new TimedInput(memory ? new SampledInput(input, timeline, "play") : input, stats),
        });
        window.Culling = culling;
        timeline.Record("window open");
        // Prepared as the window host prepares the game: the hot-path warm-up while loading, the compaction after.
        using var run = GameRun.Start(world, (warmupFrames + frames) / 60.0 + 30.0, preparation: warm ? PlayPreparation.Window : PlayPreparation.Window with { WarmupFrames = 0 });
        input.Source = run.Input;
        timeline.Record("loaded headless");
        var meter = world.Create("FrameMeter").Add<FrameMeter>();
        meter.Stats = stats;
        meter.InPlay = static () => Zarnell.State.Modules.statusGame == Zarnell.State.StatusGame.play;
        var lastFrame = new FrameRecording();
        window.LastFrameRecording = lastFrame;
        using var sampler = allocations ? new AllocationSampler() : null;
        window.Run(world);
        timeline.Record("played");
        if (memory)
        {
            timeline.Print(Console.Error);
        }

        if (sampler != null)
        {
            foreach (var (type, ticks) in sampler.Ticks().Take(15))
            {
                Console.Error.WriteLine($"  allocated (ticks of ~100 KB): {ticks,5} {type}");
            }
        }

        Console.Error.WriteLine($"game: {run.Keeper.Continues} crashes continued, {run.Keeper.PlayFrames} frames in play, {run.Keeper.StuckFrames} stuck; UI items drawn {window.Ui.ItemsDrawn}; renderers culled {window.LastCulled}; label lines shaped {window.Ui.LinesShaped}; glyph atlas pages {window.Ui.AtlasPages}; scene drawn at {window.SceneResolutionFor(width, height):0.##} of the window");
        var game = stats.Result("game", window.LastDrawCalls);
        var rawShot = screenshot == null ? null : Path.ChangeExtension(screenshot, null) + "-raw.png";
        var raw = RawFrameRedraw.Run(lastFrame, warmupFrames, Math.Min(10.0, game.Seconds), rawShot);
        if (breakdown)
        {
            var draws = lastFrame.Views.Sum(v => v.Draws.Count);
            var triangles = lastFrame.Views.SelectMany(v => v.Draws).Select(d => d.Mesh.TriangleCount).OrderDescending().ToArray();
            Console.Error.WriteLine($"3D draws by triangles: {string.Join(' ', triangles)} ({triangles.Sum()} in all)");
            var (present, drawCost, uiCost) = RawFrameRedraw.Breakdown(lastFrame, 3.0);
            Console.Error.WriteLine($"raw frame {1000.0 / raw.Fps:0.00} ms: present {present:0.00} ms; the {draws} 3D draws at 1 % of the pixels {drawCost:0.00} ms ({drawCost * 1000.0 / Math.Max(1, draws):0.0} µs a draw); UI {uiCost:0.00} ms; the rest is filling the scene's pixels; the {RawFrameRedraw.SmallDraws} draws of meshes up to {RawFrameRedraw.SmallMesh} triangles alone {RawFrameRedraw.SmallDrawsMilliseconds:0.00} ms ({RawFrameRedraw.SmallDrawsMilliseconds * 1000.0 / Math.Max(1, RawFrameRedraw.SmallDraws):0.0} µs a draw)");
        }

        var heap = GC.GetGCMemoryInfo();
        Console.Error.WriteLine($"managed heap {heap.HeapSizeBytes / 1048576.0:0} MB, committed {heap.TotalCommittedBytes / 1048576.0:0} MB; gen-0 collections in all {GC.CollectionCount(0)}");
        Console.Error.WriteLine($"raw redraw of the last frame: {lastFrame.Views.Count} views, {raw.DrawCalls} draws, {lastFrame.UiQuads.Count} UI quads, {raw.Fps:0.0} fps");
        return game with { RawFps = raw.Fps };
    }
}
