using System.Diagnostics;
using Zarnell.Engine;
using Zarnell.State;

namespace Zarnell.Bench;

/// <summary>
/// The quick figures: each case is warmed up, then timed one operation at a time with a stopwatch, and the bytes
/// this thread allocated are counted over the timed part. Allocation counts are exact; times are as good as the machine.
/// </summary>
public static class PlainRun
{
    private const float Frame = 1f / 60f;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public static IReadOnlyList<Measurement> All() =>
    [
        HeadlessFrame(),
        DeferredDispatch(),
        DeferredOnce(),
        SubtreeCopy(),
        BodyAgainstColliders(),
        .. Track(),
        .. Game(),
    ];

    /// <summary>The whole game: a 3-minute scripted run of the main scene, and the pool as the game builds it.</summary>
    public static IReadOnlyList<Measurement> Game() => [GameRunFrames(), GamePoolBuild()];

    /// <summary>
    /// A 3-minute run (10,800 frames) of the whole game after 10 s of play: menu, "Enter", seeded swipes, a paid
    /// continue after every crash. Per frame. A first game run of 1.5 s warms the code up (crashes and continues
    /// included); the measured run is a fresh game, so its 3 minutes are the same on every machine.
    /// </summary>
    public static Measurement GameRunFrames()
    {
        const int frames = 3 * 60 * 60;
        const int warmUp = 600;
        using (var first = Bench.Game.GameRun.Start(new World(), 3600.0))
        {
            WarmUp(warmUp, () => first.World.RunFrame(Frame));
        }

        using var run = Bench.Game.GameRun.Start(new World(), (warmUp + frames) / 60.0 + 10.0);
        Console.WriteLine($"game: loading scene to the main scene in {run.LoadingTime.TotalMilliseconds:0} ms");
        var world = run.World;
        world.RunFrames(warmUp);
        var continuesBefore = run.Keeper.Continues;
        var times = new double[frames];
        var collections = GC.CollectionCount(0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.RunFrame(Frame);
            times[i] = MicrosecondsSince(start);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        collections = GC.CollectionCount(0) - collections;
        ThrowIfStopped(run);
        var total = times.Sum();
        Console.WriteLine(
            $"game: 3-minute run at {times.Length / (total / 1e6):0} frames/s, {bytes} B allocated, {collections} gen-0 collections; " +
            $"{run.Keeper.Continues - continuesBefore} crashes continued, {run.Keeper.PlayFrames} frames in play; " +
            $"score {Modules.scorePlayer:0}, {Modules.coinPlayer} coins");
        return Measurement.From("frame: whole game, 3-minute scripted run", times, bytes, times.Length);
    }

    /// <summary>
    /// The scripted game run for <paramref name="minutes"/> of game time after 10 s of play, timed frame by frame in
    /// ten-minute windows: each window's median and 95th percentile show whether a frame costs more as the run goes
    /// on. Throws as soon as play stops (<see cref="Bench.Game.RunKeeper.LongestStill"/>).
    /// </summary>
    public static IReadOnlyList<Measurement> GameLongRun(int minutes)
    {
        const int windowMinutes = 10;
        using var run = Bench.Game.GameRun.Start(new World(), (minutes * 60.0) + 20.0);
        var world = run.World;
        world.RunFrames(600);
        var windows = new List<Measurement>();
        for (var start = 0; start < minutes; start += windowMinutes)
        {
            var length = Math.Min(windowMinutes, minutes - start);
            var times = new double[length * 60 * 60];
            var continues = run.Keeper.Continues;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times.Length; i++)
            {
                var begin = Stopwatch.GetTimestamp();
                world.RunFrame(Frame);
                times[i] = MicrosecondsSince(begin);
            }

            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            ThrowIfStopped(run);
            var window = Measurement.From($"frame: whole game, minutes {start}–{start + length} of a long run", times, bytes, times.Length);
            Console.WriteLine($"{window}   {run.Keeper.Continues - continues} continues, score {Modules.scorePlayer:0}");
            windows.Add(window);
        }

        Console.WriteLine($"game: played {minutes} minutes to the end: {run.Keeper.Continues} continues, {run.Keeper.PlayFrames} frames in play");
        return windows;
    }

    /// <summary>A run whose play stopped gives no figures: it fails the bench, saying what it saw.</summary>
    private static void ThrowIfStopped(Bench.Game.GameRun run)
    {
        if (run.Keeper.FirstStop is { } stop)
        {
            throw new InvalidOperationException($"play stopped: {stop}");
        }
    }

    /// <summary>The track cases; they need the obstacle and pickup slot scripts, which may not be built yet.</summary>
    public static IReadOnlyList<Measurement> Track()
    {
        try
        {
            return [TrackRun(), TrackPoolBuild()];
        }
        catch (NotImplementedException)
        {
            Console.WriteLine("track: skipped, the slot scripts (BarrierController, ItemInformation) are not built yet");
            return [];
        }
    }

    /// <summary>A 3-minute run (10,800 frames) of the main scene's track after a 10 s warm-up, per frame.</summary>
    public static Measurement TrackRun()
    {
        var track = Zarnell.Content.Track.TrackBenchmark.Build();
        WarmUp(600, () => track.RunFrames(1));
        var times = new double[3 * 60 * 60];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            track.World.RunFrame(Frame);
            times[i] = MicrosecondsSince(start);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var total = times.Sum();
        Console.WriteLine($"track: 3-minute run at {times.Length / (total / 1e6):0} frames/s");
        return Measurement.From("frame: main scene track, 3-minute run", times, bytes, times.Length);
    }

    /// <summary>What 30 minutes of the scripted game run allocate after 10 s of play, sampled by type name.</summary>
    public static void GameAllocations()
    {
        using var run = Bench.Game.GameRun.Start(new World(), 2000.0);
        run.World.RunFrames(600);
        using var sampler = new Bench.Game.AllocationSampler();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        run.World.RunFrames(30 * 60 * 60);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"game: {bytes} B in 30 minutes ({bytes / (30.0 * 60 * 60):0.0} B/frame); allocation ticks (one per ~100 KB) by type:");
        foreach (var (type, count) in sampler.Ticks())
        {
            Console.WriteLine($"{count,6}  {type}");
        }
    }

    /// <summary>
    /// The game's pool with the segment art it ships with (<see cref="Zarnell.Content.Track.ModelSegmentArt"/>):
    /// the catalogue's templates and every pooled instance of every route, built at once. The loading scene builds the
    /// same, one instance per physics step behind its progress bar.
    /// </summary>
    public static Measurement GamePoolBuild()
    {
        var data = Zarnell.Content.Track.TrackData.Shipped();
        var times = new double[5];
        var instances = 0;
        for (var i = 0; i < times.Length; i++)
        {
            var world = new World();
            var start = Stopwatch.GetTimestamp();
            var pool = world.Create("PoolTerrains").Add<Zarnell.Runner.CreatePoolTerrains>();
            var templates = world.Create("Templates");
            templates.SetActive(false);
            new Zarnell.Content.Track.TrackLoader(world, new Zarnell.Content.Track.ModelSegmentArt()).Fill(pool, data, templates.Transform);
            pool.BuildAll();
            times[i] = MicrosecondsSince(start);
            instances = pool.totalObject;
        }

        return Measurement.From($"game pool build: {data.Segments.Count} templates (model art), {instances} instances", times, 0, times.Length);
    }

    /// <summary>Building the catalogue's templates and every pooled segment instance of every route.</summary>
    public static Measurement TrackPoolBuild()
    {
        var times = new double[5];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = Zarnell.Content.Track.TrackBenchmark.Build().PoolBuildTime.TotalMicroseconds;
        }

        return Measurement.From("track pool build (templates + all instances)", times, 0, times.Length);
    }

    /// <summary>One frame (its 0–1 physics steps included) of one body against 300 scrolling colliders.</summary>
    public static Measurement BodyAgainstColliders()
    {
        var world = BenchScenes.PhysicsWorld();
        return TimeEach(
            $"frame: one body against {BenchScenes.PhysicsColliders} colliders",
            warmup: 600,
            samples: 5000,
            () => world.RunFrame(Frame));
    }

    /// <summary>One frame of the 2,000-object world with 300 frame routines.</summary>
    public static Measurement HeadlessFrame()
    {
        var world = BenchScenes.FrameWorld();
        return TimeEach(
            $"frame: {BenchScenes.FrameObjects} objects, {BenchScenes.FrameScripts} frame routines",
            warmup: 600,
            samples: 5000,
            () => world.RunFrame(Frame));
    }

    /// <summary>One dispatch of a repeating deferred call: frames with 1,000 due calls, per call.</summary>
    public static Measurement DeferredDispatch()
    {
        var (world, owners) = BenchScenes.DeferredWorld();
        WarmUp(300, () => world.RunFrame(Frame));
        var times = new double[400];
        var ticksBefore = owners.Sum(o => o.ticks);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.RunFrame(Frame);
            times[i] = MicrosecondsSince(start) / BenchScenes.DeferredOwners;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var calls = owners.Sum(o => o.ticks) - ticksBefore;
        return Measurement.From("deferred call dispatch (repeating, per call)", times, bytes, calls);
    }

    /// <summary>Scheduling a once call with zero delay and dispatching it later in the frame.</summary>
    public static Measurement DeferredOnce()
    {
        var world = new World { ThrowScriptErrors = true };
        var owner = world.Create("Owner").Add<BenchTickScript>();
        return TimeEach(
            "deferred call schedule + dispatch (once, one frame)",
            warmup: 2000,
            samples: 20000,
            () =>
            {
                owner.Defer(nameof(BenchTickScript.Tick), 0f);
                world.RunFrame(Frame);
            });
    }

    /// <summary>A deep copy of a 50-object subtree with scripts and inner references, shown at once.</summary>
    public static Measurement SubtreeCopy()
    {
        var (world, template) = BenchScenes.CopyWorld();
        var times = new double[3000];
        long bytes = 0;
        WarmUp(500, () => world.DestroyImmediate(world.Copy(template)));
        for (var i = 0; i < times.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            var copy = world.Copy(template);
            copy.SetActive(true);
            var elapsed = MicrosecondsSince(start);
            var after = GC.GetAllocatedBytesForCurrentThread();
            world.DestroyImmediate(copy);
            times[i] = elapsed;
            bytes += after - before;
        }

        return Measurement.From($"copy of a {BenchScenes.CopySize}-object subtree", times, bytes, times.Length);
    }

    private static Measurement TimeEach(string name, int warmup, int samples, Action operation)
    {
        WarmUp(warmup, operation);

        var times = new double[samples];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            operation();
            times[i] = MicrosecondsSince(start);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return Measurement.From(name, times, bytes, samples);
    }

    /// <summary>Runs the operation long enough for the runtime to finish optimising it (tiered compilation waits ~100 ms).</summary>
    private static void WarmUp(int atLeast, Action operation)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < atLeast || Stopwatch.GetElapsedTime(start) < WarmUpTime; i++)
        {
            operation();
        }
    }

    // TimeSpan would round to 100 ns; the raw timestamp does not.
    private static double MicrosecondsSince(long start) =>
        (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
}
