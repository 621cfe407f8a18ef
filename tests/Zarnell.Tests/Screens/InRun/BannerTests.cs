/*
 * Tests the two banners shown during a run: the win or lose result with its optional coin bonus,
 * and the bonus road message. Both are called through Modules, which holds the panels, the coin
 * total and the type of the last bonus road message. The labels are reached by child position, so
 * the tests depend on the order in which the panels are built.
 */
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Tests.Screens.InRun;

public sealed class BannerTests : InRunDialogsTestBase
{
    /// <summary>
    /// Coins are paid when there is both a title and a bonus above zero: 300 without a title pays
    /// nothing, and so does a title with 0.
    /// </summary>
    [Theory]
    [InlineData(0, "DAILY BONUS", 300, "YOU WIN", true, 300)]
    [InlineData(0, "DAILY BONUS", 0, "YOU WIN", false, 0)]
    [InlineData(0, "", 300, "YOU WIN", false, 0)]
    [InlineData(1, "", 0, "YOU LOSE", false, 0)]
    public void TheResultBannerShowsCoinLinesAndPaysOnlyForABonusWithATitle(
        int kind, string title, int bonus, string shownTitle, bool lines, int paid)
    {
        // A known start makes the payment visible: 1000 becomes 1300 in the first case and stays
        // 1000 in the others.
        Modules.totalCoin = 1000;

        Modules.ShowMessageWinLose(kind, title, bonus);

        var panel = Modules.panelTextEffectWinLose!;
        var labels = panel.Transform.GetChild(1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(shownTitle, labels.GetChild(0).GameObject.Get<Label>()!.Text);
        Assert.Equal(kind == 0 ? Color.FromBytes(0, 255, 0) : Color.FromBytes(255, 0, 0), labels.GetChild(0).GameObject.Get<Gradient>()!.EndColor);
        Assert.Equal(lines, labels.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(lines, labels.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal(1000 + paid, Modules.totalCoin);
        if (lines)
        {
            Assert.Equal("+300 coins", labels.GetChild(2).GameObject.Get<Label>()!.Text);
        }

        RunSeconds(3f);
        Assert.False(panel.ActiveSelf); // the banner's animation hides it at its end
    }

    [Fact]
    public void ABonusRoadBannerReplacesABonusRoadBannerButNotAWinOrLoseOne()
    {
        var panel = Modules.panelTextEffectBonus!;
        var top = panel.Transform.GetChild(1).GetChild(0).GameObject.Get<Label>()!;

        Modules.ShowMessageBonusRoad(0);
        Assert.Equal("YOU", top.Text);
        // Type 2 is refused while the banner of type 0 is still showing, so both text and stored
        // type stay.
        Modules.ShowMessageBonusRoad(2);
        Assert.Equal("YOU", top.Text);
        Assert.Equal(0, Modules.oldTypeMessage);

        // Once the panel is hidden type 2 gets through, and type 1 may then replace it while it
        // shows.
        panel.SetActive(false);
        Modules.ShowMessageBonusRoad(2);
        Assert.Equal("BONUS", top.Text);
        Assert.Equal(Color.FromBytes(255, 150, 0), top.GameObject.Get<Gradient>()!.EndColor);
        Modules.ShowMessageBonusRoad(1);
        Assert.Equal("YOU", top.Text);
        Assert.Equal(1, Modules.oldTypeMessage);
    }
}
