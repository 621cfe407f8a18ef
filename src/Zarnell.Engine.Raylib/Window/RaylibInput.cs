using System.Numerics;
using Raylib_cs;
using Zarnell.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// Mouse as the one pointer (left button), keyboard and the first gamepad, reported as levels each frame.
/// Positions are turned from the window's top-left origin to the engine's bottom-left one.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey RaylibKey)[] KeyMap =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.S, KeyboardKey.S), (Key.W, KeyboardKey.W),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.F11, KeyboardKey.F11),
    ];

    private static readonly (Key Key, GamepadButton Button)[] PadMap =
    [
        (Key.GamepadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadRight, GamepadButton.LeftFaceRight),
        (Key.GamepadUp, GamepadButton.LeftFaceUp), (Key.GamepadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadSouth, GamepadButton.RightFaceDown), (Key.GamepadEast, GamepadButton.RightFaceRight),
        (Key.GamepadStart, GamepadButton.MiddleRight),
    ];

    private bool releaseNext;

    public void Poll(InputState state)
    {
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        state.SetScreenSize(width, height);
        state.SetFocused(RL.IsWindowFocused());
        var mouse = RL.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);

        // A click shorter than one frame still gives one frame down and one frame up.
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (releaseNext)
        {
            down = false;
            releaseNext = false;
        }
        else if (!down && RL.IsMouseButtonPressed(MouseButton.Left))
        {
            down = true;
            releaseNext = true;
        }

        state.SetPointer(down, position);
        foreach (var (key, raylibKey) in KeyMap)
        {
            state.SetKey(key, RL.IsKeyDown(raylibKey) || RL.IsKeyPressed(raylibKey));
        }

        // The keypad's Enter is Enter too.
        if (RL.IsKeyDown(KeyboardKey.KpEnter) || RL.IsKeyPressed(KeyboardKey.KpEnter))
        {
            state.SetKey(Key.Enter, true);
        }

        var pad = RL.IsGamepadAvailable(0);
        foreach (var (key, button) in PadMap)
        {
            state.SetKey(key, pad && RL.IsGamepadButtonDown(0, button));
        }
    }
}
