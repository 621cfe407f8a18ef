using Zarnell.Engine.UI;

namespace Zarnell.Locale;

/// <summary>
/// The largest font size, within bounds, at which a label's text fits its rectangle: every line as wide as the
/// rectangle at most, all lines together no taller, and no more lines than allowed. Measured at the size the label is drawn (canvas scale
/// included) with the world's measurer, so in the window it is the shaped text's own size that is tested.
/// </summary>
public static class LabelFontFit
{
    // Rounding of glyph advances must not turn a fitting size down.
    private const float Slack = 0.5f;

    /// <summary>
    /// Sets the label to the largest size from <paramref name="largest"/> down to <paramref name="smallest"/> at
    /// which the text fits in at most <paramref name="maxLines"/> lines — with <paramref name="preferOneLine"/>, on
    /// one line first when any size allows it (a hint read in one line at a slightly smaller size reads better than
    /// one cut inside a word) — else the smallest; returns it.
    /// </summary>
    public static int Apply(Label label, int smallest, int largest, int maxLines = int.MaxValue, bool preferOneLine = false)
    {
        smallest = System.Math.Max(1, smallest);
        if (preferOneLine && Largest(label, smallest, largest, 1) is { } oneLine)
        {
            return oneLine;
        }

        var size = Largest(label, smallest, largest, maxLines) ?? smallest;
        label.FontSize = size;
        return size;
    }

    private static int? Largest(Label label, int smallest, int largest, int maxLines)
    {
        for (var size = largest; size >= smallest; size--)
        {
            label.FontSize = size;
            if (Fits(label, maxLines))
            {
                return size;
            }
        }

        return null;
    }

    /// <summary>Whether the text fits the label's rectangle at its current size in at most <paramref name="maxLines"/> lines.</summary>
    public static bool Fits(Label label, int maxLines = int.MaxValue)
    {
        var layout = label.GetLayout();
        return layout.Lines.Count <= maxLines && layout.MaxLineWidth <= layout.Box.Width + Slack && layout.TotalHeight <= layout.Box.Height + Slack;
    }
}
