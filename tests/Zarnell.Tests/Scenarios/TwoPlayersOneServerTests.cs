using System.Numerics;
using Zarnell.Engine.Storage;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Server;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// Two players on two devices (different identifiers and languages, one country) play against one real score
/// server: each then finds the other in the world table, and the one with the lower best meets the other as the
/// opponent to beat.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class TwoPlayersOneServerTests : IAsyncLifetime
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] }
        ] }
        """;

    private readonly string serverData = Directory.CreateTempSubdirectory("zarnell-two-players-").FullName;
    private readonly List<ScoreServiceClient> clients = [];
    private ServerApp? server;
    private StateSettings settings = StateSettings.Default;

    public async Task InitializeAsync()
    {
        server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, RequestsPerSecond: 0), quiet: true);
        var address = server.Urls[0].TrimEnd('/');
        settings = StateSettings.Default with { ScoreServiceAddress = address + "/", PromotionServiceAddress = address };
    }

    public async Task DisposeAsync()
    {
        clients.ForEach(c => c.Dispose());
        await server!.StopAsync();
        await server.DisposeAsync();
        Directory.Delete(serverData, recursive: true);
    }

    [Fact]
    public void EachSeesTheOtherAndTheLowerBestMeetsTheHigherAsAnOpponent()
    {
        var anaData = Directory.CreateTempSubdirectory("zarnell-ana-").FullName;
        var benData = Directory.CreateTempSubdirectory("zarnell-ben-").FullName;
        try
        {
            // Both live in Vietnam, as a location lookup of an earlier start found; their devices speak other languages.
            SavedCountry(anaData, "device-ana", "VN");
            SavedCountry(benData, "device-ben", "VN");

            // Ana (English) crashes at the first train.
            string ana = PlayOneRun(anaData, "device-ana", "English", ["E", "T", "E", "E"], out float anaBest, out _);

            // Ben (Japanese) gets further; his leaderboard's world table lists Ana.
            string ben = PlayOneRun(benData, "device-ben", "Japanese", ["E", "E", "E", "E", "T", "E"], out float benBest, out var benWorld,
                picture: settings.PromotionServiceAddress + "/Others/Icons/IconQuibbit.png");
            Assert.NotEqual(ana, ben);
            Assert.True(benBest > anaBest, $"Ben {benBest} should beat Ana {anaBest}");
            Assert.Contains(ana, benWorld);

            // Ana starts the game again: the run reset reads her country's table, and Ben is the one to beat.
            using var again = Session(anaData, "device-ana", "English", ["E", "T"]);
            Assert.True(again.RunUntil(() => Modules.fbNameEnemy.Count > 0, 5f), "no opponents came");
            Assert.Equal([ben], Modules.fbNameEnemy);
            Assert.Equal([MathF.Round(benBest, MidpointRounding.ToEven)], Modules.fbHighScore);
            OpenLeaderboard(again);
            Assert.Contains(ben, WorldRows);
            Assert.Contains(ana, WorldRows);

            // Ben's row carries his picture (the server's icon), downloaded into its slot; Ana's has none.
            var picture = Assert.Single(Board.listAvatarWorld, a => a != null)!;
            Assert.Equal((128f, 128f, Vector2.Zero), (picture.Region.Width, picture.Region.Height, picture.Pivot));
        }
        finally
        {
            Directory.Delete(anaData, recursive: true);
            Directory.Delete(benData, recursive: true);
        }
    }

    private static IEnumerable<string> WorldRows => Board.panelTopWorld is not { } list
        ? []
        : [.. Modules.GetChildGameObject(list, "Content")!.Transform.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => WithoutIsolates(Modules.GetChildGameObject(c.GameObject, "Name")!.Get<Label>()!.Text))];

    // Names are shown wrapped in directional isolates (U+2066–U+2069); the players' names are the text inside.
    private static string WithoutIsolates(string shown) => new([.. shown.Where(c => c is < '\u2066' or > '\u2069')]);

    private GameScenario Session(string dataDir, string deviceId, string language, string[] route)
    {
        return new GameScenario(Catalogue, route, dataDir: dataDir, language: language, deviceId: deviceId, settings: settings, leaderboards: world =>
        {
            var client = new ScoreServiceClient(new RequestPacing(() => world.Clock.RealTimePrecise, lockstep: true), () => deviceId);
            clients.Add(client);
            return client;
        });
    }

    /// <summary>A first session: one run to its crash, the save-me declined, the new best if it is one, then the leaderboard.</summary>
    private string PlayOneRun(string dataDir, string deviceId, string language, string[] route, out float best, out List<string> world, string? picture = null)
    {
        using var run = Session(dataDir, deviceId, language, route);
        if (picture != null)
        {
            Modules.fbLinkAvatar = picture;
        }

        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 20f), "no crash");
        var saveMe = Modules.mesSaveMeBox!;
        Assert.True(run.RunUntil(() => saveMe.ActiveSelf, 3f), "no save-me dialog");
        run.RunSeconds(0.4f);
        run.TapAt(new Vector2(270f, 940f));
        var bonus = Modules.bonusFirstBox!;
        Assert.True(run.RunUntil(() => bonus.ActiveSelf, 1f), "no first-time bonus");
        run.RunSeconds(0.5f);
        run.Tap("BonusFirstBox/ButtonBonusFirst");
        Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf || Modules.containAchievement!.ActiveSelf, 2f), "no follow-up screen");
        if (Modules.containHighScore!.ActiveSelf)
        {
            run.RunSeconds(1.5f);
            run.TapAt(new Vector2(270f, 480f));
        }

        Assert.True(run.RunUntil(() => Modules.containAchievement!.ActiveSelf, 3f), "no leaderboard screen");
        Assert.True(run.RunUntil(() => Board.panelTopWorld != null, 5f), "the world table never came");
        run.RunSeconds(0.5f);
        best = Modules.totalScore;
        world = [.. WorldRows];
        return Modules.fbName;
    }

    /// <summary>A store that already holds the player's country code (scrambled under the device's key).</summary>
    private static void SavedCountry(string dataDir, string deviceId, string code)
    {
        GameServices.Current = TestServices.Create() with
        {
            Store = new FileKeyValueStore(Path.Combine(dataDir, FileKeyValueStore.DefaultFileName), _ => { }),
        };
        SaveLoadData.UseDeviceKey(deviceId);
        SaveLoadData.SaveData(SaveKeys.CodeCountry, code, true);
        TestServices.Unbind();
    }

    private static void OpenLeaderboard(GameScenario run)
    {
        Modules.containMainGame!.SetActive(false);
        Modules.containAchievement!.SetActive(true);
        Board.CallStart();
        Assert.True(run.RunUntil(() => Board.panelTopWorld != null && Board.statusPost, 5f), "the world table never came");
        run.RunSeconds(0.5f);
    }

    private static PageAchievement Board =>
        Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<PageAchievement>()!;
}
