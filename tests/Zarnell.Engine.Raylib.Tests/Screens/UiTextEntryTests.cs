/*
 * Feeds UiTextEntry.Apply a chain of frames, each a typed string plus a set of edit keys. Each
 * step starts from the text and caret the last one left, so their order matters.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class UiTextEntryTests
{
    [Fact]
    public void AFrameOfTypingInsertsTheCharactersThenAppliesTheKeys()
    {
        var world = new World { ThrowScriptErrors = true };
        world.Input.SetScreenSize(480, 800);
        world.Create("Canvas").Add<Canvas>();
        var input = world.Create("Name").Add<TextInput>();
        string? ended = null;
        input.OnEndEdit.AddListener(text => ended = text);

        // Without focus the characters are dropped.
        UiTextEntry.Apply(input, "ignored", TextEditKeys.None);
        Assert.Equal(string.Empty, input.Text);

        input.Focus();
        // Typing puts the caret at 3, then Left moves it to 2.
        UiTextEntry.Apply(input, "Mra", TextEditKeys.Left);
        Assert.Equal(2, input.CaretPosition);
        UiTextEntry.Apply(input, string.Empty, TextEditKeys.Left);
        UiTextEntry.Apply(input, "i", TextEditKeys.None);
        Assert.Equal("Mira", input.Text);

        // The emoji is two UTF-16 units, and one Backspace must remove both.
        UiTextEntry.Apply(input, "\U0001F3C3", TextEditKeys.Backspace | TextEditKeys.Home);
        Assert.Equal("Mira", input.Text);
        Assert.Equal(0, input.CaretPosition);

        // Delete takes the "M" before Submit ends the edit, so the listener receives "ira".
        UiTextEntry.Apply(input, string.Empty, TextEditKeys.Delete | TextEditKeys.End | TextEditKeys.Submit);
        Assert.Equal("ira", input.Text);
        Assert.Equal("ira", ended);
        Assert.False(input.IsFocused);
        Assert.Null(world.Ui.FocusedInput);
    }
}
