using Zarnell.Engine.Input;

namespace Zarnell.Screens;

/// <summary>
/// The desktop's keys and gamepad buttons on top of the touch controls. Escape, Backspace and the gamepad's east
/// button are the device's back key already (<see cref="InputState.ConsumeBack"/>), so they are not listed here.
/// </summary>
public static class DesktopControls
{
    public static readonly IReadOnlyList<(Key Key, ControlAction Action)> Bindings =
    [
        (Key.Left, ControlAction.SwipeLeft), (Key.A, ControlAction.SwipeLeft), (Key.GamepadLeft, ControlAction.SwipeLeft),
        (Key.Right, ControlAction.SwipeRight), (Key.D, ControlAction.SwipeRight), (Key.GamepadRight, ControlAction.SwipeRight),
        (Key.Up, ControlAction.SwipeUp), (Key.W, ControlAction.SwipeUp), (Key.GamepadUp, ControlAction.SwipeUp),
        (Key.Down, ControlAction.SwipeDown), (Key.S, ControlAction.SwipeDown), (Key.GamepadDown, ControlAction.SwipeDown),
        (Key.Space, ControlAction.DoubleTap), (Key.GamepadSouth, ControlAction.DoubleTap),
        (Key.Enter, ControlAction.TapToPlay),
        (Key.Digit1, ControlAction.HeadStart),
        (Key.Digit2, ControlAction.ScoreBooster),
        (Key.GamepadStart, ControlAction.PlayOrPause),
    ];

    /// <summary>
    /// The actions whose key went down this frame, each once, in binding order: pressing Left and A together is
    /// one swipe, not two.
    /// </summary>
    public static void Pressed(InputState input, List<ControlAction> actions)
    {
        actions.Clear();
        // Indexed: a foreach over the list interface would allocate an enumerator every frame.
        for (var i = 0; i < Bindings.Count; i++)
        {
            var (key, action) = Bindings[i];
            if (input.KeyPressed(key) && !actions.Contains(action))
            {
                actions.Add(action);
            }
        }
    }

    /// <summary>The swipe a swipe action stands for; <see cref="SwipeDirection.None"/> for the others.</summary>
    public static SwipeDirection SwipeOf(ControlAction action) => action switch
    {
        ControlAction.SwipeLeft => SwipeDirection.Left,
        ControlAction.SwipeRight => SwipeDirection.Right,
        ControlAction.SwipeUp => SwipeDirection.Up,
        ControlAction.SwipeDown => SwipeDirection.Down,
        _ => SwipeDirection.None,
    };
}
