using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Locale;

/// <summary>
/// Keeps the label on its object at the largest font size from <see cref="fontSizeMax"/> down to
/// <see cref="fontSizeMin"/> at which its text fits its rectangle (see <see cref="LabelFontFit"/>): the same box
/// holds a text of any of the eleven languages. Refitted after the frame's scripts ran, and only when the text,
/// font, rectangle, canvas scale or measurer changed.
/// </summary>
public sealed class FitLabelFont : Script
{
    public int fontSizeMax = 28;
    public int fontSizeMin = 18;

    /// <summary>At most this many lines (0: as many as the rectangle holds).</summary>
    public int maxLines;

    /// <summary>One line at a smaller size before two at a larger one.</summary>
    public bool preferOneLine;

    private (string Text, Font? Font, System.Numerics.Vector2 Size, float PixelsPerUnit, ITextMeasurer? Measurer) fitted;

    protected override void OnLateFrame()
    {
        if (GameObject.Get<Label>() is not { } label || GameObject.Get<UiRect>() is not { } rect)
        {
            return;
        }

        var key = (label.Text, label.Font, rect.Size, label.Space.PixelsPerUnit, World.Ui.TextMeasurer);
        if (key == fitted)
        {
            return;
        }

        fitted = key;
        LabelFontFit.Apply(label, fontSizeMin, fontSizeMax, maxLines > 0 ? maxLines : int.MaxValue, preferOneLine);
    }
}
