using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Text metrics for label layout. The window backend supplies one that measures with the real (shaped) fonts;
/// headless runs use <see cref="HeadlessTextMeasurer"/>. Text is given in logical order; sizes are in pixels.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize);

    /// <summary>Distance between the tops of two lines at this size.</summary>
    float LineHeight(Font? font, float fontSize);

    /// <summary>
    /// Where lines of <paramref name="text"/> may break: <paramref name="breaks"/>[i] (i from 0 to the text's
    /// length) tells what may happen before UTF-16 index i. The font's language may change the rules (Japanese).
    /// </summary>
    void FindLineBreaks(ReadOnlySpan<char> text, Font? font, Span<LineBreak> breaks);
}
