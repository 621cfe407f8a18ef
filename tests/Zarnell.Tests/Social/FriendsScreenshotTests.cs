using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Scenarios;

namespace Zarnell.Tests.Social;

/// <summary>The friends log-in dialog with a name typed, and the friends tab listing two accounts, in a tall and a wide window.</summary>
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
        network.Answers[FacebookController.MePath] = new(null, """{"id":"me0001","first_name":"Mira"}""");
        network.Answers["/me0001/scores"] = new(null, """{"data":[{"score":1500,"user":{"name":"Mira","id":"me0001"}}]}""");
        network.Answers["/me/scores"] = new(null, """{"success":true}""");
        network.Answers[FacebookController.FriendsPath] = new(null, """
            {"data":[{"score":2400,"user":{"name":"Bo Lee","id":"b1"}},{"score":1500,"user":{"name":"Mira","id":"me0001"}}]}
            """);
        FacebookController.Instance!.DealWithFBMenus(true);
        Modules.totalScore = 1200f;
        Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!.ButtonRankingClick();
        Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<Zarnell.Online.PageAchievement>()!.ButtonTopFacebookClick();
        run.RunSeconds(2f);

        var list = FacebookController.Instance.panelGetInfo!;
        Assert.True(list.ActiveInHierarchy);
        Assert.Equal("POST /me/scores score=1500", network.Calls.Single(c => c.StartsWith("POST", StringComparison.Ordinal)));
        Both(run, $"friends-tab-{code}");
    }

    private static GameScenario Menu(string language, out RecordingSocialProvider network)
    {
        var run = new GameScenario(null, [], language: language);
        network = new RecordingSocialProvider();
        GameServices.Current = GameServices.Current with { Social = network };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        return run;
    }

    private static void Both(GameScenario run, string name)
    {
        WindowCapture.Capture(run.World, name + "-portrait.png", 540, 960);
        WindowCapture.Capture(run.World, name + "-landscape.png", 1280, 720);
    }
}
