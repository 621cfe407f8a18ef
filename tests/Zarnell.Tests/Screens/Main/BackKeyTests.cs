/*
 * Checks how the main screen itself answers the back key and a loss of focus. The dialogs are
 * replaced by bare objects without their components, so the calls meant for them are counted by
 * name in UnreachedCalls, and the tests read from there whether and how often a dialog was asked
 * to show. Whether a press was used is asked with ConsumeBack, which has to happen in the frame of
 * the press.
 */
using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

public sealed class BackKeyTests : MainScreenTestBase
{
    /// <summary>
    /// The name under which a call to the missing pause component is counted.
    /// </summary>
    private const string ShowPause = "MessagePauseGame.ShowMessageBox";

    /// <summary>
    /// The object starts inactive, as a closed dialog does, and must be put in place before the
    /// action under test.
    /// </summary>
    private GameObject AddPauseDialog()
    {
        var dialog = World.Create("MesPauseGame", Page.containUIPlay!.Transform);
        dialog.SetActive(false);
        Page.mesPauseGame = dialog;
        return dialog;
    }

    [Fact]
    public void BackInARunOpensThePauseDialogOnceAndTakesTheKey()
    {
        var dialog = AddPauseDialog();
        StartRun();

        Keys.Press(Key.Escape);
        // PressKey would run a second frame, and the press would be over before ConsumeBack could
        // ask for it.
        World.RunFrames(1);

        Assert.True(dialog.ActiveSelf);
        Assert.Equal(1, UnreachedCalls.Count(ShowPause));
        Assert.False(World.Input.ConsumeBack()); // a second reader this frame gets nothing
    }

    [Fact]
    public void BackWhileThePauseDialogIsOpenIsLeftToTheDialog()
    {
        AddPauseDialog();
        StartRun();
        // The first press opens the dialog and accounts for the single call counted below.
        PressKey(Key.Escape);

        Keys.Press(Key.Escape);
        World.RunFrames(1);

        Assert.Equal(1, UnreachedCalls.Count(ShowPause));
        // The screen left the press alone, so it is still there for the dialog to take.
        Assert.True(World.Input.ConsumeBack());
    }

    [Fact]
    public void BackOnTheMenuOpensTheSettings()
    {
        var settings = World.Create("MesSetting", Page.containMainGame!.Transform);
        settings.SetActive(false);
        Page.mesSetting = settings;
        World.RunFrames(1);

        PressKey(Key.Escape);

        Assert.True(settings.ActiveSelf);
        Assert.Equal(1, UnreachedCalls.Count("MessageSetting.StartShowMessage"));
        Assert.Equal(0, UnreachedCalls.Count(ShowPause));
    }

    [Fact]
    public void WhileTheClockIsStoppedBackDoesNothingAndAPendingSwipeIsDropped()
    {
        AddPauseDialog();
        StartRun();
        Page.InputButtonDown(new(240f, 400f));
        // The clock stops after the finger went down but before it moved, so a swipe is under way
        // at that moment.
        World.Clock.TimeScale = 0f;

        Keys.Press(Key.Escape);
        World.RunFrames(1);
        // 100 units upwards would be a swipe in a running game; here it must give no move.
        Page.InputButtonStay(new(240f, 500f));

        Assert.Equal(0, UnreachedCalls.Count(ShowPause));
        Assert.False(Page.firstSwipe);
        Assert.Empty(Links.Moves);
    }

    [Fact]
    public void TheRunPausesOnceWhenTheWindowLosesFocus()
    {
        var dialog = AddPauseDialog();
        StartRun();

        Keys.Focused = false;
        // Three frames without focus show that the pause follows the loss itself and is not
        // repeated while it lasts.
        World.RunFrames(3);

        Assert.True(dialog.ActiveSelf);
        Assert.Equal(1, UnreachedCalls.Count(ShowPause));
    }

    [Fact]
    public void LosingFocusOnTheMenuOrInARaceDoesNotPause()
    {
        AddPauseDialog();
        World.RunFrames(1);
        Keys.Focused = false;
        World.RunFrames(1);
        // Focus must return before the second loss, which happens in a running race, can be
        // noticed. The one count at the end covers both cases.
        Keys.Focused = true;
        StartRun();
        Modules.startViewOnline = true;

        Keys.Focused = false;
        World.RunFrames(1);

        Assert.Equal(0, UnreachedCalls.Count(ShowPause));
    }
}
