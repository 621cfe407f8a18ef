using System.Globalization;
using System.Numerics;
using System.Text;
using Zarnell.App;
using Zarnell.Builders;
using Zarnell.Content.Track;
using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.Engine.Storage;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The whole game as the executable composes it, headless at exactly 1/60 s a frame, on a test track: the loading
/// scene builds the pool, the menu comes up, "Enter" starts a run (tutorial off), and a script of input events
/// timed from the start of play drives the runner. Everything in between is the real simulation.
/// </summary>
public sealed class GameScenario : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string dataDir;
    private readonly StringBuilder transcript = new();
    private readonly bool ownsDataDir;

    /// <param name="catalogueJson">The test track's segments, with <paramref name="route"/> its one city; null plays the shipped track.</param>
    /// <param name="route">The city's route of segment codes.</param>
    /// <param name="dataDir">A data folder shared with another scenario (the caller deletes it); by default a fresh one.</param>
    /// <param name="tutorial">Whether the runs start with the tutorial (a first start does; it hides the obstacles).</param>
    /// <param name="language">The device's system language, which a first start takes as the game's.</param>
    /// <param name="bonusRoute">A bonus road's route, when the test track has one.</param>
    /// <param name="deviceId">The device's unique identifier.</param>
    /// <param name="settings">The service addresses, in place of the defaults.</param>
    /// <param name="leaderboards">Makes the score service the game reads, for the scenario's world; by default none.</param>
    /// <param name="ads">How the game's own ads answer, as <c>--ads</c> sets it.</param>
    /// <param name="now">The device's local time at start.</param>
    public GameScenario(string? catalogueJson, string[] route, bool tutorial = false, int seed = 5, string? dataDir = null, string language = "English", string[]? bonusRoute = null,
        string deviceId = "a1b2c3d4-e5f6", StateSettings? settings = null, Func<World, ILeaderboardSource>? leaderboards = null, HouseAdAnswer ads = HouseAdAnswer.Fill,
        DateTime? now = null)
    {
        ownsDataDir = dataDir == null;
        this.dataDir = dataDir ?? Directory.CreateTempSubdirectory("zarnell-scenario-").FullName;
        if (catalogueJson == null)
        {
            TrackSetup.UseShipped();
        }
        else
        {
            TrackSetup.Data = TrackData.Parse(catalogueJson, RoutesJson(route, bonusRoute));
        }

        World = new World { ThrowScriptErrors = true };
        World.Input.SetScreenSize(540, 960);
        Application = new RecordingApplication(World.RequestQuit);
        var device = new Tests.State.FakeDevice { SystemLanguage = language, UniqueId = deviceId, LocalNow = now ?? new DateTime(2024, 5, 17, 10, 30, 15) };
        var notices = new StoreNotices(World.Log);
        GameComposition.Compose(World, new GameServices
        {
            Store = SaveStoreFiles.Open(this.dataDir, device.UniqueId, notices, World.Log),
            Notices = notices,
            Device = device,
            Random = new Random(seed),
            Application = Application,
            Settings = settings ?? StateSettings.Default,
            Leaderboards = leaderboards?.Invoke(World) ?? new UnavailableLeaderboardSource(),
            Advertising = HouseAdvertising.Create(World, ads),
        });
        World.Scenes.LoadNow(GameComposition.StartScene);
        Assert.True(RunUntil(() => World.Scenes.ActiveScene == MainGameScene.Name, 10f), "the main scene never came");
        if (!tutorial)
        {
            // As a player who has done the tutorial before, set before the main screen's first reset lays out the track.
            Modules.gameGuide = "NO";
        }
    }

    public World World { get; }

    public string DataDir => dataDir;

    /// <summary>What the game asked of the browser and quit.</summary>
    public RecordingApplication Application { get; }

    public HeroController Hero => Modules.mainCharacter!.Get<HeroController>()!;

    public float X => Modules.mainCharacter!.Transform.Position.X;

    public float Y => Modules.mainCharacter!.Transform.Position.Y;

    /// <summary>Every input event played so far, at its clock time, in the format of <c>--input</c>.</summary>
    public string Transcript => transcript.ToString();

    /// <summary>Frames run since the game started.</summary>
    public long Frames => World.Clock.FrameCount;

    /// <summary>Seconds since play began.</summary>
    public float PlayTime { get; private set; }

    /// <summary>Up to the menu, then "Enter" and the intro, until the run is in play.</summary>
    public void StartRun()
    {
        Assert.True(RunUntil(() => World.Scenes.ActiveScene == MainGameScene.Name && Modules.statusGame == StatusGame.menu, 10f), "the menu never came up");
        RunSeconds(0.5f);
        playStart = null;
        Play("0 key Enter");
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.play, 10f), "the run never started");
        playStart = World.Clock.TimePrecise;
    }

    /// <summary>Plays a script whose times count from the start of play (one event a line, as <c>--input</c> reads them).</summary>
    public void Play(string script)
    {
        var now = World.Clock.TimePrecise;
        var shifted = new StringBuilder();
        foreach (var line in script.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var at = double.Parse(line[..space], CultureInfo.InvariantCulture);
            var baseTime = playStart ?? now;
            shifted.Append(CultureInfo.InvariantCulture, $"{Math.Max(at + baseTime, now + Frame):0.####}{line[space..]}\n");
        }

        Use(shifted.ToString());
    }

    /// <summary>A scripted tap on the active widget at <paramref name="path"/> ("MesSaveMeBox/ButtonSaveMe"), played from the next frame.</summary>
    public void Tap(string path)
    {
        Use(string.Create(CultureInfo.InvariantCulture, $"{World.Clock.TimePrecise + Frame:0.####} tap {path}\n"));
        RunSeconds(0.15f);
    }

    /// <summary>A tap at a screen point (bottom-left origin), played from the next frame.</summary>
    public void TapAt(Vector2 point)
    {
        var at = World.Clock.TimePrecise + Frame;
        Use(string.Create(CultureInfo.InvariantCulture, $"{at:0.####} press {point.X:0.#} {point.Y:0.#}\n{at + 0.05:0.####} release\n"));
        RunSeconds(0.15f);
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Round(maxSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Dispose()
    {
        TrackSetup.UseShipped();
        Modules.RestoreDefaults();
        TestServices.Unbind();
        RunnerOutsideCalls.Clear();
        if (ownsDataDir)
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private double? playStart;

    private void Use(string script)
    {
        transcript.Append(script);
        World.Input.Source = ScriptedInput.FromText(script, World.Clock, World.Ui);
    }

    private void Step()
    {
        World.RunFrame(Frame);
        if (playStart is { } start)
        {
            PlayTime = (float)(World.Clock.TimePrecise - start);
        }
    }

    private static string RoutesJson(string[] route, string[]? bonusRoute)
    {
        var scenes = Scene("test", "normal", route);
        if (bonusRoute != null)
        {
            scenes += ", " + Scene("bonus", "bonus", bonusRoute);
        }

        return "{ \"scenes\": [ " + scenes + " ] }";
    }

    private static string Scene(string name, string kind, string[] route) =>
        $"{{ \"name\": \"{name}\", \"kind\": \"{kind}\", \"route\": [{string.Join(", ", route.Select(code => "\"" + code + "\""))}] }}";
}
