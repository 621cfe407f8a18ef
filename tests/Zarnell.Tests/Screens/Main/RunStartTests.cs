/*
 * Follows a run from the menu to play and checks what the player sees on the way.
 * Modules.statusGame goes from menu to start when the camera animation ends, then to play when the
 * intro ends after Page.timeAniStart. Some tests step through these stages by hand, while others
 * use StartRun, or ClickPlayGame followed by RunIntro. Values in Modules such as the tutorial
 * flag, the item stock and the best score are set before the run starts, because they decide which
 * panels and buttons appear.
 */
using Zarnell.Builders;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

public sealed class RunStartTests : MainScreenTestBase
{
    [Fact]
    public void TheFirstFrameShowsTheMenuWithItsCountersAndAResetRun()
    {
        Modules.totalSkis = 7;
        Modules.totalKey = 3;

        World.RunFrames(1);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(Page.containUIMenu!.ActiveInHierarchy);
        Assert.False(Page.containUIPlay!.ActiveSelf);
        Assert.Equal("7", Page.textTotalSkis!.Text);
        Assert.Equal("3", Page.textTotalKeys!.Text);
        Assert.Equal("Tap to play", Page.textTapToPlay!.Text);
        // Comparing with a list of one entry also proves that the run state is reset exactly once,
        // not merely at least once.
        Assert.Equal(["ResetRunState"], Links.Calls.Where(c => c == "ResetRunState"));
        Assert.Equal("0", TextOf(Modules.textCoinPlay));
        Assert.Equal("0000000", TextOf(Modules.textScorePlay));
        Assert.Equal("CameraMenu", CameraAnimator.CurrentStateName);
    }

    [Fact]
    public void TapToPlayRunsTheStartAnimationWhichStartsTheRunThroughTheIntro()
    {
        World.RunFrames(1);
        var tap = Page.containUIMenu!.Transform.Find("ButtonTapToPlay")!.GameObject.Get<Button>()!;

        // Clicks the real button rather than calling the page, so the button's wiring is tested
        // too.
        tap.Click();
        World.RunFrames(1);

        Assert.False(Page.containUIMenu.ActiveSelf);
        Assert.Equal("CameraPlay", CameraAnimator.CurrentStateName);
        Assert.Equal(StatusGame.menu, Modules.statusGame); // the state changes only at the animation's end

        // The end of the camera animation moves the state on, so the whole length of the clip has
        // to pass before the status is read.
        RunSeconds(CameraStartAnimation.PlaySeconds);
        Assert.Equal(StatusGame.start, Modules.statusGame);
        Assert.True(Page.mesAniStart);
        Assert.False(Page.containUIPlay!.ActiveSelf);

        // The two extra frames give the intro timer room to run out despite frame rounding.
        RunSeconds(Page.timeAniStart + (2f * Frame));
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Page.mesAniStart);
        Assert.True(Page.containUIPlay.ActiveInHierarchy);
        Assert.Equal("CameraMenuRun", CameraAnimator.CurrentStateName);
        Assert.Contains("SetAllowHoverbike(False)", Links.Calls);
    }

    [Fact]
    public void AFirstRunShowsTheTutorialAndALaterOneTheMissions()
    {
        StartRun();

        Assert.True(Modules.panelGameGuide!.ActiveSelf);
        // Index 0 picks the first language's text, and "[A] " is the key hint put in front of it.
        Assert.Equal("[A] " + AllLanguages.playSwipeLeft[0], Modules.GetChildGameObject(Modules.panelGameGuide, "TextGuide")!.Get<Label>()!.Text);
        Assert.Equal(2, Modules.distanceEnemy);

        Page.ResetGame();
        // The tutorial flag and the challenge are set after the reset and before play is pressed,
        // so that this second run counts as a later one and has a mission to show.
        Modules.gameGuide = "NO";
        Modules.dataChallengeUse = "challenge";
        Page.ClickPlayGame(false);
        RunIntro();

        Assert.True(Modules.panelChallenge!.ActiveSelf);
        // The missions panel hides itself after about two seconds, with no input.
        RunSeconds(2.05f);
        Assert.False(Modules.panelChallenge.ActiveSelf);
    }

    [Fact]
    public void ARaceNeverShowsTheTutorialAndMarksItSeenForThisStartOnly()
    {
        World.RunFrames(1);
        // Must be set before ClickPlayGame, since it turns the coming run into a race.
        Modules.startViewOnline = true;
        Page.ClickPlayGame(false);
        RunIntro();

        Assert.False(Modules.panelGameGuide!.ActiveSelf);
        Assert.Equal("NO", Modules.gameGuide);
        // The tutorial counts as seen in memory only: neither key reaches the store, so the next
        // start can still show it.
        Assert.False(Store.Has("SaveGameGuide") || Store.Has("SaveGameGuidemh"));
        Assert.False(Page.buttonPause!.Get<Button>()!.Interactable);
    }

    [Fact]
    public void WithoutOpponentsOrAPictureTheScoreToBeatIsThePlayersBestShownAsHighScore()
    {
        Modules.totalScore = 1234f;
        StartRun();

        // The two waits lie either side of the six-second limit: 5.5 s is too early, and 5.5 + 1 =
        // 6.5 s is past it.
        RunSeconds(5.5f);
        Assert.False(Modules.panelHighScoreNow!.ActiveSelf); // waits up to 6 s for opponents

        RunSeconds(1f);
        Assert.True(Modules.panelHighScoreNow.ActiveSelf);
        Assert.Equal(AllLanguages.playHighScore[0], Modules.GetChildGameObject(Modules.panelHighScoreNow, "TextHighScore")!.Get<Label>()!.Text);
        // With no picture loaded, the panel falls back to the shared placeholder sprite, hence the
        // check for the same object.
        Assert.Same(Modules.iconAvatarNull, Modules.GetChildGameObject(Modules.panelHighScoreNow, "Avatar")!.Get<Image>()!.Sprite);
        Assert.Equal(1234f, Modules.totalScoreNow);
        Assert.Equal(0, Page.Runtime);
    }

    [Fact]
    public void ItemButtonsStackHeadStartBelowScoreBoosterAndShowTheStock()
    {
        Modules.totalHeadStart = 3;
        Modules.totalScoreBooster = 2;
        Modules.gameGuide = "NO"; // the tutorial offers no score booster
        StartRun();

        var headStart = Page.ItemButton("headStart")!;
        var booster = Page.ItemButton("scoreBooster")!;
        Assert.Equal(0f, headStart.Get<UiRect>()!.AnchoredPosition.Y);
        // One button takes 120 units of height, so the score booster stands one step above the
        // head start at 0.
        Assert.Equal(120f, booster.Get<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal("3", TextOf(Modules.GetChildGameObject(headStart, "Number")));
        Assert.Equal("2", TextOf(Modules.GetChildGameObject(booster, "Number")));
        Assert.Same(Page.containButtonBuy, headStart.Transform.Parent!.GameObject);

        // With none in stock the head start gets no button, and the booster drops from 120 to 0
        // instead of leaving a gap.
        Modules.totalHeadStart = 0;
        Page.ReCreateButtonItemBuys();
        World.RunFrames(1);

        Assert.Null(Page.ItemButton("headStart"));
        Assert.Equal(0f, Page.ItemButton("scoreBooster")!.Get<UiRect>()!.AnchoredPosition.Y);
        Assert.Single(Page.containButtonBuy!.Transform.Children);
        Assert.Equal("scoreBooster", Page.ItemButton("scoreBooster")!.Get<Zarnell.Progress.ButtonItemBuy>()!.codeItem);
    }
}
