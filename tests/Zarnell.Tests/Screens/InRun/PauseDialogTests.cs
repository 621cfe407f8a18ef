/*
 * Checks the pause dialog inside the complete main scene, from a started run to either way out of
 * it. Pausing sets the game clock's scale to 0; resuming closes the dialog and hands over to the
 * count-down, which runs on real time and sets the scale back to 1 at its end. Home instead banks
 * score and coins and returns to the menu. StartRun has to come first, because pausing belongs to
 * a run in play.
 */
using Zarnell.Builders.Ui;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.InRun;

public sealed class PauseDialogTests : InRunDialogsTestBase
{
    private MessagePauseGame Pause => Dialogs.Pause;

    [Fact]
    public void PauseStopsTheClockAndResumeCountsThreeTwoOneInRealTimeBeforeTheRunGoesOn()
    {
        StartRun();
        Page.ButtonPauseGameClick();
        Assert.True(Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        var gameTime = World.Clock.Time;
        // Two seconds are 120 frames, and game time must not move in any of them.
        RunSeconds(2f);
        Assert.Equal(gameTime, World.Clock.Time);

        Pause.ButtonCloseClick();
        var countDown = Dialogs.ResumeCount.GameObject;
        var seen = new List<string>();
        var frames = 0;
        // The limit of 600 frames, ten seconds, turns a count-down that never ends into a failed
        // assertion. frames is raised only while the count-down is active, so it ends as the
        // number of frames run.
        while (countDown.ActiveSelf && frames++ < 600)
        {
            Assert.Equal(0f, World.Clock.TimeScale);
            var number = countDown.Transform.Find("EffectCount(Clone)")?.GameObject.Get<Label>()?.Text;
            // A number stays up for many frames and is noted only when it differs from the last
            // one noted.
            if (number != null && (seen.Count == 0 || seen[^1] != number))
            {
                seen.Add(number);
            }

            World.RunFrame(Frame);
        }

        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(1f, World.Clock.TimeScale);
        // Frames become seconds here; the window allows three frames less and six more than three
        // full steps.
        Assert.InRange(frames * Frame, 3 * ResumeCountBuilder.StepSeconds - 0.05f, (3 * ResumeCountBuilder.StepSeconds) + 0.1f);
        Assert.False(Pause.GameObject.ActiveSelf); // its closing animation ran on real time too
        // The last number may still hang under its parent in the frame that ends the count-down,
        // so one more frame runs before looking.
        World.RunFrames(1);
        Assert.Null(countDown.Transform.Find("EffectCount(Clone)"));
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void TheBackKeyInThePauseDialogResumesOnceAndLosingFocusPausesTheRun()
    {
        StartRun();
        Keys.Focused = false;
        World.RunFrames(1);
        Keys.Focused = true;
        Assert.True(Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);

        PressKey(Key.Escape);
        PressKey(Key.Escape); // during the closing animation: no second count-down

        var countDown = Dialogs.ResumeCount.GameObject;
        Assert.True(countDown.ActiveSelf);
        // A second count-down would have left a second number beside the first.
        Assert.Single(countDown.Transform.Children, c => c.GameObject.Name == "EffectCount(Clone)");
    }

    [Fact]
    public void HomeKeepsABetterScoreAndTheCoinsButOpensNoFollowUpScreen()
    {
        StartRun();
        Modules.totalScore = 100f;
        Modules.scorePlayer = 250f;
        Modules.totalCoin = 40;
        Modules.coinPlayer = 7;
        Page.ButtonPauseGameClick();
        // Starting the run may have recorded calls as well; after clearing, ResetRunState can only
        // come from the home button.
        Links.Calls.Clear();

        Pause.ButtonHomeClick();

        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(Pause.GameObject.ActiveSelf);
        // 250 beats the old best of 100 and replaces it, while the coins are added up, 40 + 7 =
        // 47, and saved as text.
        Assert.Equal(250f, Modules.totalScore);
        Assert.Equal(47, Modules.totalCoin);
        Assert.Equal("47", SaveLoadData.LoadData("SaveCoin", true));
        Assert.Contains("ResetRunState", Links.Calls);
        Assert.True(Page.containUIMenu!.ActiveSelf);
        Assert.False(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.containHighScore!.ActiveSelf);
    }
}
