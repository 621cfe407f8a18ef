using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;
using EngineFont = Zarnell.Engine.Rendering.Font;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Label metrics from the same shaper that draws the text, so lines break where the drawn text ends; the break
/// opportunities are the shaper's too (ICU's, by the font's language). Widths are cached per (font, size, text);
/// the cache holds at most <see cref="Capacity"/> texts and starts over when full (labels measure the same few
/// words again and again, so a refill is rare and cheap). Needs no window.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>The font labels without one use.</summary>
    public static readonly EngineFont DefaultFont = new(FontLibrary.Regular);

    // Follows trailing white space so the shaper, which drops white space at a line's end, still counts it.
    private const string Follower = "x";

    private readonly TextShaper shaper;
    private readonly Dictionary<(EngineFont Font, float Size), Dictionary<string, float>> widths = [];
    private int count;

    public RaylibTextMeasurer(TextShaper shaper, int capacity = 8192)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.shaper = shaper;
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Texts measured and kept.</summary>
    public int CachedCount => count;

    /// <summary>Layouts shaped to answer measurements (the cache's misses).</summary>
    public long ShapeCount { get; private set; }

    public float MeasureWidth(ReadOnlySpan<char> text, EngineFont? font, float fontSize)
    {
        if (text.IsEmpty || !(fontSize > 0f))
        {
            return 0f;
        }

        font ??= DefaultFont;
        if (!widths.TryGetValue((font, fontSize), out var bySize))
        {
            bySize = new Dictionary<string, float>(StringComparer.Ordinal);
            widths[(font, fontSize)] = bySize;
        }

        var lookup = bySize.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var width))
        {
            return width;
        }

        var key = text.ToString();
        width = Shape(key, font, fontSize);
        if (count >= Capacity)
        {
            // Animated scales make many sizes: drop those too, not only their texts.
            widths.Clear();
            bySize.Clear();
            widths[(font, fontSize)] = bySize;
            count = 0;
        }

        bySize[key] = width;
        count++;
        return width;
    }

    public float LineHeight(EngineFont? font, float fontSize)
    {
        var face = shaper.Library.Resolve((font ?? DefaultFont).Name).Primary;
        return (face.Ascender + face.Descender + face.LineGap) * fontSize / face.UnitsPerEm;
    }

    public void FindLineBreaks(string text, EngineFont? font, Span<LineBreak> breaks) =>
        shaper.FindLineBreaks(text, font ?? DefaultFont, breaks);

    private float Shape(string text, EngineFont font, float size)
    {
        var options = new TextLayoutOptions(size);
        ShapeCount++;
        if (!EndsInWhiteSpace(text))
        {
            return shaper.Layout(text, font, options).Width;
        }

        ShapeCount++;
        return shaper.Layout(text + Follower, font, options).Width - MeasureWidth(Follower, font, size);
    }

    private static bool EndsInWhiteSpace(string text) => TextShaper.IsWhiteSpace(text[^1]);
}
