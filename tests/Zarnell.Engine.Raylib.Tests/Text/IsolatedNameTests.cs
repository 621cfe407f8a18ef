/*
 * Builds score rows of rank, name and score, with the name wrapped by BidiIsolate, and checks
 * where the parts land on screen. Row returns the row text and the character range of each part;
 * GlyphXs lays the row out and turns such a range into the x positions of its glyphs. The same
 * names go through a left-to-right and a right-to-left row, one test shows the row without the
 * isolate, and another checks the wrapped strings themselves.
 */
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Text;

/// <summary>Players' names of either direction inside score rows of either direction, isolated as the game shows them.</summary>
[Collection(BundledFontsCollection.Name)]
public sealed class IsolatedNameTests(BundledFonts fonts) : IDisposable
{
    private readonly TextShaper shaper = new(fonts.Library);

    public static TheoryData<string> Names =>
    [
        "Anna",
        "مرحبا",
        "שלום",
        "علي 99",
        "Ali علي",
        "123 سارة",
        "سارة (2)",
        "Bob 7",
        "evil\u2069\u202Ename", // a stray isolate end and an override must stay inside the name
        "\u2067open",
        "two\nlines",
    ];

    public void Dispose() => shaper.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void ALeftToRightRowKeepsItsRankLeftAndItsScoreRightOfTheName(string name)
    {
        var (rank, nameRange, score) = Row("7. ", name, " 12345", out var row);
        var xs = GlyphXs(row, "en");

        // The rightmost rank glyph must start left of the leftmost name glyph, so no part of the
        // name can slip in between or past the rank.
        Assert.True(xs(rank).Max < xs(nameRange).Min, $"rank not left of '{name}'");
        Assert.True(xs(nameRange).Max < xs(score).Min, $"score not right of '{name}'");
        AssertDigitsReadLeftToRight(row, "en", score);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ARightToLeftRowKeepsItsRankRightAndItsScoreLeftOfTheName(string name)
    {
        var (rank, nameRange, score) = Row("المركز 7: ", name, " 12345 نقطة", out var row);
        var xs = GlyphXs(row, "ar");

        // The mirror of the left-to-right row: here the part that comes first in the text stands
        // furthest right.
        Assert.True(xs(rank).Min > xs(nameRange).Max, $"rank not right of '{name}'");
        Assert.True(xs(nameRange).Min > xs(score).Max, $"score not left of '{name}'");
        AssertDigitsReadLeftToRight(row, "ar", score);
    }

    [Fact]
    public void WithoutTheIsolateAnArabicNameCarriesTheScoreToItsLeft()
    {
        // What the isolate prevents: the digits after a right-to-left name join its run.
        const string row = "7. مرحبا 12345";
        var layout = shaper.Layout(row, new Font(FontLibrary.Regular, "en"), new TextLayoutOptions(20));
        // In this row the name takes indices 3 to 7 and the score 9 to 13. Even the rightmost
        // digit ends up left of the whole name.
        var name = layout.Glyphs.Where(g => g.Cluster is >= 3 and < 8).Min(g => g.X);
        var score = layout.Glyphs.Where(g => g.Cluster >= 9).Max(g => g.X);
        Assert.True(score < name);
    }

    /// <summary>
    /// The name is wrapped in one isolate pair. An end without a start is dropped, a start without
    /// an end gets one, balanced pairs stay, and each paragraph separator becomes a space, so
    /// "\r\n" gives two. An empty name stays empty, with no controls added.
    /// </summary>
    [Theory]
    [InlineData("Anna", "\u2068Anna\u2069")]
    [InlineData("", "")]
    [InlineData("a\u2069b", "\u2068ab\u2069")]
    [InlineData("\u2067a", "\u2068\u2067a\u2069\u2069")]
    [InlineData("a\u2066b\u2069c", "\u2068a\u2066b\u2069c\u2069")]
    [InlineData("a\r\nb\u2029", "\u2068a  b \u2069")]
    public void WrapBalancesTheNamesOwnIsolatesAndKeepsItOneParagraph(string name, string expected) =>
        Assert.Equal(expected, BidiIsolate.Wrap(name));

    /// <summary>
    /// Ranges index into the finished row. For "7. ", "Anna" and " 12345" the wrapped name has 6
    /// characters: the rank is 0..1, the name 4..8 without its two isolate controls, and the score
    /// 10..15. The last range relies on a score of five digits.
    /// </summary>
    private static (Range Rank, Range Name, Range Score) Row(string before, string name, string after, out string row)
    {
        var isolated = BidiIsolate.Wrap(name);
        row = before + isolated + after;
        var digits = after.IndexOf('1', StringComparison.Ordinal);
        var rankAt = before.IndexOf('7', StringComparison.Ordinal);
        return (
            new Range(rankAt, rankAt + 1),
            new Range(before.Length + 1, before.Length + isolated.Length - 1),
            new Range(before.Length + isolated.Length + digits, before.Length + isolated.Length + digits + 5));
    }

    private Func<Range, (float Min, float Max)> GlyphXs(string row, string language)
    {
        // Hebrew has no glyphs in the bundled fonts; its boxes still stand where the letters would.
        var layout = shaper.Layout(row, new Font(FontLibrary.Regular, language), new TextLayoutOptions(20));
        return range =>
        {
            var (offset, length) = range.GetOffsetAndLength(row.Length);
            // Cluster is the index of a glyph's character in the row. Glyphs without advance, such
            // as controls and combining marks, take no room and would blur the positions.
            var glyphs = layout.Glyphs.Where(g => g.Cluster >= offset && g.Cluster < offset + length && g.Advance > 0).ToList();
            Assert.NotEmpty(glyphs);
            return (glyphs.Min(g => g.X), glyphs.Max(g => g.X));
        };
    }

    private void AssertDigitsReadLeftToRight(string row, string language, Range score)
    {
        var layout = shaper.Layout(row, new Font(FontLibrary.Regular, language), new TextLayoutOptions(20));
        var (offset, length) = score.GetOffsetAndLength(row.Length);
        // Sorts the digits by their place on screen and maps each back to its character, so the
        // string is what a reader sees from left to right.
        var digits = layout.Glyphs.Where(g => g.Cluster >= offset && g.Cluster < offset + length).OrderBy(g => g.X).Select(g => row[g.Cluster]);
        Assert.Equal("12345", string.Concat(digits));
    }
}
