using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>Closes the program at the first click, tap, key or gamepad button, or after <see cref="Seconds"/> of real time.</summary>
public sealed class QuitOnInput : Script
{
    public const double Seconds = 15;

    private static readonly Key[] Keys = [Key.Enter, Key.Space, Key.Escape, Key.Backspace, Key.GamepadSouth, Key.GamepadEast];

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerUp || Clock.RealTimePrecise >= Seconds || Array.Exists(Keys, input.KeyReleased))
        {
            World.RequestQuit();
        }
    }
}
