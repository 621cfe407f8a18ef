/*
 * Takes the day's mission and challenge from download to payment against a real score server whose
 * pool holds just one of each. InitializeAsync writes the pool, starts the server and puts its
 * address into the settings; Session then builds a game for a given data folder, date and route.
 * The mission test runs three sessions on one folder, so each starts from what the earlier ones
 * saved while the date moves on.
 */
using System.Text.Json;
using Zarnell.Online;
using Zarnell.Progress;
using Zarnell.Server;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The day's mission and challenge from a real score server serving a chosen pool: downloaded and taken at the
/// start, collected on a small test track, paid, and refused again until the next day.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class MissionsScenarioTests : IAsyncLifetime
{
    /// <summary>
    /// The test expects five keys for it, and segment M of the catalogue lays the three items it
    /// needs.
    /// </summary>
    private const string Mission = "M01;keys-x3;1;3;1;5";
    private const string Challenge = "C01;run;RUN;0;40,41";

    // Three mission items in the middle lane; the word's letters one per segment, the first segment with two.
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "M", "theme": "city", "length": 60, "slots": [
            { "kind": "missions", "lane": 0, "z": 15 }, { "kind": "missions", "lane": 0, "z": 30 }, { "kind": "missions", "lane": 0, "z": 45 } ] },
          { "code": "RR", "theme": "city", "length": 60, "slots": [ { "kind": "challenge", "lane": 0, "z": 20 }, { "kind": "challenge", "lane": 0, "z": 40 } ] },
          { "code": "L", "theme": "city", "length": 60, "slots": [ { "kind": "challenge", "lane": 0, "z": 30 } ] }
        ] }
        """;

    /// <summary>
    /// The scenarios get this as their present time, so the test decides when a new day begins:
    /// three hours later is 13:30 on the same day.
    /// </summary>
    private static readonly DateTime Day = new(2024, 5, 17, 10, 30, 15);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folder, the server and the
    /// clients are not shared between tests.
    /// </summary>
    private readonly string serverData = Directory.CreateTempSubdirectory("zarnell-missions-server-").FullName;
    /// <summary>
    /// Session adds each client it makes, and DisposeAsync disposes them all.
    /// </summary>
    private readonly List<ScoreServiceClient> clients = [];
    private ServerApp? server;
    /// <summary>
    /// Holds the defaults until InitializeAsync puts in the server's address; Session reads it when
    /// called, so it must come after that.
    /// </summary>
    private StateSettings settings = StateSettings.Default;

    /// <summary>
    /// xUnit awaits this before the test body. The pool file is written first because the server is
    /// given its path at the start, and its item kinds come from the game's own list.
    /// </summary>
    public async Task InitializeAsync()
    {
        var pool = Path.Combine(serverData, "pool.json");
        File.WriteAllText(pool, JsonSerializer.Serialize(new
        {
            itemKinds = Builders.MissionModels.ItemKinds,
            letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
            missions = new[] { Mission },
            challenges = new[] { Challenge },
        }));
        server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, MissionsFile: pool, RequestsPerSecond: 0), quiet: true);
        var address = server.Urls[0].TrimEnd('/');
        settings = StateSettings.Default with { ScoreServiceAddress = address + "/", PromotionServiceAddress = address };
    }

    /// <summary>
    /// The order matters: the clients go before the server they talk to, and the folder goes last,
    /// when the server has stopped using it.
    /// </summary>
    public async Task DisposeAsync()
    {
        clients.ForEach(c => c.Dispose());
        await server!.StopAsync();
        await server.DisposeAsync();
        Directory.Delete(serverData, recursive: true);
    }

    [Fact]
    public void AMissionOfThreeItemsPaysItsKeysAndComesBackOnlyTheNextDay()
    {
        var data = Directory.CreateTempSubdirectory("zarnell-missions-").FullName;
        try
        {
            // Declared outside the sessions because the same-day session compares its keys with it
            // too, to show that the mission is not paid twice.
            int keysBefore;
            using (var first = Session(data, Day, ["E", "M", "E", "E", "E"]))
            {
                // The start's automatic acceptance takes the day's mission as soon as it is downloaded.
                Assert.True(first.RunUntil(() => Modules.dataMissionsUse == Mission, 5f), "the mission was not taken: " + string.Join(",", Zarnell.Screens.UnreachedCalls.Calls) + " new=" + Modules.dataMissionsNew + " dl=" + Missions.IsDownloading + " kinds=" + Modules.listMissions.Count + " read=" + (Modules.ReadMission(Mission) != null) + " no=" + Missions.textNoContent!.GameObject.ActiveSelf);
                Assert.True(Missions.IsAccepted);
                keysBefore = Modules.totalKey;
                first.StartRun();
                // An emptied dataMissionsUse is the sign that the mission is finished; its text
                // then stands in dataMissionsOld.
                Assert.True(first.RunUntil(() => Modules.dataMissionsUse.Length == 0, 20f), "the mission was not finished");
                Assert.Equal(keysBefore + 5, Modules.totalKey);
                Assert.Equal(Mission, Modules.dataMissionsOld);
                Assert.True(Modules.panelBonus!.ActiveSelf);
            }

            using (var sameDay = Session(data, Day.AddHours(3), ["E"]))
            {
                // The second gives an unwanted offer time to arrive, and the check on
                // IsDownloading rules out that one is merely still on its way.
                sameDay.RunSeconds(1f);
                Assert.False(Missions.IsDownloading);
                Assert.True(Modules.dataMissionsUse.Length == 0, $"new={Modules.newMissions} old={Modules.dataMissionsOld} auto={Modules.autoGetMissions}");
                Assert.True(Missions.textNoContent!.GameObject.ActiveSelf);
                Assert.Equal(keysBefore + 5, Modules.totalKey);
            }

            // The pool offers the very mission that was finished the day before, so it is the
            // date, and not a new code, that allows it again.
            using (var nextDay = Session(data, Day.AddDays(1), ["E"]))
            {
                Assert.True(nextDay.RunUntil(() => Modules.dataMissionsUse == Mission, 5f), "the next day's first start did not take it");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void TheWordIsSpelledInOrderAndPaysItsCoinsRoundedUp()
    {
        // RR holds two letter slots and each L one. Both slots of RR show R, of which one counts,
        // so the two L segments supply U and N. The empty E segments keep the lettered ones apart.
        using var run = Session(null, Day, ["E", "RR", "E", "E", "E", "L", "E", "E", "E", "L", "E", "E", "E", "E"]);
        Assert.True(run.RunUntil(() => Modules.dataChallengeUse == Challenge, 5f), "the challenge was not taken");
        var coins = Modules.totalCoin;
        var counts = new List<int>();
        run.StartRun();
        // The condition also takes samples: whenever it finds the number of letters changed, it
        // notes the new number. Two letters collected at once would give 0, 2, 3 and fail the
        // comparison below.
        Assert.True(run.RunUntil(() =>
        {
            if (counts.Count == 0 || counts[^1] != Modules.listTextColect.Count)
            {
                counts.Add(Modules.listTextColect.Count);
            }

            return Modules.dataChallengeUse.Length == 0;
        }, 40f), $"the word was not spelled (collected {string.Join("", Modules.listTextColect)})");

        // R, U, N one at a time: the second R, laid while R was next, never counted.
        Assert.Equal([0, 1, 2, 3], counts);
        Assert.Equal(["R", "U", "N"], Modules.listTextColect);
        // The catalogue has no coin slots, so the whole rise of 100 is the payment for the word.
        Assert.Equal(coins + 100, Modules.totalCoin);
        Assert.Equal(Challenge, Modules.dataChallengeOld);
    }

    /// <summary>
    /// Looked up on each access, because every session builds its own scene; a stored controller
    /// would belong to a game already disposed.
    /// </summary>
    private static MissionsController Missions => Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<MissionsController>()!;

    /// <summary>
    /// The client needs the clock of the world under construction, so it is made in the callback,
    /// and it is listed for DisposeAsync before it is handed over.
    /// </summary>
    private GameScenario Session(string? dataDir, DateTime now, string[] route) =>
        new(Catalogue, route, dataDir: dataDir, settings: settings, now: now, leaderboards: world =>
        {
            var client = new ScoreServiceClient(new RequestPacing(() => world.Clock.RealTimePrecise, lockstep: true), () => "device-missions");
            clients.Add(client);
            return client;
        });
}
