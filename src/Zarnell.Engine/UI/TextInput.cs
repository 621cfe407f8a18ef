using System.Globalization;
using System.Text;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A one-line text field. Pressing it focuses it (pressing anything else ends the edit); while focused the window
/// backend feeds typed characters to <see cref="InsertText"/> and editing keys to <see cref="Backspace"/>,
/// <see cref="Delete"/>, <see cref="MoveCaret"/> and <see cref="Submit"/> (see <see cref="UiSystem.FocusedInput"/>).
/// The caret is an index into <see cref="Text"/>; it moves and deletes by whole characters as the reader sees
/// them (a letter with its accents, a surrogate pair). The text shows in <see cref="TextLabel"/> without markup;
/// <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class TextInput : UiWidget
{
    private string text = string.Empty;
    private int caret;
    private Color textColor = Color.Black;
    private Label? textLabel;

    public UiValueEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>The edit ended (focus lost or submitted), with the text.</summary>
    public UiValueEvent<string> OnEndEdit { get; private set; } = new();

    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            Refresh();
        }
    }

    public UiGraphic? Placeholder { get; set; }

    /// <summary>Longest text in UTF-16 units; 0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>The colour of the shown text (the text label's colour).</summary>
    public Color TextColor
    {
        get => textLabel?.Color ?? textColor;
        set
        {
            textColor = value;
            if (textLabel != null)
            {
                textLabel.Color = value;
            }
        }
    }

    public string Text
    {
        get => text;
        set => SetText(Clip(value ?? string.Empty), System.Math.Min(caret, (value ?? string.Empty).Length));
    }

    public int CaretPosition
    {
        get => caret;
        set => caret = SnapToBoundary(System.Math.Clamp(value, 0, text.Length));
    }

    public void Focus()
    {
        if (IsFocused || !Interactable)
        {
            return;
        }

        IsFocused = true;
        caret = text.Length;
        World.Ui.SetFocus(this);
    }

    /// <summary>Ends the edit and reports it.</summary>
    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        World.Ui.ClearFocus(this);
        OnEndEdit.Invoke(this, text);
    }

    public void Submit() => Blur();

    /// <summary>Typed characters at the caret; control characters are dropped, the limit is respected.</summary>
    public void InsertText(string typed)
    {
        if (!IsFocused || string.IsNullOrEmpty(typed))
        {
            return;
        }

        var accepted = new StringBuilder();
        foreach (var r in typed.EnumerateRunes())
        {
            if (Rune.IsControl(r))
            {
                continue;
            }

            if (CharacterLimit > 0 && text.Length + accepted.Length + r.Utf16SequenceLength > CharacterLimit)
            {
                break;
            }

            accepted.Append(r.ToString());
        }

        if (accepted.Length == 0)
        {
            return;
        }

        SetText(text.Insert(caret, accepted.ToString()), caret + accepted.Length);
    }

    public void Backspace()
    {
        if (!IsFocused || caret == 0)
        {
            return;
        }

        var start = PreviousBoundary(caret);
        SetText(text.Remove(start, caret - start), start);
    }

    public void Delete()
    {
        if (!IsFocused || caret >= text.Length)
        {
            return;
        }

        var length = StringInfo.GetNextTextElementLength(text, caret);
        SetText(text.Remove(caret, length), caret);
    }

    /// <summary>Moves the caret by whole characters (negative = left in logical order).</summary>
    public void MoveCaret(int characters)
    {
        for (; characters < 0 && caret > 0; characters++)
        {
            caret = PreviousBoundary(caret);
        }

        for (; characters > 0 && caret < text.Length; characters--)
        {
            caret += StringInfo.GetNextTextElementLength(text, caret);
        }
    }

    protected internal override void OnPointerDown(UiPointerEvent e) => Focus();

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected internal override void OnDisabled()
    {
        Blur();
        base.OnDisabled();
    }

    protected override void OnInteractableChanged()
    {
        if (!Interactable)
        {
            Blur();
        }
    }

    private void SetText(string value, int newCaret)
    {
        var changed = value != text;
        text = value;
        caret = SnapToBoundary(System.Math.Clamp(newCaret, 0, text.Length));
        Refresh();
        if (changed)
        {
            OnValueChanged.Invoke(this, text);
        }
    }

    private string Clip(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit)
        {
            return value;
        }

        var end = 0;
        while (end < value.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(value, end);
            if (next > CharacterLimit)
            {
                break;
            }

            end = next;
        }

        return value[..end];
    }

    private int PreviousBoundary(int index)
    {
        var previous = 0;
        var i = 0;
        while (i < index)
        {
            previous = i;
            i += StringInfo.GetNextTextElementLength(text, i);
        }

        return previous;
    }

    private int SnapToBoundary(int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }

        var i = 0;
        while (i < index)
        {
            var next = i + StringInfo.GetNextTextElementLength(text, i);
            if (next > index)
            {
                return i;
            }

            i = next;
        }

        return i;
    }

    private void Refresh()
    {
        if (textLabel != null)
        {
            textLabel.RichText = false;
            textLabel.Text = text;
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (TextInput)source;
        OnValueChanged = new UiValueEvent<string>();
        OnValueChanged.CopyBindingsFrom(s.OnValueChanged, map);
        OnEndEdit = new UiValueEvent<string>();
        OnEndEdit.CopyBindingsFrom(s.OnEndEdit, map);
        text = s.text;
        textColor = s.textColor;
        textLabel = s.textLabel == null ? null : map.RemapReference(s.textLabel);
        Placeholder = s.Placeholder == null ? null : map.RemapReference(s.Placeholder);
        CharacterLimit = s.CharacterLimit;
    }
}
