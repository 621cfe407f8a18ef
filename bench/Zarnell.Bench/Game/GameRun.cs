using System.Diagnostics;
using Zarnell.App;
using Zarnell.Builders;
using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Bench.Game;

/// <summary>
/// The whole game as the executable composes it, driven like a player: the loading scene builds the pool, the
/// menu comes up, "Enter" starts a run (tutorial already done), seeded swipes change lanes, jump and roll, and
/// <see cref="RunKeeper"/> pays for a continue after every crash. Each frame is exactly 1/60 s of game time.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string dataDir;

    private GameRun(World world, ScriptedInput input, RunKeeper keeper, string dataDir, TimeSpan loading)
    {
        World = world;
        Input = input;
        Keeper = keeper;
        this.dataDir = dataDir;
        LoadingTime = loading;
    }

    public World World { get; }

    /// <summary>The scripted input ("Enter", then the swipes); a window host passes it on as its input.</summary>
    public ScriptedInput Input { get; }

    public RunKeeper Keeper { get; }

    /// <summary>Processor time from the start of the loading scene to the main scene (sounds, pool, screens).</summary>
    public TimeSpan LoadingTime { get; }

    /// <summary>Composes the game as the executable does, with the bench's device, a save store in <paramref name="dataDir"/> and a seeded random.</summary>
    public static void Compose(World world, string dataDir, int seed, PlayPreparation preparation) =>
        GameComposition.Compose(world, new GameServices
        {
            Store = new FileKeyValueStore(Path.Combine(dataDir, FileKeyValueStore.DefaultFileName), world.Log),
            Device = new BenchDevice(),
            Random = new Random(seed),
            Application = new RecordingApplication(world.RequestQuit),
            Preparation = preparation,
        });

    /// <summary>
    /// Builds the game in <paramref name="world"/> and brings it to the first frame of play; the swipes go on for
    /// <paramref name="playSeconds"/>. A window host passes its own world (it then runs the frames itself).
    /// </summary>
    /// <param name="preparation">What the host does around loading (the window host's warm-up and compaction); none by default, as headless.</param>
    public static GameRun Start(World world, double playSeconds, int seed = 7, PlayPreparation? preparation = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("zarnell-bench-").FullName;
        Compose(world, dataDir, seed, preparation ?? PlayPreparation.None);
        var start = Stopwatch.GetTimestamp();
        world.Scenes.LoadNow(GameComposition.StartScene);
        RunUntil(world, () => world.Scenes.ActiveScene == MainGameScene.Name, 20f, "the main scene never came");
        var loading = Stopwatch.GetElapsedTime(start);

        // As a player who has done the tutorial (it hides the obstacles), set before the menu lays out the track.
        Modules.gameGuide = "NO";
        RunUntil(world, () => Modules.statusGame == StatusGame.menu, 20f, "the menu never came up");
        var keeperObject = world.Create("BenchRunKeeper");
        var keeper = keeperObject.Add<RunKeeper>();
        keeper.terrain = world.Objects.FindAllLive<TerrainController>().FirstOrDefault()
            ?? throw new InvalidOperationException("the main scene has no track");
        var enter = world.Clock.TimePrecise + 0.5;
        var input = ScriptedInput.FromText(SwipeScript.Text(enter, playSeconds, seed), world.Clock);
        world.Input.Source = input;
        RunUntil(world, () => Modules.statusGame == StatusGame.play, 20f, "the run never started");
        return new GameRun(world, input, keeper, dataDir, loading);
    }

    public void Dispose()
    {
        Directory.Delete(dataDir, recursive: true);
    }

    private static void RunUntil(World world, Func<bool> condition, float maxSeconds, string failure)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i >= maxSeconds / Frame)
            {
                throw new InvalidOperationException(failure);
            }

            world.RunFrame(Frame);
        }
    }
}
