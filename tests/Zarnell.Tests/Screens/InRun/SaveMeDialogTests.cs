/*
 * Checks the dialog that offers to continue a crashed run for keys. The price starts at 1 and
 * doubles with each continue counted in Modules.timeSaveMe; a tap on the key button either pays
 * and puts the run back in play or, with too few keys, opens the buy-keys dialog. Declining or
 * letting the ring run empty ends the run, with the bonus dialog in between on the first decline.
 * Crash brings up the dialog, and tests that pay call AddRunnerAndChaser before it, since a paid
 * continue restarts both.
 */
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.InRun;

public sealed class SaveMeDialogTests : InRunDialogsTestBase
{
    [Fact]
    public void TheCountDownEmptiesTheRingInThreeSecondsOfPhysicsStepsAndThenEndsTheRun()
    {
        // Marks the first-decline bonus as already given, so the end of the count-down leads
        // straight to the follow-up screen.
        Modules.bonusFirst = 1;
        World.RunFrames(1);
        Crash();

        RunSeconds(1.5f);
        Assert.True(SaveMe.GameObject.ActiveSelf);
        // Half of the three seconds leaves about half the ring; the margin absorbs the physics
        // steps not lining up with frames.
        Assert.InRange(SaveMe.iconCooldown!.FillAmount, 0.45f, 0.55f);

        // 1.5 + 1.6 = 3.1 seconds, just past the end of the count-down.
        RunSeconds(1.6f);
        Assert.False(SaveMe.GameObject.ActiveSelf);
        Assert.False(SaveMe.mesShow);
        Assert.True(Modules.containAchievement!.ActiveSelf); // the follow-up screen of a run without a new best
        Assert.False(Modules.containMainGame!.ActiveSelf);

        SaveMe.ButtonSaveMeClick(); // too late: nothing is paid, nothing opens
        Assert.False(Dialogs.BuyKeys.Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstDeclineEverPaysTheBonusAndEndsTheRunOnlyWhenItsDialogCloses()
    {
        World.RunFrames(1);
        Crash();

        SaveMe.PanelOutsideClick();

        var bonus = Dialogs.BonusFirst.Dialog.GameObject;
        Assert.False(SaveMe.GameObject.ActiveSelf);
        Assert.True(bonus.ActiveSelf);
        Assert.Equal(5000, Modules.totalCoin);
        // The main game is still shown behind the bonus dialog, so the run has not ended yet.
        Assert.True(Modules.containMainGame!.ActiveSelf);

        Dialogs.BonusFirst.Dialog.ButtonCloseBox();
        Assert.False(bonus.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);

        // The next decline ends the run at once and pays nothing more.
        Page.ResetGame();
        Crash();
        SaveMe.PanelOutsideClick();
        Assert.False(bonus.ActiveSelf);
        Assert.Equal(5000, Modules.totalCoin);
    }

    [Fact]
    public void EachPaidContinueDoublesThePriceAndTooFewKeysOpenTheBuyKeysDialog()
    {
        AddRunnerAndChaser();
        Modules.totalKey = 3;
        var shown = new List<string>();
        // Three keys pay 1 and then 2, which leaves none for the third price of 4. That last tap
        // changes neither the keys nor the number of continues, so timeSaveMe stays at 2 and the
        // run stays over.
        for (var i = 0; i < 3; i++)
        {
            Crash();
            shown.Add(Text(SaveMe.textKey) + "/" + Text(SaveMe.totalTextKey));
            SaveMe.ButtonSaveMeClick();
            // This holds for the third tap too: the dialog closes even when it gives way to the
            // buy-keys dialog.
            Assert.True(Closing(SaveMe.GameObject));
        }

        Assert.Equal(["1/3", "2/2", "4/0"], shown);
        Assert.Equal(0, Modules.totalKey);
        Assert.Equal(2, Modules.timeSaveMe);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.True(Dialogs.BuyKeys.Dialog.GameObject.ActiveSelf);
        Assert.Equal("NEED KEYS: 4", Text(Page.textNeedKeys));
        Assert.Equal("0", Text(Page.textTotalKeySave));
    }

    [Fact]
    public void ASecondTapWhileTheDialogClosesDoesNotPayAgain()
    {
        AddRunnerAndChaser();
        Modules.totalKey = 5;
        Crash();

        // No frame runs between these calls, so the second tap and the tap outside both meet a
        // dialog that is still closing.
        SaveMe.ButtonSaveMeClick();
        SaveMe.ButtonSaveMeClick();
        SaveMe.PanelOutsideClick();

        // The first tap costs 1 of 5 keys. A second payment would cost the doubled price and leave
        // 2.
        Assert.Equal(4, Modules.totalKey);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.containAchievement!.ActiveSelf);
    }

    [Fact]
    public void TheNextRunStartsAgainAtOneKey()
    {
        AddRunnerAndChaser();
        Modules.totalKey = 10;
        Crash();
        SaveMe.ButtonSaveMeClick();
        Crash();
        Assert.Equal("2", Text(SaveMe.textKey));

        Modules.timeSaveMe = 0; // what the reset of the next run does
        Crash();
        Assert.Equal("1", Text(SaveMe.textKey));
    }

    [Theory]
    [InlineData(nameof(MessageBuyKeys.ButtonApply))]
    [InlineData(nameof(MessageBuyKeys.ButtonCancel))]
    public void ApplyWithStillTooFewKeysEndsTheRunExactlyLikeCancel(string button)
    {
        Modules.bonusFirst = 1;
        Modules.totalKey = 0;
        AddRunnerAndChaser();
        Crash();
        SaveMe.ButtonSaveMeClick();
        var buyKeys = Dialogs.BuyKeys.Dialog;
        Assert.True(buyKeys.GameObject.ActiveSelf);

        // GetMethod without flags finds public methods only, and null passes no arguments, so both
        // buttons must stay public and without parameters.
        typeof(MessageBuyKeys).GetMethod(button)!.Invoke(buyKeys, null);

        Assert.False(buyKeys.GameObject.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);
    }

    [Fact]
    public void ApplyAfterGettingKeysContinuesTheRunAtTheSamePrice()
    {
        Modules.totalKey = 0;
        AddRunnerAndChaser();
        Crash();
        SaveMe.ButtonSaveMeClick();
        Modules.totalKey = 3;

        // The failed tap did not raise the price: one of the three keys is taken, leaving 2, and
        // this counts as the first continue.
        Dialogs.BuyKeys.Dialog.ButtonApply();

        Assert.False(Dialogs.BuyKeys.Dialog.GameObject.ActiveSelf);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.totalKey);
        Assert.Equal(1, Modules.timeSaveMe);
    }
}
