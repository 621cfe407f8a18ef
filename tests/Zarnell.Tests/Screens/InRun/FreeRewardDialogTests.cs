/*
 * Tests the free key and free hoverboard dialogs, which offer a reward for watching a video and
 * then make the player wait 15 seconds. The time of the last reward is saved under a prefix per
 * dialog and compared with the device clock, which the tests set by hand. Dialog and Open choose
 * between the two dialogs, so most tests run for both. Device time and frame time are separate:
 * after moving the clock, a test must run frames or call UpdateTime before the dialog shows the
 * change.
 */
using Zarnell.App;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Animation;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Tests.Screens.InRun;

public sealed class FreeRewardDialogTests : InRunDialogsTestBase
{
    /// <summary>
    /// A fixed moment from which the tests count, so results do not depend on the real clock.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    public static TheoryData<bool> Both => [true, false];

    [Theory]
    [MemberData(nameof(Both))]
    public void TenSecondsAfterTheLastRewardItWaitsAtTwoThirdsAndAtFifteenItIsReady(bool key)
    {
        var (reward, prefix, _) = Dialog(key);
        Device.LocalNow = Start;
        // Stores the current device time as the last reward, so the clock must be set before this
        // call.
        Modules.SaveNewDateTime(prefix);
        Device.LocalNow = Start.AddSeconds(10);
        Open(key);
        World.RunFrames(1);

        Assert.False(reward.allowClick);
        Assert.Equal("Please wait!", reward.textStatus!.Text);
        // 10 of 15 seconds have passed, so the bar stands at two thirds.
        Assert.Equal(2f / 3f, reward.runProgress!.FillAmount, 3);

        Device.LocalNow = Start.AddSeconds(15);
        // Moving the device clock changes nothing by itself; just over a second of frames lets the
        // deferred UpdateTime run again.
        RunSeconds(1.05f);
        Assert.True(reward.allowClick);
        Assert.Equal("Click view", reward.textStatus.Text);
        Assert.Equal(1f, reward.runProgress.FillAmount);
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void WithoutANetworkTheVideoIsNotAvailableSoItPaysNothingButTheWaitStartsAgainAndSurvivesARestart(bool key)
    {
        var (reward, prefix, name) = Dialog(key);
        Device.LocalNow = Start;
        Modules.SaveNewDateTime(prefix);
        // Past the 15 seconds, so the button is ready and the click is accepted.
        Device.LocalNow = Start.AddSeconds(20);
        Open(key);
        World.RunFrames(1);
        var keys = Modules.totalKey;
        var boards = Modules.totalSkis;

        reward.ButtonViewAdsClick();

        Assert.Equal(name, Modules.itemBonusViewAds);
        // No advertising network: the load fails at once.
        Assert.Equal(AdsState.Error, ADSController.Instance!.rewardState);
        Assert.Equal((keys, boards), (Modules.totalKey, Modules.totalSkis));
        Assert.False(reward.allowClick);

        // The stored time is what counts: a fresh start 5 s later still waits.
        Modules.RestoreDefaults();
        // The click at 20 s restarted the wait, so at 25 s 5 of 15 seconds have passed and the bar
        // stands at one third. RestoreDefaults clears the state in memory first, so the time has
        // to come from the save.
        Device.LocalNow = Start.AddSeconds(25);
        Assert.Equal(Start.AddSeconds(20), Modules.LoadOldDateTime(prefix));
        reward.UpdateTime();
        Assert.False(reward.allowClick);
        Assert.Equal(1f / 3f, reward.runProgress!.FillAmount, 3);
    }

    [Fact]
    public void OnlyAVideoWatchedToTheEndPays()
    {
        // CallReward is called directly, so the item that a click on the view button would have
        // set is filled in here.
        Modules.itemBonusViewAds = "Key";
        var keys = Modules.totalKey;
        Dialogs.FreeKey.CallReward(false);
        Assert.Equal(keys, Modules.totalKey);
        Dialogs.FreeKey.CallReward(true);
        Assert.True(Modules.totalKey > keys);
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void TurningTheClockBackKeepsTheCountsAndStartsTheWaitAgainFromNow(bool key)
    {
        var (reward, prefix, _) = Dialog(key);
        Modules.totalKey = 9;
        Modules.totalSkis = 9;
        Device.LocalNow = Start;
        Modules.SaveNewDateTime(prefix);
        // The saved time now lies two hours ahead. The dialog replaces it with the current time;
        // otherwise the player would wait two hours and 15 seconds.
        Device.LocalNow = Start.AddHours(-2); // a daylight-saving change or a trip west
        Open(key);
        World.RunFrames(2);

        Assert.Equal((9, 9), (Modules.totalKey, Modules.totalSkis));
        Assert.Equal(Start.AddHours(-2), Modules.LoadOldDateTime(prefix));
        Assert.False(reward.allowClick);
        Assert.Equal(0f, reward.runProgress!.FillAmount);
        Assert.True(reward.IsDeferred(nameof(CooldownReward.UpdateTime))); // the dialog stays open and counts

        // 15 seconds after the replaced time the reward is ready, although the clock is still
        // behind the first saved time.
        Device.LocalNow = Start.AddHours(-2).AddSeconds(15);
        RunSeconds(1.05f);
        Assert.True(reward.allowClick);
    }

    [Theory]
    [InlineData(true, HouseAdAnswer.Fill, true)]
    [InlineData(false, HouseAdAnswer.Fill, true)]
    [InlineData(true, HouseAdAnswer.Abandon, false)]
    [InlineData(false, HouseAdAnswer.NoFill, false)]
    public void AHouseVideoWatchedToItsEndPaysTheReward(bool key, HouseAdAnswer answer, bool pays)
    {
        var network = HouseAdvertising.Create(World, answer);
        // Swaps the advertising service alone and keeps the other services; this is done before
        // the controller is created and the dialog opened.
        GameServices.Current = GameServices.Current with { Advertising = network };
        World.Create("ADSController").Add<ADSController>();
        var (reward, prefix, _) = Dialog(key);
        Device.LocalNow = Start;
        Modules.SaveNewDateTime(prefix);
        Device.LocalNow = Start.AddSeconds(20);
        Open(key);
        World.RunFrames(2);
        var before = key ? Modules.totalKey : Modules.totalSkis;

        reward.ButtonViewAdsClick();
        // Covers loading, the full video and half a second to spare, turned into frames at 60 per
        // second.
        World.RunFrames((int)((HouseAdProvider.LoadSeconds + HouseAdProvider.VideoSeconds + 0.5f) * 60f));

        var gained = (key ? Modules.totalKey : Modules.totalSkis) - before;
        Assert.Equal(pays, gained > 0);
        // A paid video gives exactly one key, or one or two hoverboards; together with the check
        // above, an abandoned or missing video gives none.
        Assert.InRange(gained, 0, key ? 1 : 2);
        Assert.False(network.IsShowing);
    }

    /// <summary>
    /// Returns the dialog, the prefix its time is saved under, and the item name that a click
    /// stores in itemBonusViewAds.
    /// </summary>
    private (CooldownReward Reward, string Prefix, string Name) Dialog(bool key) =>
        key ? (Dialogs.FreeKey, SaveKeys.GetKey, "Key") : (Dialogs.FreeSkis, SaveKeys.GetSkis, "Skis");

    /// <summary>
    /// Opens the dialog through its menu button, the way a player does, rather than by activating
    /// the object.
    /// </summary>
    private void Open(bool key)
    {
        if (key)
        {
            Page.ButtonKeyMenuClick();
        }
        else
        {
            Page.ButtonSkisMenuClick();
        }
    }
}
