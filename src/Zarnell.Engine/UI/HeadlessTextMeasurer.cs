using System.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Metrics without fonts, for headless runs and tests: half the font size per character, the full size for
/// full-width (CJK, Hangul) characters, nothing for combining marks; lines 1.2 × the size apart; line breaks
/// from <see cref="BasicLineBreaks"/>.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static HeadlessTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize)
    {
        var width = 0f;
        foreach (var r in text.EnumerateRunes())
        {
            if (UnicodeClasses.IsZeroWidth(r))
            {
                continue;
            }

            width += UnicodeClasses.IsWide(r) ? fontSize : fontSize * 0.5f;
        }

        return width;
    }

    public float LineHeight(Font? font, float fontSize) => fontSize * 1.2f;

    public void FindLineBreaks(ReadOnlySpan<char> text, Font? font, Span<LineBreak> breaks) => BasicLineBreaks.Find(text, breaks);
}
