using Zarnell.Online;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The end of a race: the win bonus table, the opponent panel's one result, and the result dialog.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RaceResultTests : RaceTestBase
{
    [Theory]
    [InlineData(2, 0, 0, 0, "")]
    [InlineData(3, 0, 1000, 1, "3")]
    [InlineData(4, 1, 0, 1, "")]
    [InlineData(10, 1, 5000, 2, "10")]
    [InlineData(12, 0, 6000, 2, "10")]
    [InlineData(30, 0, 16000, 3, "30")]
    [InlineData(30, 1, 15000, 3, "30")]
    [InlineData(45, 2, 10000, 3, "30")]
    [InlineData(100, 3, 0, 3, "")]
    public void WinBonusPaysEveryTierNotPaidYet(int totalWin, int paid, int coins, int paidAfter, string tier) =>
        Assert.Equal(new RaceWinBonus(coins, paidAfter, tier), RaceWinBonus.For(totalWin, paid));

    [Fact]
    public void TheThirdWinPaysItsBonusOnceAndASecondResultInTheSameRaceIsIgnored()
    {
        (Modules.totalWin, Modules.bonusWin, Modules.totalCoin) = (2, 0, 50);
        Modules.startViewOnline = true;
        Panel.StartView(true);
        Panel.StartView(false);

        Assert.Equal((1, 0, 3, 1), (Modules.winNow, Modules.loseNow, Modules.totalWin, Modules.bonusWin));
        Assert.Equal((1000, "WIN 3 TIMES"), (Panel.bonusCoins, Panel.stringTitle));
        Assert.Equal("YOU\nWIN", Panel.textMessage!.Text);
    }

    [Fact]
    public void AfterAHundredWinsWinsStillCountButNothingMoreIsPaid()
    {
        (Modules.totalWin, Modules.bonusWin) = (100, 3);
        Panel.StartView(true);
        Assert.Equal((1, 100, 0), (Modules.winNow, Modules.totalWin, Panel.bonusCoins));
    }

    [Fact]
    public void ALossKeepsTheLastTitleAndCoins()
    {
        (Panel.stringTitle, Panel.bonusCoins) = ("WIN 3 TIMES", 1000);
        Panel.StartView(false);
        Assert.Equal((0, 1, false), (Modules.winNow, Modules.loseNow, Panel.mesWin));
        Assert.Equal(("WIN 3 TIMES", 1000), (Panel.stringTitle, Panel.bonusCoins));
        Assert.Equal("YOU\nLOSE", Panel.textMessage!.Text);
    }

    [Fact]
    public void WithoutAnAnimationTheTimerEndsTheEffectOpensTheResultAndBooksTheRunAtOnce()
    {
        (Modules.totalWin, Modules.bonusWin, Modules.totalCoin, Modules.coinPlayer) = (2, 0, 50, 7);
        (Modules.scorePlayer, Modules.totalScore) = (900f, 500f);
        Modules.startViewOnline = true;
        Panel.StartView(true);
        World.RunFrames((int)(RunEffectViewEnemy.EffectSeconds * 60) + 2);

        Assert.True(Panel.EffectEnded);
        Assert.True(Modules.resultOnlineBox!.ActiveSelf);
        Assert.False(Modules.startViewOnline);
        Assert.Equal((50 + 1000 + 7, 900f), (Modules.totalCoin, Modules.totalScore));

        Result.ButtonOkayClick();
        Assert.Equal(1057, Modules.totalCoin);
        Assert.False(Modules.resultOnlineBox.ActiveSelf);
    }
}
