using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

[Collection(ModulesCollection.Name)]
public sealed class PrivacyLinkTests
{
    [Fact]
    public void ThePrivacyButtonOpensTheScoreServersPage()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        run.Tap("ContainMainGame/ButtonSetting");
        run.RunSeconds(0.6f);
        run.Tap("MesSetting/ButtonPrivacyPolicy");

        // The page of the score server the game talks to (the scenario's own), and by default the local one's.
        var server = Zarnell.Platform.GameServices.Current.Settings.ScoreServiceAddress;
        Assert.Equal([server + "privacy-policy.html"], run.Application.OpenedUrls);
        Assert.Equal("http://127.0.0.1:5080/privacy-policy.html", StateSettings.Default.PrivacyPolicyAddress);
    }
}
