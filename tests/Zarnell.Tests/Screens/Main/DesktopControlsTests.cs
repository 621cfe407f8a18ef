/*
 * Checks the keyboard and gamepad controls of the main screen against what the same actions do by
 * pointer. Keys are pressed through the test input source, and the resulting runner calls are read
 * from Links.Moves, so a test compares calls and not positions. The same key means different
 * things in the menu and in a run, so tests either call StartRun or run one frame and stay on the
 * menu.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

public sealed class DesktopControlsTests : MainScreenTestBase
{
    private static readonly Vector2 Centre = new(240f, 400f);

    /// <summary>
    /// Each key is paired with the pointer stroke it replaces: 80 units along one axis, with y
    /// counted upwards, so Up is +80.
    /// </summary>
    public static TheoryData<Key, float, float> SwipeKeys => new()
    {
        { Key.Left, -80f, 0f }, { Key.A, -80f, 0f }, { Key.GamepadLeft, -80f, 0f },
        { Key.Right, 80f, 0f }, { Key.D, 80f, 0f }, { Key.GamepadRight, 80f, 0f },
        { Key.Up, 0f, 80f }, { Key.W, 0f, 80f }, { Key.GamepadUp, 0f, 80f },
        { Key.Down, 0f, -80f }, { Key.S, 0f, -80f }, { Key.GamepadDown, 0f, -80f },
    };

    [Theory]
    [MemberData(nameof(SwipeKeys))]
    public void EachSwipeKeyMakesTheCallOfTheSameSwipeByPointer(Key key, float dx, float dy)
    {
        StartRun();
        Stroke(Centre, Centre + new Vector2(dx, dy));
        // The stroke sets the expected call, and Single fails if it made none or several. The
        // record is then cleared so that the key's call stands alone.
        var bySwipe = Links.Moves.Single();
        Links.Calls.Clear();

        PressKey(key);

        Assert.Equal([bySwipe], Links.Moves);
    }

    [Fact]
    public void EveryKeyPressIsAFreshSwipeAndAHeldKeyIsOne()
    {
        StartRun();

        PressKey(Key.Left);
        PressKey(Key.Left);
        // Right and D mean the same swipe, so together they give one move, and holding on through
        // the second frame adds none.
        Keys.Press(Key.Right, Key.D); // two keys of one swipe in the same frame
        World.RunFrames(2);

        Assert.Equal(["MoveLeft(True)", "MoveLeft(True)", "MoveRight(True)"], Links.Moves);
    }

    [Fact]
    public void ReadingTheKeysAllocatesNothing()
    {
        var input = new InputState();
        // Room for every binding at once, so the list never has to grow while allocation is
        // measured.
        var actions = new List<ControlAction>(DesktopControls.Bindings.Count);
        input.SetKey(Key.Left, true);
        // A first call outside the measurement takes the one-time costs, such as compiling the
        // method.
        DesktopControls.Pressed(input, actions);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DesktopControls.Pressed(input, actions);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // The list was passed in twice and still holds one entry, so Pressed empties it before
        // filling it.
        Assert.Equal([ControlAction.SwipeLeft], actions);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadSouth)]
    public void SpaceAndTheGamepadsSouthButtonAreTheDoubleTap(Key key)
    {
        StartRun();

        PressKey(key);

        Assert.Equal(["UseSkis"], Links.Moves);
    }

    [Fact]
    public void SteeringKeysDoNothingOnTheMenu()
    {
        World.RunFrames(1);

        // A steering key and the double-tap key both stay without effect while no run is in play.
        PressKey(Key.Left);
        PressKey(Key.Space);

        Assert.Empty(Links.Moves);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.GamepadStart)]
    public void EnterOnTheMenuIsTapToPlay(Key key)
    {
        World.RunFrames(1);

        PressKey(key);

        Assert.False(Page.containUIMenu!.ActiveSelf);
        Assert.Equal("CameraPlay", CameraAnimator.CurrentStateName);
    }

    [Fact]
    public void EnterDuringARunDoesNotStartAnother()
    {
        StartRun();

        PressKey(Key.Enter);

        // Another start would have moved the camera to CameraPlay, the state that Enter on the
        // menu leads to.
        Assert.Equal("CameraMenuRun", CameraAnimator.CurrentStateName);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Theory]
    [InlineData(Key.Digit1, "headStart")]
    [InlineData(Key.Digit2, "scoreBooster")]
    public void OneAndTwoPressTheItemButtonsOfTheRun(Key key, string code)
    {
        // Both items must be in stock before the run starts, because a button without stock would
        // give the key nothing to press.
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 1;
        Modules.gameGuide = "NO"; // the tutorial offers no score booster
        StartRun();
        var clicks = new List<string>();
        // Listening on both buttons catches a key that presses the wrong one or both.
        foreach (var name in new[] { "headStart", "scoreBooster" })
        {
            Page.ItemButton(name)!.Get<Button>()!.OnClick.AddListener(() => clicks.Add(name));
        }

        PressKey(key);

        Assert.Equal([code], clicks);
    }
}
