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
    private const char Follower = 'x';

    private readonly TextShaper shaper;
    private readonly TextLayout scratch = new();
    private readonly TextWidthCache widths;

    // A text measured for the first time is copied here to be shaped (the shaper takes characters it may keep).
    private char[] measured = new char[64];

    private const int BreakTextCapacity = 1024;
    private readonly HashSet<string> breakTexts = new(BreakTextCapacity, StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> breakTextsBySpan;

    public RaylibTextMeasurer(TextShaper shaper, int capacity = 8192)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.shaper = shaper;
        widths = new TextWidthCache(capacity);
        breakTextsBySpan = breakTexts.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Capacity => widths.Capacity;

    /// <summary>Texts measured and kept.</summary>
    public int CachedCount => widths.Count;

    /// <summary>Layouts shaped to answer measurements (the cache's misses).</summary>
    public long ShapeCount { get; private set; }

    public float MeasureWidth(ReadOnlySpan<char> text, EngineFont? font, float fontSize)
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

        width = Shape(text, font, fontSize);
        widths.Add(text, font, fontSize, width);
        return width;
    }

    public float LineHeight(EngineFont? font, float fontSize)
    {
        var face = shaper.Library.Resolve((font ?? DefaultFont).Name).Primary;
        return (face.Ascender + face.Descender + face.LineGap) * fontSize / face.UnitsPerEm;
    }

    public void FindLineBreaks(ReadOnlySpan<char> text, EngineFont? font, Span<LineBreak> breaks) =>
        shaper.FindLineBreaks(BreakText(text), font ?? DefaultFont, breaks);

    // ICU's break iterator takes a string. Only texts that do not fit on one line ask, and a wrapped label asks again
    // each time it moves (a list scrolling), so its string is kept rather than made again.
    private string BreakText(ReadOnlySpan<char> text)
    {
        if (breakTextsBySpan.TryGetValue(text, out var kept))
        {
            return kept;
        }

        if (breakTexts.Count >= BreakTextCapacity)
        {
            breakTexts.Clear();
        }

        kept = text.ToString();
        breakTexts.Add(kept);
        return kept;
    }

    private float Shape(ReadOnlySpan<char> text, EngineFont font, float size)
    {
        var options = new TextLayoutOptions(size);
        ShapeCount++;
        if (measured.Length < text.Length + 1)
        {
            measured = new char[System.Math.Max(text.Length + 1, measured.Length * 2)];
        }

        text.CopyTo(measured);
        if (!TextShaper.IsWhiteSpace(text[^1]))
        {
            return shaper.Layout(measured.AsMemory(0, text.Length), font, options, scratch).Width;
        }

        ShapeCount++;
        measured[text.Length] = Follower;
        var width = shaper.Layout(measured.AsMemory(0, text.Length + 1), font, options, scratch).Width;
        return width - MeasureWidth([Follower], font, size);
    }
}
