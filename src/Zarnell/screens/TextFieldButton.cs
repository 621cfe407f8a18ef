using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Screens;

/// <summary>
/// Makes a text field reachable by the keyboard and gamepad focus: pressing the field starts or ends typing.
/// Enter ends typing and also presses the focused field in the same frame; that press does not start it again.
/// </summary>
public sealed class TextFieldButton : Script
{
    public TextInput? input;

    private long endedFrame = -10;

    public void Press()
    {
        if (input == null)
        {
            return;
        }

        if (input.IsFocused)
        {
            input.Blur();
        }
        else if (!(World.Ui.Focus.SubmittedThisFrame && World.Clock.FrameCount - endedFrame <= 1))
        {
            input.Focus();
        }
    }

    public void EndEdit(string text)
    {
        _ = text;
        endedFrame = World.Clock.FrameCount;
    }
}
