using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Where a text field's caret stands: after the measured text before it, on the line that holds it, from the
/// line's start edge as drawn (the right edge for a right-to-left line). An empty field puts it where the first
/// line would start. The result is in engine screen pixels (y up).
/// </summary>
internal static class CaretLocator
{
    /// <param name="shaped">The drawn lines (for their width and direction); may be shorter than the layout's.</param>
    public static RectangleF Locate(string text, int caret, LabelLayout layout, TextAlignment alignment, IReadOnlyList<ShapedLine> shaped, ITextMeasurer measurer)
    {
        var hx = UiAlignment.Horizontal(alignment);
        var width = MathF.Max(1f, MathF.Round(layout.FontSize * 0.07f));
        var box = layout.Box;
        var lines = layout.Lines;
        if (lines.Count == 0)
        {
            var height = layout.LineHeight;
            var bottom = box.Top - ((box.Height - height) * UiAlignment.Vertical(alignment)) - height;
            return Bar(box.X + (box.Width * hx), bottom, height, width);
        }

        var (index, start) = FindLine(text, caret, lines);
        var line = lines[index];
        var prefix = text.AsSpan(start, System.Math.Clamp(caret - start, 0, text.Length - start));
        var before = measurer.MeasureWidth(prefix, layout.Font, layout.FontSize);
        var drawn = index < shaped.Count ? shaped[index].Layout : null;
        var drawnWidth = drawn?.Width ?? line.Width;
        var rightToLeft = drawn is { Lines.Count: > 0 } && drawn.Lines[0].RightToLeft;
        var left = line.X + ((line.Width - drawnWidth) * hx);
        var x = rightToLeft ? left + drawnWidth - before : left + before;
        return Bar(x, line.Y, line.Height, width);
    }

    /// <summary>The line the caret falls on and where that line starts in the text (lines drop the spaces they wrapped at).</summary>
    private static (int Index, int Start) FindLine(string text, int caret, IReadOnlyList<Zarnell.Engine.UI.TextLine> lines)
    {
        var from = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineText = lines[i].Text;
            var start = text.IndexOf(lineText, from, StringComparison.Ordinal);
            if (start < 0)
            {
                start = from;
            }

            if (caret <= start + lineText.Length || i == lines.Count - 1)
            {
                return (i, start);
            }

            from = start + lineText.Length;
        }

        return (0, 0);
    }

    private static RectangleF Bar(float x, float lineBottom, float lineHeight, float width) =>
        new(x - (width / 2f), lineBottom + (lineHeight * 0.1f), width, lineHeight * 0.8f);
}
