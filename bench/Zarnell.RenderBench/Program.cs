/*
 * Measures rendering speed, start-up time and memory, and acts as both parent and child of its own
 * measurements. Without --run it is the parent: it starts this same program once per round and
 * size, and turns the results into Markdown tables. With --run it takes one measurement in its own
 * process and prints it as one tagged JSON line, which Child or StartupTable picks out of the
 * captured output. A --memory run on its own is the exception, as it measures and prints here
 * without a child. Tables and tagged lines go to standard output, progress to standard error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zarnell.RenderBench;

BenchOptions options;
// Only errors that bad arguments raise are turned into a message and exit code 2; anything else
// ends the process as an unhandled exception. In a child either exit is non-zero, which
// ChildOutput reports to the parent.
try
{
    options = BenchOptions.Parse(args);
}
catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}

// Has to come before the general --run branch, whose switch would send "startup" to its default
// arm and measure the engine scene instead.
if (options.Run == "startup")
{
    var (w, h) = options.Sizes[0];
    Console.WriteLine("STARTUP " + JsonSerializer.Serialize(StartupRun.Run(w, h)));
    return 0;
}

// Applies only when --memory stands alone. Together with --game or --run the flag falls through to
// the branches below and ends up as an argument of GameWindowRun.
if (options.Memory && !options.Game && options.Run == null)
{
    var (w, h) = options.Sizes[0];
    // Null, not false, is passed when no antialiasing choice was given, so the window options can
    // tell "not chosen" from "off".
    var peak = MemoryTimelineRun.Run(w, h, options.Seconds, options.AntialiasingGiven ? options.Antialiasing : null, Console.Out);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak {peak / 1048576.0:0.0} MB at {w} × {h}"));
    return 0;
}

if (options.Run != null)
{
    var (width, height) = options.Sizes[0];
    // Raw is bounded by seconds, the other two by a frame count: --frames if given, else 60 per
    // second asked for, so 10 s gives 600 frames. Any name other than "raw" and "game" runs the
    // engine scene.
    var result = options.Run switch
    {
        "raw" => RawRun.Run(width, height, options.WarmupFrames, options.Seconds),
        "game" => GameWindowRun.Run(width, height, options.WarmupFrames, options.Frames ?? (int)(options.Seconds * 60), options.Screenshot, options.Antialiasing, options.Allocations, !options.NoCulling, !options.NoHotWarmup, options.SceneScale, options.Breakdown, options.Memory),
        _ => OursRun.Run(width, height, options.WarmupFrames, options.Frames ?? (int)(options.Seconds * 60), options.Screenshot),
    };
    // The prefix marks the result among whatever else the run writes to standard output; Child
    // searches for exactly this text.
    Console.WriteLine("RESULT " + JsonSerializer.Serialize(result));
    return 0;
}

var inv = CultureInfo.InvariantCulture;
if (options.Startup)
{
    StartupTable(options);
    return 0;
}

if (options.Game)
{
    GameTable(options);
    return 0;
}

Console.WriteLine(string.Create(inv, $"{TrackScene.Segments * 16} renderers; per run {options.WarmupFrames} warm-up frames, then {options.Seconds} s; {options.Rounds} alternating rounds, best round of each"));
Console.WriteLine("| size | raw fps | ours fps | ours/raw frame time | raw peak MB | ours peak MB | ours bytes/frame | draw calls |");
Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
foreach (var (width, height) in options.Sizes)
{
    var common = string.Create(inv, $"--size {width}x{height} --seconds {options.Seconds} --warmup {options.WarmupFrames}");
    var raws = new List<BenchResult>();
    var ours = new List<BenchResult>();
    for (var round = 0; round < options.Rounds; round++)
    {
        // Raw has to run first, because the frame count it reports becomes the --frames of the
        // engine run that follows.
        var raw = Child($"{common} --run raw");
        // Only the first round takes a picture, and the size goes into its name so that sizes
        // don't overwrite each other: shot.png becomes shot-1280x720.png. The leading space
        // matters, as the text is appended straight to the arguments.
        var shot = options.Screenshot == null || round > 0
            ? string.Empty
            : $" --screenshot \"{Path.ChangeExtension(options.Screenshot, null)}-{width}x{height}.png\"";
        raws.Add(raw);
        ours.Add(Child($"{common} --run ours --frames {raw.Frames}{shot}"));
        Console.Error.WriteLine(string.Create(inv, $"  round {round + 1}: raw {raw.Fps:F1} fps, ours {ours[^1].Fps:F1} fps"));
    }

    var drawn = ours[0];
    if (drawn.Width != width || drawn.Height != height)
    {
        Console.WriteLine($"note: asked for {width} × {height}, the window got {drawn.Width} × {drawn.Height}");
    }

    // Each side's best round is picked separately, so the two may come from different rounds.
    // Frame time is the inverse of fps, hence raw over ours: 200 fps raw against 100 fps ours
    // gives 2.000, twice the time per frame. Memory and bytes per frame take the highest round
    // instead.
    var rawFps = raws.Max(r => r.Fps);
    var oursFps = ours.Max(r => r.Fps);
    Console.WriteLine(string.Create(inv,
        $"| {drawn.Width} × {drawn.Height} | {rawFps:F1} | {oursFps:F1} | {rawFps / oursFps:F3} | {raws.Max(r => r.PeakWorkingSet) / 1048576.0:F0} | {ours.Max(r => r.PeakWorkingSet) / 1048576.0:F0} | {ours.Max(r => r.BytesPerFrame):F0} | {drawn.DrawCalls} |"));
}

return 0;

// The game's scripted run per size: its frames are game time (1/60 s each), so every round plays the same run.
// Each round ends with the raw redraw of its last frame in the same window, so game and raw see the same load.
static void GameTable(BenchOptions options)
{
    var inv = CultureInfo.InvariantCulture;
    var frames = (int)(options.Seconds * 60);
    Console.WriteLine(string.Create(inv, $"whole game, scripted run: {options.WarmupFrames} warm-up frames, then {frames} frames ({options.Seconds} s of game), MSAA {(options.Antialiasing ? "4x" : "off")}{(options.NoCulling ? ", no culling" : string.Empty)}{(options.NoHotWarmup ? ", no hot-path warm-up" : string.Empty)}{(options.SceneScale is { } fixedScale ? $", scene at {fixedScale} of the window" : string.Empty)}; medians of {options.Rounds} rounds, raw = the last frame redrawn by a plain loop"));
    Console.WriteLine("| size | fps | raw fps | game/raw frame time | first / last 10 s fps | update ms | draw + present ms | peak MB | bytes/frame | in steady play | gen-0 GCs/min | 3D draw calls (last frame) |");
    Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
    foreach (var (width, height) in options.Sizes)
    {
        var runs = new List<BenchResult>();
        for (var round = 0; round < options.Rounds; round++)
        {
            var shot = options.Screenshot == null || round > 0
                ? string.Empty
                : $" --screenshot \"{Path.GetFullPath(Path.ChangeExtension(options.Screenshot, null))}-game-{width}x{height}.png\"";
            // The child knows only what is on this command line, so an option that affects the
            // game run must be forwarded here or the child falls back to its default. Invariant
            // formatting keeps a decimal point in the scale under any system culture.
            runs.Add(Child(string.Create(inv, $"--size {width}x{height} --warmup {options.WarmupFrames} --run game --frames {frames} --msaa {(options.Antialiasing ? "on" : "off")}{(options.Allocations ? " --allocations" : string.Empty)}{(options.NoCulling ? " --no-culling" : string.Empty)}{(options.NoHotWarmup ? " --no-hot-warmup" : string.Empty)}{(options.Breakdown ? " --breakdown" : string.Empty)}{(options.Memory ? " --memory" : string.Empty)}{(options.SceneScale is { } scale ? $" --scene-scale {scale}" : string.Empty)}{shot}")));
            Console.Error.WriteLine(string.Create(inv, $"  round {round + 1}: {runs[^1].Fps:F1} fps, raw {runs[^1].RawFps:F1} fps, {runs[^1].PeakWorkingSet / 1048576.0:F0} MB, {runs[^1].BytesPerFrame:F0} B/frame, {runs[^1].SteadyBytesPerFrame:F1} B/frame in {runs[^1].SteadyFrames} frames of steady play"));
        }

        // Each column gets its own median, so a row need not match any single round; the size and
        // draw calls come from the last one.
        var fps = Median(runs.Select(r => r.Fps));
        var raw = Median(runs.Select(r => r.RawFps));
        var last = runs[^1];
        Console.WriteLine(string.Create(inv,
            $"| {last.Width} × {last.Height} | {fps:F1} | {raw:F1} | {raw / fps:F2} | {Median(runs.Select(r => r.FirstTenSecondsFps)):F0} / {Median(runs.Select(r => r.LastTenSecondsFps)):F0} | {Median(runs.Select(r => r.UpdateMilliseconds)):F2} | {Median(runs.Select(r => r.DrawMilliseconds)):F2} | {Median(runs.Select(r => r.PeakWorkingSet / 1048576.0)):F0} | {Median(runs.Select(r => r.BytesPerFrame)):F0} | {Median(runs.Select(r => r.SteadyBytesPerFrame)):F1} ({Median(runs.Select(r => (double)r.SteadyFrames)):F0} frames) | {Median(runs.Select(r => r.CollectionsPerMinute)):F1} | {last.DrawCalls} |"));
    }
}

// Cold starts, each its own process: seconds from the process's start.
static void StartupTable(BenchOptions options)
{
    var inv = CultureInfo.InvariantCulture;
    var (width, height) = options.Sizes[0];
    var runs = new List<StartupResult>();
    for (var round = 0; round < options.Rounds; round++)
    {
        var output = ChildOutput(string.Create(inv, $"--size {width}x{height} --run startup"));
        var line = output.Split('\n').Last(l => l.StartsWith("STARTUP ", StringComparison.Ordinal));
        runs.Add(JsonSerializer.Deserialize<StartupResult>(line["STARTUP ".Length..])!);
        Console.Error.WriteLine(string.Create(inv, $"  round {round + 1}: first frame {runs[^1].FirstFrame:F2} s, menu {runs[^1].Menu:F2} s"));
    }

    Console.WriteLine(string.Create(inv, $"cold start in the window at {width} × {height}, seconds from the process's start, medians of {options.Rounds} runs"));
    Console.WriteLine("| Main | composed | window open | loading scene loaded | first frame | menu | chain (game s) | menu − chain |");
    Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
    // The last column is the median of each run's difference, not the difference of the two
    // medians. For menu/chain pairs 5/1, 6/5 and 9/4 it gives 4, where the medians 6 and 4 would
    // give 2.
    Console.WriteLine(string.Create(inv,
        $"| {Median(runs.Select(r => r.Main)):F2} | {Median(runs.Select(r => r.Composed)):F2} | {Median(runs.Select(r => r.WindowOpen)):F2} | {Median(runs.Select(r => r.SceneLoaded)):F2} | {Median(runs.Select(r => r.FirstFrame)):F2} | {Median(runs.Select(r => r.Menu)):F2} | {Median(runs.Select(r => r.Chain)):F2} | {Median(runs.Select(r => r.Menu - r.Chain)):F2} |"));
}

// Averages the middle two values when the count is even: 4, 1, 3, 2 gives 2.5. Needs at least one
// value, since an empty sequence indexes out of range.
static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
}

static BenchResult Child(string arguments)
{
    var output = ChildOutput(arguments);
    var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"bench run '{arguments}' printed no result:\n{output}");
    return JsonSerializer.Deserialize<BenchResult>(line["RESULT ".Length..])!;
}

static string ChildOutput(string arguments)
{
    // Under `dotnet run` the process is the app host; under `dotnet Zarnell.RenderBench.dll` it is dotnet itself.
    var self = Environment.ProcessPath!;
    var dll = typeof(BenchResult).Assembly.Location;
    var start = Path.GetFileNameWithoutExtension(self) == "dotnet"
        ? new ProcessStartInfo(self, $"\"{dll}\" {arguments}")
        : new ProcessStartInfo(self, arguments);
    start.RedirectStandardOutput = true;
    using var child = Process.Start(start)!;
    // Read to the end before waiting: a child that fills the pipe blocks until someone reads it,
    // so waiting first could hang both. Standard error is not redirected, so the child's
    // diagnostics don't mix with the captured text.
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    if (child.ExitCode != 0)
    {
        throw new InvalidOperationException($"bench run '{arguments}' failed (exit {child.ExitCode}):\n{output}");
    }

    return output;
}
