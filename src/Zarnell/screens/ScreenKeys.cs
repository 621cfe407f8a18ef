using Zarnell.Engine.Input;

namespace Zarnell.Screens;

/// <summary>
/// The keys and gamepad buttons of the menu-like screens (shop, hero): a direction to move between entries, a key
/// to press the one in focus and one to play. The back key is the router's.
/// </summary>
public static class ScreenKeys
{
    public static bool Left(InputState input) => input.KeyPressed(Key.Left) || input.KeyPressed(Key.A) || input.KeyPressed(Key.GamepadLeft);

    public static bool Right(InputState input) => input.KeyPressed(Key.Right) || input.KeyPressed(Key.D) || input.KeyPressed(Key.GamepadRight);

    public static bool Up(InputState input) => input.KeyPressed(Key.Up) || input.KeyPressed(Key.W) || input.KeyPressed(Key.GamepadUp);

    public static bool Down(InputState input) => input.KeyPressed(Key.Down) || input.KeyPressed(Key.S) || input.KeyPressed(Key.GamepadDown);

    public static bool Press(InputState input) => input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space) || input.KeyPressed(Key.GamepadSouth);

    public static bool Play(InputState input) => input.KeyPressed(Key.GamepadStart);
}
