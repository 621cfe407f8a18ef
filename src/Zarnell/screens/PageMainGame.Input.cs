using System.Numerics;
using Zarnell.State;

namespace Zarnell.Screens;

// Steering: the back key (through BackKeyRouter), swipes and the double tap on the full-screen input area, the desktop keys and
// gamepad buttons on top of them, and the pause when the window loses focus.
public sealed partial class PageMainGame
{
    private readonly List<ControlAction> pressedActions = [];

    /// <summary>Press on the input area: a second tap near the last one within 0.25 s calls a hoverboard; every press may start a swipe.</summary>
    public void InputButtonDown(Vector2 pointer)
    {
        var screen = new Vector2(World.Input.ScreenWidth, World.Input.ScreenHeight);
        if (!SwipeRecognition.IsSecondTap(oldTap, pointer, screen, Modules.ZEVScenes))
        {
            oldTap = pointer;
            CancelDeferred(nameof(ResetDoubleTap));
            Defer(nameof(ResetDoubleTap), SwipeRecognition.DoubleTapSeconds);
        }
        else
        {
            Links.UseSkis();
            CancelDeferred(nameof(ResetDoubleTap));
            ResetDoubleTap();
        }

        startPos = pointer;
        firstSwipe = true;
    }

    /// <summary>Every frame of the hold: the first stroke past the threshold of its dominant axis is this press's one swipe.</summary>
    public void InputButtonStay(Vector2 pointer)
    {
        if (!firstSwipe)
        {
            return;
        }

        var screen = new Vector2(World.Input.ScreenWidth, World.Input.ScreenHeight);
        var direction = SwipeRecognition.Judge(startPos, pointer, screen, Modules.ZEVScenes, minSwipeDistX, minSwipeDistY);
        if (direction == SwipeDirection.None)
        {
            return;
        }

        var checkMoreMove = oldSwipe.Length == 0;
        oldSwipe = SwipeRecognition.Name(direction);
        firstSwipe = false;
        Swipe(direction, checkMoreMove);
    }

    public void InputButtonUp(Vector2 pointer)
    {
        firstSwipe = false;
        oldSwipe = "";
    }

    public void ResetDoubleTap() => oldTap = SwipeRecognition.NoTap;

    /// <summary>Hands a swipe to the runner; <paramref name="checkMoreMove"/> is false for a swipe that follows another within one press.</summary>
    public void Swipe(SwipeDirection direction, bool checkMoreMove)
    {
        switch (direction)
        {
            case SwipeDirection.Left:
                Links.MoveLeft(checkMoreMove);
                break;
            case SwipeDirection.Right:
                Links.MoveRight(checkMoreMove);
                break;
            case SwipeDirection.Up:
                Links.MoveUp(checkMoreMove);
                break;
            case SwipeDirection.Down:
                Links.MoveDown(checkMoreMove);
                break;
            case SwipeDirection.None:
            default:
                break;
        }
    }

    /// <summary>
    /// Before anything else in the frame: while the clock is stopped only the swipe state is cleared, and when the
    /// back key came while a dialog was open the dialog has it and this screen does nothing more. False when the
    /// rest of the frame is skipped.
    /// </summary>
    private bool FrameGoesOn()
    {
        if (Clock.TimeScale <= 0f)
        {
            firstSwipe = false;
            oldSwipe = "";
            return false;
        }

        return !World.Input.BackPressed || !DialogStack.Of(World).OpenWhenBackPressed(World.Clock.FrameCount);
    }

    /// <summary>
    /// The back key with no dialog open: a run pauses (from the camera's swing on), the menu opens the settings.
    /// Nothing while the clock is stopped.
    /// </summary>
    public bool HandleBack()
    {
        if (Clock.TimeScale <= 0f)
        {
            return false;
        }

        if (RunUnderWay())
        {
            ButtonPauseGameClick();
            return true;
        }

        if (Modules.statusGame == StatusGame.menu)
        {
            ButtonSettingClick();
            return true;
        }

        return false;
    }

    /// <summary>A run pauses when the window loses focus, as when the player presses pause.</summary>
    private void HandleFocusLoss()
    {
        if (World.Input.FocusLost && RunUnderWay() && CheckNoMessageShow())
        {
            ButtonPauseGameClick();
        }
    }

    /// <summary>Keys and gamepad buttons reach the operations a touch reaches, only where that touch could land.</summary>
    private void HandleDesktopControls()
    {
        DesktopControls.Pressed(World.Input, pressedActions);
        // Enter or south that pressed the focused control this frame is spent.
        var submitted = World.Ui.Focus.SubmittedThisFrame;
        foreach (var action in pressedActions)
        {
            if (submitted && action is ControlAction.TapToPlay or ControlAction.DoubleTap)
            {
                continue;
            }

            switch (action)
            {
                case ControlAction.TapToPlay:
                    if (CanTapToPlay())
                    {
                        ClickPlayGame(true);
                    }

                    break;
                case ControlAction.PlayOrPause:
                    if (CanTapToPlay())
                    {
                        ClickPlayGame(true);
                    }
                    else if (RunUnderWay() && CheckNoMessageShow())
                    {
                        ButtonPauseGameClick();
                    }

                    break;
                case ControlAction.DoubleTap:
                    if (CanSteer())
                    {
                        Links.UseSkis();
                    }

                    break;
                case ControlAction.HeadStart:
                    ClickItemButton("headStart");
                    break;
                case ControlAction.ScoreBooster:
                    ClickItemButton("scoreBooster");
                    break;
                default:
                    if (CanSteer())
                    {
                        // Each key press is a fresh swipe, as a new press of the finger would be.
                        Swipe(DesktopControls.SwipeOf(action), checkMoreMove: true);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// From the tap to play to the end of the run: the camera's swing, the intro, play, the balloon flight and the
    /// way onto and off the bonus road behind its curtain — every moment a pause can hold.
    /// </summary>
    public bool RunUnderWay() =>
        startSwing || Modules.statusGame is StatusGame.start or StatusGame.play or StatusGame.flyScene or StatusGame.bonusEffect;

    /// <summary>The tap-to-play control is on screen and nothing covers it.</summary>
    public bool CanTapToPlay() =>
        Modules.statusGame == StatusGame.menu && Shown(containMainGame) && Shown(containUIMenu) && CheckNoMessageShow();

    /// <summary>The run's input area is on screen and no dialog covers it.</summary>
    public bool CanSteer() => Shown(containUIPlay) && CheckNoMessageShow();

    private void ClickItemButton(string code)
    {
        if (CanSteer() && ItemButton(code)?.Get<Zarnell.Engine.UI.Button>() is { } button)
        {
            button.Click();
        }
    }
}
