/*
 * Starts a score server on the local machine, posts fourteen players to it, and has a whole game
 * show them on its leaderboard page. The server has to be running before the scenario is built,
 * because the game's settings carry its address. The test then opens the tab its row names, gives
 * the pictures time to load, and captures the window under a name made of tab, language and size.
 */
using System.Globalization;
using Zarnell.Online;
using Zarnell.Server;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The leaderboard's online tabs filled by a real score server (rows with and without pictures), drawn in the
/// window and compared with the references leaderboard-*.png, in three languages.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LeaderboardScreenshotTests
{
    /// <summary>
    /// The order is also the score order, as SeedAsync lowers the score with the index: Mika gets
    /// 48000 and Rin, at index 13, gets 48000 - 13 * 3150 = 7050.
    /// </summary>
    private static readonly string[] Names =
    [
        "Mika", "Jonas", "Aiko", "Omar", "Lucía", "Noah", "Yuki", "Sara", "Tariq", "Emma", "Kenji", "Lina", "Hugo", "Rin",
    ];

    [DisplayTheory]
    [InlineData("English", "world", 540, 960)]
    [InlineData("English", "country", 540, 960)]
    [InlineData("English", "multiplayer", 540, 960)]
    [InlineData("Japanese", "country", 540, 960)]
    [InlineData("Arabic", "world", 540, 960)]
    public async Task TheOnlineTabsWithRowsAndPictures(string language, string tab, int width, int height)
    {
        string serverData = Directory.CreateTempSubdirectory("zarnell-board-server-").FullName;
        // Port 0 lets the system pick a free port, so the real address is known only from
        // server.Urls after the start.
        await using var server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, RequestsPerSecond: 0), quiet: true);
        string address = server.Urls[0].TrimEnd('/');
        await SeedAsync(address);
        var settings = StateSettings.Default with { ScoreServiceAddress = address + "/", PromotionServiceAddress = address };
        try
        {
            ScoreServiceClient? client = null;
            // The client is made inside the callback because its pacing reads the clock of the
            // world the scenario builds; the outer variable keeps it within reach for disposal.
            using var run = new GameScenario(null, [], language: language, settings: settings, leaderboards: world =>
                client = new ScoreServiceClient(new RequestPacing(() => world.Clock.RealTimePrecise, lockstep: true), () => "screenshot-device"));
            Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
            run.RunSeconds(0.5f);

            Modules.containMainGame!.SetActive(false);
            Modules.containAchievement!.SetActive(true);
            var board = Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<PageAchievement>()!;
            board.CallStart();
            // All three panels are awaited whichever tab is asked for, so the click below cannot
            // come before its table exists.
            Assert.True(run.RunUntil(() => board.panelTopWorld != null && board.panelTopCountry != null && board.panelTopMultiplayer != null, 5f), "the tables never came");
            switch (tab)
            {
                case "world": board.ButtonTopWorldClick(); break;
                case "country": board.ButtonTopCountryClick(); break;
                default: board.ButtonTopMultiplayerClick(); break;
            }

            run.RunSeconds(1.5f);
            // The world list is checked for every tab, and one loaded sprite is enough, since half
            // of the players are seeded without a picture.
            Assert.Contains(board.listAvatarWorld, sprite => sprite != null);
            WindowCapture.Capture(run.World, $"leaderboard-{tab}-{language.ToLowerInvariant()}-{width}x{height}.png", width, height);
            client?.Dispose();
        }
        finally
        {
            // The server stops before its data folder is deleted, so it is no longer using the
            // files.
            await server.StopAsync();
            Directory.Delete(serverData, recursive: true);
        }
    }

    /// <summary>Fourteen players over three countries, every other one with a picture, some with race results.</summary>
    private static async Task SeedAsync(string address)
    {
        using var http = new HttpClient();
        string[] countries = ["US", "JP", "SA"];
        for (int i = 0; i < Names.Length; i++)
        {
            // For i = 3 this posts seed3, Omar, no picture, a score of 48000 - 9450 = 38550,
            // country US, 3 wins and 0 losses. The invariant culture keeps the numbers the same
            // whatever the machine's language.
            using var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["table"] = "useZarnell",
                ["idUser"] = "seed" + i,
                ["name"] = Names[i],
                ["avatar"] = i % 2 == 0 ? address + "/Others/Icons/IconQuibbit.png" : "Null",
                ["score"] = (48_000 - (i * 3_150)).ToString(CultureInfo.InvariantCulture),
                ["country"] = countries[i % 3],
                ["win"] = (i % 5).ToString(CultureInfo.InvariantCulture),
                ["lose"] = (i % 3).ToString(CultureInfo.InvariantCulture),
                ["fail"] = "0",
            });
            using var answer = await http.PostAsync(address + "/PostScoreZN.php", form);
            // Checking each answer makes a refused row fail here, and not later as a picture that
            // differs.
            Assert.Equal("Done", await answer.Content.ReadAsStringAsync());
        }
    }
}
