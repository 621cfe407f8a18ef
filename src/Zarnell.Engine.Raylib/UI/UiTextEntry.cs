using System.Text;
using Raylib_cs;
using Zarnell.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Types into the focused text field: once per frame, before the world's frame, the characters raylib queued
/// since the last one go to <see cref="TextInput.InsertText"/>, then the editing keys (held keys repeat at the
/// system's rate) to the editing methods. Left and Right move in logical order. Enter, which ends the edit, is the
/// engine's (<see cref="UiSystem"/>), so it reaches the field in a window and in a scripted run alike.
/// </summary>
public sealed class UiTextEntry
{
    private readonly StringBuilder typed = new();

    /// <summary>Reads raylib's keyboard queue and applies it to <see cref="UiSystem.FocusedInput"/>, if any.</summary>
    public void Update(UiSystem ui)
    {
        typed.Clear();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }

        if (ui.FocusedInput is not { } input)
        {
            return;
        }

        var keys = TextEditKeys.None;
        keys |= Pressed(KeyboardKey.Backspace) ? TextEditKeys.Backspace : 0;
        keys |= Pressed(KeyboardKey.Delete) ? TextEditKeys.Delete : 0;
        keys |= Pressed(KeyboardKey.Left) ? TextEditKeys.Left : 0;
        keys |= Pressed(KeyboardKey.Right) ? TextEditKeys.Right : 0;
        keys |= Pressed(KeyboardKey.Home) ? TextEditKeys.Home : 0;
        keys |= Pressed(KeyboardKey.End) ? TextEditKeys.End : 0;
        Apply(input, typed.ToString(), keys);
    }

    /// <summary>One frame's typing: the characters first (raylib does not say what came first), then the keys.</summary>
    public static void Apply(TextInput input, string characters, TextEditKeys keys)
    {
        input.InsertText(characters);
        if ((keys & TextEditKeys.Backspace) != 0)
        {
            input.Backspace();
        }

        if ((keys & TextEditKeys.Delete) != 0)
        {
            input.Delete();
        }

        if ((keys & TextEditKeys.Left) != 0)
        {
            input.MoveCaret(-1);
        }

        if ((keys & TextEditKeys.Right) != 0)
        {
            input.MoveCaret(1);
        }

        if ((keys & TextEditKeys.Home) != 0)
        {
            input.CaretPosition = 0;
        }

        if ((keys & TextEditKeys.End) != 0)
        {
            input.CaretPosition = input.Text.Length;
        }

        if ((keys & TextEditKeys.Submit) != 0)
        {
            input.Submit();
        }
    }

    private static bool Pressed(KeyboardKey key) => RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key);
}
