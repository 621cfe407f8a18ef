/*
 * Drives buttons through simulated pointer input and checks when a click is heard and which tint
 * is drawn. Most tests start from Setup, which places one button and binds a UiRecorder to its
 * OnClick, then press, move and release at screen points and read the recorder's count. The
 * coordinates assume a 480 by 800 screen whose centre is (240, 400), with y growing upwards.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button is centred, so its 100 by 50 area covers x 190 to 290 and y 375 to 425. That
    /// makes (240, 400) a point inside it and (400, 400) a point outside.
    /// </summary>
    private static (UiTestWorld Ui, Button Button, UiRecorder Recorder) Setup()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Play", null, Vector2.Zero, new Vector2(100f, 50f));
        var recorder = ui.World.Create("Controller").Add<UiRecorder>();
        button.OnClick.AddBinding(recorder, nameof(UiRecorder.Clicked));
        return (ui, button, recorder);
    }

    [Fact]
    public void ClickFiresOnReleaseInsideTheSameButton()
    {
        var (ui, _, recorder) = Setup();

        ui.Press(240f, 400f);
        ui.Frame(3);
        Assert.Equal(0, recorder.Clicks);

        // The pointer moves 10 across and 5 up, which is still inside the button, so a small drag
        // does not cost the click.
        ui.Move(250f, 405f);
        ui.Release();
        Assert.Equal(1, recorder.Clicks);
    }

    /// <summary>
    /// The first row presses inside and releases outside, the second does the reverse; a click
    /// needs both ends on the button.
    /// </summary>
    [Theory]
    [InlineData(240f, 400f, 400f, 400f)]
    [InlineData(400f, 400f, 240f, 400f)]
    public void NoClickWhenPressOrReleaseIsOutside(float pressX, float pressY, float releaseX, float releaseY)
    {
        var (ui, _, recorder) = Setup();

        ui.Press(pressX, pressY);
        ui.Move(releaseX, releaseY);
        ui.Release();

        Assert.Equal(0, recorder.Clicks);
    }

    [Fact]
    public void NoClickWhenReleasedOverAnotherButton()
    {
        var (ui, _, recorder) = Setup();
        // Covers y 475 to 525, so the release at (240, 500) lands on this button, which never saw
        // the press.
        var other = ui.Button("Other", null, new Vector2(0f, 100f), new Vector2(100f, 50f));
        var otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);

        ui.Press(240f, 400f);
        ui.Move(240f, 500f);
        ui.Release();

        Assert.Equal(0, recorder.Clicks);
        Assert.Equal(0, otherClicks);
    }

    [Fact]
    public void LabelOnTheButtonPassesThePressToIt()
    {
        var (ui, button, recorder) = Setup();
        // The caption is a child drawn above the button and covers the tapped point, so the
        // pointer meets the label first and the press has to pass up to its parent.
        ui.Rect("Caption", button.Transform, Vector2.Zero, new Vector2(80f, 30f)).GameObject.Add<Label>().Text = "PLAY";

        ui.Tap(240f, 400f);

        Assert.Equal(1, recorder.Clicks);
    }

    [Fact]
    public void NonInteractableButtonIgnoresClicksBlocksWhatIsBehindAndShowsItsDisabledTint()
    {
        var ui = new UiTestWorld();
        // Both buttons are centred and the later one lies on top. The larger one behind would hear
        // the tap if the disabled one let it through.
        var behind = ui.Button("Behind", null, Vector2.Zero, new Vector2(200f, 200f));
        var front = ui.Button("Front", null, Vector2.Zero, new Vector2(100f, 50f));
        var clicks = new List<string>();
        behind.OnClick.AddListener(() => clicks.Add("behind"));
        front.OnClick.AddListener(() => clicks.Add("front"));

        front.Interactable = false;
        var image = (Image)front.TargetGraphic!;
        image.Color = new Color(1f, 0f, 0f);
        ui.Tap(240f, 400f);
        // Calling Click from code must be ignored as well, not only pointer input.
        front.Click();

        Assert.Empty(clicks);
        // The tint multiplies the graphic's own colour rather than replacing it, and enabling the
        // button again brings plain red back.
        Assert.Equal(front.DisabledColor * new Color(1f, 0f, 0f), image.DrawColor);

        front.Interactable = true;
        ui.Tap(240f, 400f);
        Assert.Equal(["front"], clicks);
        Assert.Equal(new Color(1f, 0f, 0f), image.DrawColor);
    }

    [Fact]
    public void PressedTintShowsWhileHeld()
    {
        var (ui, button, _) = Setup();

        ui.Press(240f, 400f);
        Assert.True(button.IsPressed);
        // The graphic adds no colour of its own here, as the white after the release shows, so the
        // drawn colour is the bare pressed tint.
        Assert.Equal(button.PressedColor, button.TargetGraphic!.DrawColor);

        ui.Release();
        Assert.Equal(Color.White, button.TargetGraphic!.DrawColor);
    }

    [Fact]
    public void BindingsPassTheirFixedArgumentAndCodeListenersRunToo()
    {
        var (ui, button, recorder) = Setup();
        // Added beside the Clicked binding from Setup, so a single tap has to reach two bindings
        // and one code listener.
        button.OnClick.AddBinding(recorder, nameof(UiRecorder.Take), 7);
        var heard = 0;
        button.OnClick.AddListener(() => heard++);

        ui.Tap(240f, 400f);

        Assert.Equal(1, recorder.Clicks);
        Assert.Equal(["take 7"], recorder.Heard);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void UnknownMethodIsRefusedWhenBoundAndFailingListenerSurfaces()
    {
        var (ui, button, recorder) = Setup();

        // A wrong name fails while binding, before any click. A method that throws is found only
        // on the tap, where a ScriptException carries the listener's message.
        Assert.Throws<ArgumentException>(() => button.OnClick.AddBinding(recorder, "NoSuchMethod"));

        button.OnClick.AddBinding(recorder, nameof(UiRecorder.Fails));
        var error = Assert.Throws<ScriptException>(() => ui.Tap(240f, 400f));
        Assert.Contains("listener failed", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void HidingTheButtonWhileHeldDropsThePress()
    {
        var (ui, button, recorder) = Setup();

        ui.Press(240f, 400f);
        button.GameObject.SetActive(false);
        // A frame must run while the button is hidden, so that the interface can notice and drop
        // the press. The button is visible again before the release, so only the dropped press
        // explains the missing click.
        ui.Frame();
        button.GameObject.SetActive(true);
        ui.Release();

        Assert.Equal(0, recorder.Clicks);
        Assert.Null(ui.World.Ui.PressedWidget);
    }

    [Fact]
    public void ClicksWorkWhileTheGameIsPausedAndRunBeforeTheFramesScripts()
    {
        var (ui, _, recorder) = Setup();
        var seen = ui.World.Create("Watcher").Add<ClickWatcher>();
        seen.Recorder = recorder;
        ui.World.Clock.TimeScale = 0f;

        ui.Press(240f, 400f);
        ui.Release();

        Assert.Equal(1, recorder.Clicks);
        // One entry for the press frame and one for the release frame. The second is already 1, so
        // the click was delivered before OnFrame ran; delivery after the scripts would give 0.
        Assert.Equal([0, 1], seen.ClicksSeenPerFrame);
    }
}
