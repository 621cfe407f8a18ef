using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Text metrics for label layout. The window backend supplies one that measures with the real (shaped) fonts;
/// headless runs use <see cref="HeadlessTextMeasurer"/>. Text is given in logical order; sizes are in pixels.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize);

    /// <summary>
    /// Width of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>: the
    /// same as the span's, but a measurer that keeps what it measured can keep the string itself when it is all of it.
    /// </summary>
    float MeasureWidth(string text, int start, int length, Font? font, float fontSize) =>
        MeasureWidth(text.AsSpan(start, length), font, fontSize);

    /// <summary>Distance between the tops of two lines at this size.</summary>
    float LineHeight(Font? font, float fontSize);

    /// <summary>
    /// Where lines of <paramref name="text"/> may break: <paramref name="breaks"/>[i] (i from 0 to the text's
    /// length) tells what may happen before UTF-16 index i. The font's language may change the rules (Japanese).
    /// </summary>
    void FindLineBreaks(string text, Font? font, Span<LineBreak> breaks);
}
