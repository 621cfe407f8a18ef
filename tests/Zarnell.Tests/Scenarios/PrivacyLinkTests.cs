using Zarnell.State;

namespace Zarnell.Tests.Scenarios;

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

        Assert.Equal([StateSettings.Default.PrivacyPolicyAddress], run.Application.OpenedUrls);
        Assert.Equal("http://127.0.0.1:5080/privacy-policy.html", StateSettings.Default.PrivacyPolicyAddress);
    }
}
