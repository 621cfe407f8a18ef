namespace Zarnell.Engine.Input;

/// <summary>Keyboard keys and gamepad buttons the game can read. Scripted input names them the same way.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    S,
    W,
    Space,
    Enter,
    Escape,
    Backspace,
    Digit1,
    Digit2,
    F11,
    GamepadLeft,
    GamepadRight,
    GamepadUp,
    GamepadDown,
    GamepadSouth,
    GamepadEast,
    GamepadStart,
}
