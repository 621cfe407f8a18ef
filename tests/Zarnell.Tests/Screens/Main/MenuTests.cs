/*
 * Drives the main screen around its menu: the rate prompt, the ski and key counters, the ways into
 * and out of a run, and the buy-keys texts. A test typically fills the static Modules values
 * first, runs a frame so that the page starts with them, then passes game time with RunSeconds.
 * Results are read from Page, from the calls kept in Links, or from Application and Store. The
 * waits are part of the checks: the prompt is looked for after about one second, and a counter
 * gain after about two.
 */
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

public sealed class MenuTests : MainScreenTestBase
{
    /// <summary>
    /// Two starts are too few and three are enough, while nine starts with clickRate 1 show
    /// nothing, because following the prompt once outweighs the start count.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(9, 1, false)]
    public void TheRatePromptComesFromTheThirdStartUntilFollowedOnce(int starts, int clickRate, bool shown)
    {
        Modules.totalUseGame = starts;
        Modules.clickRate = clickRate;

        World.RunFrames(1);
        RunSeconds(1.05f);

        Assert.Equal(shown, Page.rateBox!.ActiveSelf);
    }

    [Fact]
    public void FollowingThePromptOpensTheStorePageAndIsRemembered()
    {
        Modules.totalUseGame = 3;
        World.RunFrames(1);
        RunSeconds(1.05f);
        var rate = Page.rateBox!.Get<MessageRate>()!;
        Assert.Equal("REVIEW", rate.textTitle!.Text);
        Assert.Equal("RATE", rate.textButton!.Text);

        rate.ButtonRateClick();
        RunSeconds(0.3f);

        Assert.Equal([MessageRate.StoreAddress()], Application.OpenedUrls);
        Assert.EndsWith("/Others/ChangeLink.php?index=0", MessageRate.StoreAddress());
        // Cutting the expected ending off the address must leave no second ChangeLink.php, so the
        // script name cannot have been appended twice.
        Assert.DoesNotContain("ChangeLink.php", MessageRate.StoreAddress()[..^"ChangeLink.php?index=0".Length]);
        Assert.Equal(1, Modules.clickRate);
        Assert.True(Store.Has("SaveRateGame"));
        Assert.False(Page.rateBox.ActiveSelf); // the closing animation hides it

        // The test leaves the start count at 3, which alone would bring the prompt up again, so
        // the last check rests on clickRate being 1.
        Page.ResetGame();
        RunSeconds(1.05f);
        Assert.False(Page.rateBox.ActiveSelf);
    }

    [Fact]
    public void ThePromptWaitsForAnOpenDialogAndForTheMenu()
    {
        Modules.totalUseGame = 3;
        // The box starts inactive, so it is the missions button that opens it before the prompt's
        // delay has run out.
        var missions = World.Create("MissionsBox", Page.containMainGame!.Transform);
        missions.SetActive(false);
        Page.missionsBox = missions;

        World.RunFrames(1);
        Page.ButtonMissionsClick();
        RunSeconds(1.05f);

        Assert.False(Page.rateBox!.ActiveSelf);
    }

    [Fact]
    public void TheMenuCountersShowTheCountsAtOnceAndFloatALaterGainBeforeTakingIt()
    {
        Modules.totalSkis = 5;
        Modules.totalKey = 10;
        World.RunFrames(1);
        Assert.Equal(["5", "10", "5", "10"], [Page.textSkis!.Text, Page.textKey!.Text, Page.textTotalSkis!.Text, Page.textTotalKeys!.Text]);

        RunSeconds(2.05f);
        Assert.Empty(Links.AddPointEffects); // nothing was gained while the menu showed

        // The gain is 12 - 10 = 2, so one effect of 2 points flies to the key counter. The texts
        // are read 0.35 s later because they take the new count only after the effect.
        Modules.totalKey = 12;
        RunSeconds(2f);
        Assert.Equal([(2, Page.parentKey)], Links.AddPointEffects);
        RunSeconds(0.35f);
        Assert.Equal(["5", "12", "5", "12"], [Page.textSkis.Text, Page.textKey.Text, Page.textTotalSkis.Text, Page.textTotalKeys.Text]);
    }

    [Fact]
    public void AFreeRewardPaidOnTheMenuReachesTheCountersWithoutWaitingForTheirCheck()
    {
        World.RunFrames(1);
        RunSeconds(2.1f); // just after a check: the next is nearly 2 s away
        var before = Modules.totalKey;
        Modules.itemBonusViewAds = "Key";

        // The item is named in Modules before this call, as the reward pays whatever
        // itemBonusViewAds holds.
        Page.getKeysBox!.Get<CooldownReward>()!.CallReward(true);
        RunSeconds(0.35f);

        Assert.True(Modules.totalKey > before);
        Assert.Equal(ScoreText.Count(Modules.totalKey), Page.textKey!.Text);
        Assert.Equal(ScoreText.Count(Modules.totalKey), Page.textTotalKeys!.Text);
    }

    [Fact]
    public void TheCountersRestDuringARun()
    {
        StartRun();
        // Drops effects recorded while the run was starting. The 4.1 s that follow would span two
        // of the menu's counter checks.
        Links.AddPointEffects.Clear();

        RunSeconds(4.1f);

        Assert.Empty(Links.AddPointEffects);
    }

    [Fact]
    public void AutoTapPlayFromAnotherScreenStartsARunAtOnce()
    {
        World.RunFrames(1);
        Modules.autoTapPlay = true;

        Page.CheckTapNow();

        // The request is used up by the call, so it cannot start a second run later.
        Assert.False(Modules.autoTapPlay);
        Assert.False(Page.containUIMenu!.ActiveSelf);
        Assert.True(CameraAnimator.IsTriggerSet("TriPlay"));
    }

    [Fact]
    public void ResetGameBringsTheMenuBackFromAFollowUpScreen()
    {
        StartRun();
        Modules.containMainGame!.SetActive(false);
        Modules.containAchievement!.SetActive(true);

        Page.ResetGame();
        World.RunFrames(1);

        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.False(Modules.containAchievement.ActiveSelf);
        Assert.True(Page.containUIMenu!.ActiveSelf);
        Assert.False(Page.containUIPlay!.ActiveSelf);
        Assert.Equal("CameraMenu", CameraAnimator.CurrentStateName);
    }

    [Fact]
    public void TheBuyKeysTextsShowTheNeedAndTheKeysOwned()
    {
        var need = World.Create("TextNeedKeys").Add<Label>();
        Page.textNeedKeys = need;
        Page.textTotalKeySave = World.Create("TextTotalKeySave").Add<Label>();
        Modules.totalKey = 6;

        Page.UpdateNeedKeys(8);
        Page.UpdateKeys();

        Assert.Equal("NEED KEYS: 8", need.Text);
        Assert.Equal("6", Page.textTotalKeySave.Text);
    }
}
