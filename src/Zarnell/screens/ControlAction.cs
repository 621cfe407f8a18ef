namespace Zarnell.Screens;

/// <summary>What a desktop key or gamepad button asks of the main screen; each is an operation a touch can also reach.</summary>
public enum ControlAction
{
    SwipeLeft,
    SwipeRight,
    SwipeUp,
    SwipeDown,
    DoubleTap,
    TapToPlay,
    HeadStart,
    ScoreBooster,

    /// <summary>The gamepad's start button: tap to play on the menu, pause in a run.</summary>
    PlayOrPause,
}
