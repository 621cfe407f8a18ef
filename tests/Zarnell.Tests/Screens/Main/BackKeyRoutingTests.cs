/*
 * Follows the back key through the real dialogs and screens of the main scene. The router offers a
 * press to the top dialog first and to the shown screen only when no dialog is open, and it gives
 * away one press per frame. The tests therefore look for what reacted and also for what must not
 * have. Closing animations have to finish before the next press, because a closing dialog is still
 * in the way.
 */
using Zarnell.Engine.Input;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

/// <summary>The back key through the whole main scene: the top dialog first, then the shown screen.</summary>
public sealed class BackKeyRoutingTests : MainScreenTestBase
{
    private MessagePauseGame Pause => Page.mesPauseGame!.Get<MessagePauseGame>()!;

    /// <summary>
    /// 0.4 seconds are 24 frames, long enough for a dialog to close and be switched off.
    /// </summary>
    private void CloseAnimations() => RunSeconds(0.4f);

    [Fact]
    public void TheSettingsOverThePauseDialogTakeTheKeyFirstThenThePauseDialogResumes()
    {
        StartRun();
        // This press opens the pause dialog, and the settings are then opened from it, so two
        // dialogs lie on each other.
        PressKey(Key.Escape);
        Pause.ButtonSettingClick();
        CloseAnimations();

        PressKey(Key.Escape);
        CloseAnimations();
        Assert.False(Page.mesSetting!.ActiveSelf);
        Assert.True(Page.mesPauseGame!.ActiveSelf);
        // The pause dialog did not see the key as well, or the count-down would be running.
        Assert.False(Page.mesCountTime!.ActiveSelf);

        PressKey(Key.Escape);
        Assert.True(Page.mesCountTime!.ActiveSelf);
        // The count-down joins the dialog stack too, so it comes first for a further press.
        Assert.Same(Page.mesCountTime, DialogStack.Of(World).Top);
    }

    [Fact]
    public void WithNoDialogTheShownScreenHasTheKeyAndSaysItActed()
    {
        World.RunFrames(1);
        Keys.Press(Key.Escape);
        // One frame is run by hand because PressKey runs two, and the checks further down need the
        // frame of the press.
        World.RunFrame(Frame);
        Assert.True(Page.mesSetting!.ActiveSelf); // the menu opened its settings

        var router = World.FindActive("BackKey")!.Get<BackKeyRouter>()!;
        Keys.Press(Key.GamepadEast);
        World.RunFrame(Frame);
        // The press can still be read in this frame although it was used; only Route tells that
        // nothing is left to give away.
        Assert.True(World.Input.BackPressed);
        Assert.False(router.Route()); // the router already gave this frame's key away
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeroAndShopScreensLeadHomeByTheKeyAndByTheirButton(bool hero)
    {
        World.RunFrames(1);
        var container = hero ? Page.containHeroConstruct! : Page.containShopItem!;
        var camera = container.Transform.Find("MainCamera")!.GameObject;
        Action open = hero ? Page.ButtonHeroClick : Page.ButtonShopClick;

        open();
        var home = hero ? camera.Get<Zarnell.Progress.PageConstructHero>()!.textHome! : camera.Get<Zarnell.Progress.PageShopItems>()!.textHome!;
        Assert.True(container.ActiveSelf);
        Assert.False(Page.containMainGame!.ActiveSelf);
        Assert.Equal("HOME", home.Text);

        PressKey(Key.Escape);
        Assert.False(container.ActiveSelf);
        Assert.True(Page.containMainGame.ActiveSelf);
        Assert.False(Page.mesSetting!.ActiveSelf); // the key went home, not on to the menu
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        // The screen is opened a second time so that the button is tried from the same start as
        // the key.
        open();
        // The page exposes the label, and the button to click is its parent.
        home.GameObject.Transform.Parent!.GameObject.Get<Engine.UI.Button>()!.Click();
        Assert.False(container.ActiveSelf);
        Assert.True(Page.containMainGame.ActiveSelf);
    }
}
