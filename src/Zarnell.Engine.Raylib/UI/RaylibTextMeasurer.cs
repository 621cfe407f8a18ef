using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;
using EngineFont = Zarnell.Engine.Rendering.Font;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Label metrics from the same shaper that draws the text, so lines break where the drawn text ends; the break
/// opportunities are the shaper's too (ICU's, by the font's language). Widths are cached per (font, size, text)
/// (<see cref="TextWidthCache"/>); the cache holds at most <see cref="Capacity"/> texts and starts over when full
/// (labels measure the same few words again and again, so a refill is rare and cheap). Needs no window.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>The font labels without one use.</summary>
    public static readonly EngineFont DefaultFont = new(FontLibrary.Regular);

    // Follows trailing white space so the shaper, which drops white space at a line's end, still counts it.
    private const string Follower = "x";

    private readonly TextShaper shaper;
    private readonly TextLayout scratch = new();
    private readonly TextWidthCache widths;

    public RaylibTextMeasurer(TextShaper shaper, int capacity = 8192)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.shaper = shaper;
        widths = new TextWidthCache(capacity);
    }

    public int Capacity => widths.Capacity;

    /// <summary>Texts measured and kept.</summary>
    public int CachedCount => widths.Count;

    /// <summary>Layouts shaped to answer measurements (the cache's misses).</summary>
    public long ShapeCount { get; private set; }

    public float MeasureWidth(ReadOnlySpan<char> text, EngineFont? font, float fontSize) =>
        Measure(text, null, font, fontSize);

    /// <summary>As the span's width; a text that is all of <paramref name="text"/> is shaped without a copy.</summary>
    public float MeasureWidth(string text, int start, int length, EngineFont? font, float fontSize) =>
        Measure(text.AsSpan(start, length), start == 0 && length == text.Length ? text : null, font, fontSize);

    public float LineHeight(EngineFont? font, float fontSize)
    {
        var face = shaper.Library.Resolve((font ?? DefaultFont).Name).Primary;
        return (face.Ascender + face.Descender + face.LineGap) * fontSize / face.UnitsPerEm;
    }

    public void FindLineBreaks(string text, EngineFont? font, Span<LineBreak> breaks) =>
        shaper.FindLineBreaks(text, font ?? DefaultFont, breaks);

    private float Measure(ReadOnlySpan<char> text, string? whole, EngineFont? font, float fontSize)
    {
        if (text.IsEmpty || !(fontSize > 0f))
        {
            return 0f;
        }

        font ??= DefaultFont;
        if (widths.TryGet(text, font, fontSize, out var width))
        {
            return width;
        }

        width = Shape(whole ?? text.ToString(), font, fontSize);
        widths.Add(text, font, fontSize, width);
        return width;
    }

    private float Shape(string text, EngineFont font, float size)
    {
        var options = new TextLayoutOptions(size);
        ShapeCount++;
        if (!EndsInWhiteSpace(text))
        {
            return shaper.Layout(text, font, options, scratch).Width;
        }

        ShapeCount++;
        var width = shaper.Layout(text + Follower, font, options, scratch).Width;
        return width - MeasureWidth(Follower, font, size);
    }

    private static bool EndsInWhiteSpace(string text) => TextShaper.IsWhiteSpace(text[^1]);
}
