/*
 * Checks a single text field: focus by pointer, editing at the caret, the length limit, the
 * end-of-edit event and its hold on the Backspace key. Setup wires a field to a label that shows
 * the text and a placeholder image that shows while the text is empty. Typed text is accepted once
 * the field has focus, so the editing tests tap its centre at (240, 400) first.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class TextInputTests
{
    private static (UiTestWorld Ui, TextInput Input, Label Shown, Image Placeholder) Setup()
    {
        var ui = new UiTestWorld();
        var input = ui.Rect("PlayerName", null, Vector2.Zero, new Vector2(200f, 40f)).GameObject.Add<TextInput>();
        var shown = ui.World.Create("Text", input.Transform).Add<Label>();
        var placeholder = ui.World.Create("Placeholder", input.Transform).Add<Image>();
        // Neither child may catch the pointer, so that the tap reaches the field itself.
        placeholder.RaycastTarget = false;
        shown.RaycastTarget = false;
        input.TextLabel = shown;
        input.Placeholder = placeholder;
        return (ui, input, shown, placeholder);
    }

    [Fact]
    public void PressFocusesAndTypingEditsAtTheCaret()
    {
        var (ui, input, shown, placeholder) = Setup();
        input.InsertText("ignored while not focused");
        Assert.Equal(string.Empty, input.Text);

        ui.Tap(240f, 400f);
        Assert.True(input.IsFocused);
        Assert.Same(input, ui.World.Ui.FocusedInput);

        // The control character is dropped, leaving "ab" with the caret at 2. One step back and
        // three inserted characters put the caret at 4.
        input.InsertText("ab\u0007");
        input.MoveCaret(-1);
        input.InsertText("<X>");
        Assert.Equal("a<X>b", input.Text);
        Assert.Equal(4, input.CaretPosition);
        Assert.Equal("a<X>b", Assert.Single(shown.Runs).Text.ToString());
        Assert.False(placeholder.Enabled);

        // Removes the ">" before the caret. The caret then stops at 0 when moved too far,
        // Backspace there does nothing, and Delete takes the "a" after it.
        input.Backspace();
        input.MoveCaret(-10);
        input.Backspace();
        input.Delete();
        Assert.Equal("<Xb", input.Text);
        Assert.Equal(0, input.CaretPosition);
    }

    /// <summary>
    /// A letter with its combining accent and a surrogate pair are two chars each but go in one
    /// step; in the last case the precomposed letter stays and the "x" goes. The caret counts
    /// chars, hence expected.Length.
    /// </summary>
    [Theory]
    [InlineData("ae\u0301", "a")]
    [InlineData("a\U0001F600", "a")]
    [InlineData("\u1EC7x", "\u1EC7")]
    public void BackspaceRemovesAWholeCharacterAsTheReaderSeesIt(string text, string expected)
    {
        var (ui, input, _, _) = Setup();
        ui.Tap(240f, 400f);
        input.InsertText(text);

        input.Backspace();

        Assert.Equal(expected, input.Text);
        Assert.Equal(expected.Length, input.CaretPosition);
    }

    [Fact]
    public void CharacterLimitCapsTypingAndAssignment()
    {
        var (ui, input, _, _) = Setup();
        input.CharacterLimit = 3;
        ui.Tap(240f, 400f);

        input.InsertText("abcdef");
        Assert.Equal("abc", input.Text);

        // The emoji takes two chars, so the text is four long. Cutting at three would leave half a
        // pair, so the whole emoji is dropped.
        input.Text = "xy\U0001F600";
        Assert.Equal("xy", input.Text);
    }

    [Fact]
    public void PressingElsewhereEndsTheEditAndReportsTheText()
    {
        var (ui, input, _, placeholder) = Setup();
        var recorder = ui.World.Create("Network").Add<UiRecorder>();
        input.OnEndEdit.AddBinding(recorder, nameof(UiRecorder.TextChanged));
        ui.Tap(240f, 400f);
        input.InsertText("Room 1");

        // Nothing lies at this point; a press outside the field is enough to end the edit.
        ui.Tap(10f, 10f);

        Assert.False(input.IsFocused);
        Assert.Null(ui.World.Ui.FocusedInput);
        Assert.Equal(["text Room 1"], recorder.Heard);

        input.Text = string.Empty;
        Assert.True(placeholder.Enabled);
    }

    [Fact]
    public void TextColourIsTheShownLabelsColour()
    {
        var (_, input, shown, _) = Setup();

        input.TextColor = Color.Red;

        Assert.Equal(Color.Red, shown.Color);
        Assert.Equal(Color.Red, input.TextColor);
    }

    [Fact]
    public void BackspaceKeyWhileEditingIsNotTheBackKey()
    {
        var (ui, _, _, _) = Setup();
        ui.Tap(240f, 400f);

        ui.Pointer.Keys.Add(Key.Backspace);
        ui.Frame();
        Assert.False(ui.World.Input.ConsumeBack());

        // The key has to be seen up during the tap's frames, so that adding it again counts as a
        // new press.
        ui.Pointer.Keys.Clear();
        ui.Tap(10f, 10f);
        ui.Pointer.Keys.Add(Key.Backspace);
        ui.Frame();
        Assert.True(ui.World.Input.ConsumeBack());
    }
}
