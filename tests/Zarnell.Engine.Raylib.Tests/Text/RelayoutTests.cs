/*
 * Checks that a TextLayout can be filled again and again. The first test compares a used layout
 * with a fresh one, field by field, so nothing of the earlier text may remain. The second fills
 * the same layouts with many short scores and requires that, once their buffers have grown, no
 * managed memory is allocated.
 */
using System.Globalization;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class RelayoutTests(BundledFonts fonts) : IDisposable
{
    private readonly TextShaper shaper = new(fonts.Library);

    public void Dispose() => shaper.Dispose();

    /// <summary>
    /// The samples cover plain digits, a tab and a newline, wrapping at spaces, mixed directions
    /// with brackets, wrapping without spaces, and clusters of several characters. An infinite
    /// width means that only newlines end a line.
    /// </summary>
    public static TheoryData<string, string, float> Texts => new()
    {
        { "12345", "en", float.PositiveInfinity },
        { "Score\t42\nBest 9001", "en", float.PositiveInfinity },
        { "a longer sentence that has to wrap at a narrow width", "en", 120f },
        { "مرحبا abc (def مرحبا) عالم", "ar", float.PositiveInfinity },
        { "日本語のテキストを折り返す", "ja", 90f },
        { "e\u0301 👍🏽 x", "en", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void LayingOutIntoAUsedLayoutGivesWhatAFreshLayoutGives(string text, string language, float maxWidth)
    {
        var font = new Font(FontLibrary.Regular, language);
        // Centring makes the glyph positions depend on the line width, so a stale width would show
        // up as well.
        var options = new TextLayoutOptions(28, maxWidth, TextAlignment.Center);
        var reused = new TextLayout();

        // A longer, different text first leaves buffers, runs and lists to be refilled.
        shaper.Layout("مرحبا ثم نص أطول بكثير من النص التالي 123 وأكثر\nsecond paragraph", font, options, reused);
        shaper.Layout(text, font, options, reused);
        var fresh = shaper.Layout(text, font, options);

        Assert.Equal(fresh.Text, reused.Text);
        Assert.Equal(fresh.Glyphs, reused.Glyphs);
        Assert.Equal(fresh.Lines, reused.Lines);
        Assert.Equal(fresh.Bounds, reused.Bounds);
        Assert.Equal(fresh.MissingGlyphCount, reused.MissingGlyphCount);
    }

    [Fact]
    public void RelayingOutAWarmLabelAllocatesNothing()
    {
        // The scores run from "0" to "27,263", so the number of glyphs changes from one layout to
        // the next.
        var scores = Enumerable.Range(0, 200).Select(i => (i * 137).ToString("N0", CultureInfo.InvariantCulture)).ToArray();
        var regular = new Font(FontLibrary.Regular);
        var bold = new Font(FontLibrary.Bold);
        var layout = new TextLayout();
        var marked = new TextLayout();
        List<TextSpan> spans = [new("×", Color.White), new("2", Color.Black)];
        void RelayoutAll()
        {
            foreach (var score in scores)
            {
                shaper.Layout(score, regular, new TextLayoutOptions(40), layout);
                shaper.Layout(spans, bold, new TextLayoutOptions(40), marked);
            }
        }

        // The first pass may allocate: it grows the buffers to the longest text and fills whatever
        // the shaper keeps. Only the second pass is measured.
        RelayoutAll();
        // Counts the allocations of this thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RelayoutAll();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured pass really laid out text.
        Assert.NotEmpty(layout.Glyphs);
    }
}
