using System.Diagnostics;
using Zarnell.Engine;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Content.Track;

/// <summary>
/// The main scene's track without the screens around it, for the benchmark: the shipped catalogue and routes, the
/// whole pool, the controller with the scene tuning, and a run in play with speed growth.
/// </summary>
public sealed class TrackBenchmark
{
    private TrackBenchmark(World world, CreatePoolTerrains pool, TerrainController controller, TimeSpan poolBuild)
    {
        World = world;
        Pool = pool;
        Controller = controller;
        PoolBuildTime = poolBuild;
    }

    public World World { get; }

    public CreatePoolTerrains Pool { get; }

    public TerrainController Controller { get; }

    /// <summary>Time spent building the templates and every pooled instance.</summary>
    public TimeSpan PoolBuildTime { get; }

    /// <summary>Builds the track in a fresh world and starts a run on the first city.</summary>
    public static TrackBenchmark Build(int seed = 1)
    {
        Modules.RestoreDefaults();
        Modules.gameGuide = "NO";
        var world = new World();
        // The track draws from the run's random only; it keeps nothing and asks nothing of the device.
        GameServices.Current = new GameServices
        {
            Store = new MemoryKeyValueStore(),
            Device = new FakeDevice(),
            Random = new Random(seed),
            Application = new RecordingApplication(world.RequestQuit),
        };
        var data = TrackData.Shipped();

        var start = Stopwatch.GetTimestamp();
        var poolObject = world.Create("PoolTerrains");
        poolObject.KeepAcrossLoads = true;
        var pool = poolObject.Add<CreatePoolTerrains>();
        var templates = world.Create("Templates");
        new TrackLoader(world, new SegmentArt()).Fill(pool, data, templates.Transform);
        pool.BuildAll();
        var poolBuild = Stopwatch.GetElapsedTime(start);
        Modules.poolTerrains = poolObject;

        var camera = world.Create("MainCamera");
        var controller = camera.Add<TerrainController>();
        TrackLoader.Configure(controller, data);
        world.RunFrame(0f);

        controller.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        return new TrackBenchmark(world, pool, controller, poolBuild);
    }

    /// <summary>Runs <paramref name="frames"/> headless frames of exactly 1/60 s.</summary>
    public void RunFrames(int frames) => World.RunFrames(frames);
}
