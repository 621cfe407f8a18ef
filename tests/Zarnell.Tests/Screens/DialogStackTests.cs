/*
 * Tests the stack that tracks which dialogs are open in a world and which one is on top. Dialogs
 * enter it through ScreenObjects.Open and leave when DeactiveBox runs at the end of the closing
 * animation, or when they are hidden some other way. No frames are run, so the tests call
 * DeactiveBox themselves.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Tests.Screens;

public sealed class DialogStackTests
{
    private readonly World world = new();
    private readonly DialogStack stack;

    public DialogStackTests() => stack = DialogStack.Of(world);

    /// <summary>
    /// Creates a hidden dialog with the DeactiveMessageBox that ends its closing; a parent lets a
    /// test hide the whole screen around it.
    /// </summary>
    private GameObject Dialog(string name, Transform? parent = null)
    {
        var dialog = world.Create(name, parent);
        dialog.Add<DeactiveMessageBox>();
        dialog.SetActive(false);
        return dialog;
    }

    [Fact]
    public void TheLastOpenedDialogIsOnTopAndOpeningOneAgainMovesItUp()
    {
        var settings = Dialog("Settings");
        var languages = Dialog("Languages");

        ScreenObjects.Open(settings);
        ScreenObjects.Open(languages);
        Assert.Same(languages, stack.Top);

        ScreenObjects.Open(settings);
        Assert.Same(settings, stack.Top);
        Assert.Same(stack, DialogStack.Of(world));
        // Each world has its own stack, so a new world starts with nothing on top.
        Assert.Null(DialogStack.Of(new World()).Top);
    }

    [Fact]
    public void TheEndOfTheClosingAnimationPopsAndADialogHiddenAnyOtherWayIsDropped()
    {
        var pause = Dialog("Pause");
        var rate = Dialog("Rate");
        ScreenObjects.Open(pause);
        ScreenObjects.Open(rate);

        rate.SetActive(false); // a closing clip that hides its object itself
        Assert.Same(pause, stack.Top);

        ScreenObjects.Close(pause);
        Assert.Same(pause, stack.Top); // open until its closing animation ends
        pause.Get<DeactiveMessageBox>()!.DeactiveBox();
        Assert.False(stack.AnyOpen);
        Assert.False(pause.ActiveSelf);

        rate.SetActive(true); // shown again without its opener: it was dropped, not hidden
        Assert.False(stack.AnyOpen);
    }

    [Fact]
    public void ADialogOnAHiddenScreenIsNotOpenUntilItsScreenShowsAgain()
    {
        var screen = world.Create("Screen");
        var dialog = Dialog("Dialog", screen.Transform);
        ScreenObjects.Open(dialog);

        screen.SetActive(false);
        Assert.False(stack.AnyOpen);
        screen.SetActive(true);
        Assert.Same(dialog, stack.Top);
    }

    [Fact]
    public void WhetherADialogWasOpenAtTheBackKeyIsFixedForTheFrame()
    {
        var dialog = Dialog("Dialog");

        // The first question for frame 7 fixes its answer at false. Opening a dialog later in that
        // frame does not change it, and frame 8 is judged anew, so one key press cannot both open
        // a dialog and count as pressed over it.
        Assert.False(stack.OpenWhenBackPressed(7));
        ScreenObjects.Open(dialog);
        Assert.False(stack.OpenWhenBackPressed(7));
        Assert.True(stack.OpenWhenBackPressed(8));
    }
}
