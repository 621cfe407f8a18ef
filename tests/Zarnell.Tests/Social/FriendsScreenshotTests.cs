/*
 * Brings a whole game to each friends dialog or to the friends tab, checks the state that matters,
 * then captures it in both window shapes for three languages. Most tests get their game from Menu,
 * which puts a RecordingSocialProvider with prepared answers in place of the network. The last
 * test uses a real local server instead: it makes three accounts, gives them fixed ids, starts the
 * game as one of them and waits in real time for the pictures.
 */
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Presentation;
using Zarnell.Screens;
using Zarnell.Server;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Scenarios;

namespace Zarnell.Tests.Social;

/// <summary>
/// The friends dialogs and tab, in a tall and a wide window: the log-in dialog with a name typed, the friends tab
/// listing two accounts (and with the pictures a real server gives), the share dialog and the invite dialog.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FriendsScreenshotTests
{
    [DisplayTheory]
    [InlineData("English", "en", "Mira")]
    [InlineData("Japanese", "ja", "ミラ")]
    [InlineData("Arabic", "ar", "ليلى")]
    public void TheLoginDialog(string language, string code, string name)
    {
        using var run = Menu(language, out _);
        FacebookController.Instance!.FBlogin();
        run.RunSeconds(1f);
        var dialog = run.World.Objects.FindActive("MessageLoginFriends")!.Get<MessageLoginFriends>()!;
        dialog.inputName!.InsertText(name);
        // The code is typed second but the focus goes back to the name, so the capture shows the
        // name being edited beside a code already filled in.
        dialog.inputCode!.Focus();
        dialog.inputCode.InsertText("KX7M-2QPA");
        dialog.inputName.Focus();
        run.RunSeconds(0.2f);

        Both(run, $"friends-login-{code}");
    }

    [DisplayTheory]
    [InlineData("English", "en")]
    [InlineData("Japanese", "ja")]
    [InlineData("Arabic", "ar")]
    public void TheFriendsTabWithTwoAccounts(string language, string code)
    {
        using var run = Menu(language, out var network);
        network.IsLoggedIn = true;
        // Answers are looked up by request path, so each path the friends tab asks for needs its
        // entry before the menus are refreshed below.
        network.Answers[FacebookController.MePath] = new(null, """{"id":"me0001","first_name":"Mira"}""");
        network.Answers["/me0001/scores"] = new(null, """{"data":[{"score":1500,"user":{"name":"Mira","id":"me0001"}}]}""");
        network.Answers["/me/scores"] = new(null, """{"success":true}""");
        network.Answers[FacebookController.FriendsPath] = new(null, """
            {"data":[{"score":2400,"user":{"name":"Bo Lee","id":"b1"}},{"score":1500,"user":{"name":"Mira","id":"me0001"}}]}
            """);
        FacebookController.Instance!.DealWithFBMenus(true);
        // Lower on purpose than the 1500 the account already has: the score posted must be 1500,
        // not 1200.
        Modules.totalScore = 1200f;
        Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!.ButtonRankingClick();
        Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<Zarnell.Online.PageAchievement>()!.ButtonTopFacebookClick();
        run.RunSeconds(2f);

        var list = FacebookController.Instance.panelGetInfo!;
        Assert.True(list.ActiveInHierarchy);
        // Single also fails when no score is posted or when more than one is.
        Assert.Equal("POST /me/scores score=1500", network.Calls.Single(c => c.StartsWith("POST", StringComparison.Ordinal)));
        Both(run, $"friends-tab-{code}");
    }

    [DisplayTheory]
    [InlineData("English", "en")]
    [InlineData("Japanese", "ja")]
    [InlineData("Arabic", "ar")]
    public void TheShareDialog(string language, string code)
    {
        using var run = Menu(language, out _);
        Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!.ButtonShareFacebook();
        run.RunSeconds(1f);

        Assert.NotNull(run.World.Objects.FindActive("MessageShareFB"));
        Both(run, $"friends-share-{code}");
    }

    [DisplayTheory]
    [InlineData("English", "en", "Bo", "Cy")]
    [InlineData("Japanese", "ja", "ユキ", "ケン")]
    [InlineData("Arabic", "ar", "سارة", "عمر")]
    public void TheInviteDialogAfterTwoAcceptedInvitations(string language, string code, string first, string second)
    {
        using var run = Menu(language, out var network);
        network.IsLoggedIn = true;
        // Two people accepted, and the dialog must show +600, which is 300 coins for each.
        network.Invites.Enqueue(new(null, $$"""{"data":[{"id":"b1","name":"{{first}}"},{"id":"c1","name":"{{second}}"}]}"""));
        Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!.ButtonInviteFacebook();
        run.RunSeconds(1f);

        Assert.Contains("+600", run.World.Objects.FindActive("MessageInviteFB")!.Get<MessageInviteFB>()!.textReward!.Text, StringComparison.Ordinal);
        Both(run, $"friends-invite-{code}");
    }

    /// <summary>Three accounts on a real server, the player friends with two; their pictures come from the server.</summary>
    [DisplayTheory]
    [InlineData("English", "en", "Mira", "Bo Lee", "Cy")]
    [InlineData("Japanese", "ja", "ミラ", "ユキ", "ケン")]
    [InlineData("Arabic", "ar", "ليلى", "سارة", "عمر")]
    public async Task TheFriendsTabWithPicturesFromTheServer(string language, string code, string me, string first, string second)
    {
        string serverData = Directory.CreateTempSubdirectory("zarnell-friends-server-").FullName;
        // One directory per client, because a client keeps its log-in token there and two accounts
        // must not share it.
        string[] clientDirs = [.. Enumerable.Range(0, 3).Select(_ => Directory.CreateTempSubdirectory("zarnell-friends-client-").FullName)];
        // Port 0 lets the system pick a free port, so the real address can only be read from the
        // server once it has started.
        await using var server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, RequestsPerSecond: 0), quiet: true);
        string address = server.Urls[0].TrimEnd('/');
        using (var newPlayer = new GraphSocialClient(address, clientDirs[0]))
        using (var friendA = new GraphSocialClient(address, clientDirs[1]))
        using (var friendB = new GraphSocialClient(address, clientDirs[2]))
        {
            // The player logs in first, since the loop below adds friends on this account.
            await newPlayer.LogInAsync(me);
            // The scores 2400 and 900 lie on both sides of the player's 1500, so the list has to
            // put the player in the middle.
            foreach (var (friend, name, score) in new[] { (friendA, first, 2400), (friendB, second, 900) })
            {
                // Each friend must log in before posting a score and before the friend code is
                // read for the player to add.
                await friend.LogInAsync(name);
                await friend.GraphAsync("/me/scores", new Dictionary<string, string> { ["score"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture) });
                await newPlayer.AddFriendAsync(friend.FriendCode);
            }

            // A picture is drawn from its account's random id: fixed ids make the same pictures on every run.
            FixIds(Path.Combine(serverData, ServerOptions.SqliteFileName), newPlayer.UserId, friendA.UserId, friendB.UserId);
        }

        // A new client on the first client's directory: the token kept there resumes the player's
        // account under its new id, which the client disposed above never learned.
        using var player = new GraphSocialClient(address, clientDirs[0]);
        await player.LogInAsync(me);

        // Points the score and promotion services at the local server too, so the pictures are
        // asked for there.
        var settings = Zarnell.State.StateSettings.Default with { ScoreServiceAddress = address + "/", PromotionServiceAddress = address };
        // Declared outside the try so that the finally block can dispose it; the scenario's using
        // ends with the try block, so the game is gone before its picture client is.
        ScoreServiceClient? pictures = null;
        try
        {
            using var run = new GameScenario(null, [], language: language, settings: settings, leaderboards: world =>
                pictures = new ScoreServiceClient(new RequestPacing(() => world.Clock.RealTimePrecise, lockstep: true), () => "friends-device"));
            // Replaces only the social service; the scenario's other services stay as they were.
            GameServices.Current = GameServices.Current with { Social = player };
            Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
            run.RunSeconds(1f);
            // Set before the menus are refreshed, so the player's own score stands between the two
            // friends' scores when the list is read.
            Modules.totalScore = 1500f;
            FacebookController.Instance!.DealWithFBMenus(true);
            run.RunSeconds(1f);
            Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!.ButtonRankingClick();
            Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<PageAchievement>()!.ButtonTopFacebookClick();
            // The server answers in real time, which a headless frame does not wait for.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Each pass plays 0.1 game seconds and sleeps 10 ms to give the server real time. The
            // loop ends when the list is visible with three pictures, the player's and two
            // friends', or after 30 real seconds, so a picture that never comes fails the next
            // assertion instead of hanging the test.
            while (!(FacebookController.Instance.panelGetInfo is { } list && list.ActiveInHierarchy && RowPictures(list) == 3) && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                run.RunSeconds(0.1f);
                Thread.Sleep(10);
            }

            Assert.True(RowPictures(FacebookController.Instance.panelGetInfo!) == 3, "the friends' pictures never came");
            // Gives the rows another half second to settle before the capture.
            run.RunSeconds(0.5f);

            // Highest score first: 2400, 1500, 900. The list shows first names, so "Bo Lee" is
            // expected as "Bo", while a name without a space passes through Split unchanged.
            Assert.Equal([first.Split(' ')[0], me, second], FacebookController.Instance.scoresList.Select(e => e.Name));
            Both(run, $"friends-pictures-{code}");
        }
        finally
        {
            pictures?.Dispose();
            // The server stops before the directories go, because its database lies in one of them
            // and an open file can block the deletion.
            await server.StopAsync();
            foreach (var dir in clientDirs.Append(serverData))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    /// <summary>
    /// Gives the accounts ids that depend only on their place in the argument list, so the caller
    /// must keep that order. Index 2 becomes "5eed", then 27 zeros and a 2: 4 + 28 = 32 characters.
    /// Clients that logged in earlier still hold the old ids.
    /// </summary>
    private static void FixIds(string database, params string[] ids)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + database);
        connection.Open();
        for (int i = 0; i < ids.Length; i++)
        {
            using var command = connection.CreateCommand();
            // The id is replaced in the account and on both sides of each friendship; leaving out
            // one column would cut the friends off from their accounts.
            command.CommandText = """
                UPDATE social_accounts SET id = $new WHERE id = $old;
                UPDATE social_friends SET account_id = $new WHERE account_id = $old;
                UPDATE social_friends SET friend_id = $new WHERE friend_id = $old;
                """;
            command.Parameters.AddWithValue("$old", ids[i]);
            command.Parameters.AddWithValue("$new", "5eed" + i.ToString("x28", System.Globalization.CultureInfo.InvariantCulture));
            command.ExecuteNonQuery();
        }
    }

    // Rows whose blank face gave way to a picture.
    private static int RowPictures(Zarnell.Engine.Scene.GameObject list) =>
        (list.Get<AutoDisableMe>() is { } waiting && !list.ActiveSelf ? 1 : 0) + list.Transform.Children.Sum(child => RowPictures(child.GameObject));

    /// <summary>
    /// Starts a game in the given language with the recording network in place before the menu is
    /// reached. The menu must come within 10 game seconds, and one more second lets it settle. The
    /// caller disposes the game and may still set answers on the network, since the tests open the
    /// dialogs afterwards.
    /// </summary>
    private static GameScenario Menu(string language, out RecordingSocialProvider network)
    {
        var run = new GameScenario(null, [], language: language);
        network = new RecordingSocialProvider();
        GameServices.Current = GameServices.Current with { Social = network };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        return run;
    }

    /// <summary>
    /// Captures the same moment twice, with no game time run between the two. The name should carry
    /// the language code, or the cases of a theory would write over each other's pictures.
    /// </summary>
    private static void Both(GameScenario run, string name)
    {
        WindowCapture.Capture(run.World, name + "-portrait.png", 540, 960);
        WindowCapture.Capture(run.World, name + "-landscape.png", 1280, 720);
    }
}
