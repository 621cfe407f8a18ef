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
}
