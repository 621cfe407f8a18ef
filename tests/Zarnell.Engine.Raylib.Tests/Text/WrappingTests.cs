/*
 * Lays out short texts at size 20 through one TextShaper and checks where the lines break and
 * where their glyphs land. Lay builds the layout, and LineText cuts a line's characters back out
 * of the text by its start and length. xUnit creates the class anew for each test, so each has its
 * own shaper over the collection's font library and disposes it afterwards.
 */
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class WrappingTests(BundledFonts fonts) : IDisposable
{
    private readonly TextShaper shaper = new(fonts.Library);

    public void Dispose() => shaper.Dispose();

    private TextLayout Lay(string text, float maxWidth, string language = "en", TextAlignment alignment = TextAlignment.Left) =>
        shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(20, maxWidth, alignment));

    private static string LineText(TextLayout layout, TextLine line) => layout.Text.Substring(line.Start, line.Length);

    [Fact]
    public void LatinWrapsAtSpacesWithinTheWidth()
    {
        const string text = "While running, you will see different items on your way. Pick them up.";
        var layout = Lay(text, 150);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 150, $"{l.Width}"));
        // Joining the lines must give back the whole text, so a space at a wrap stays in the range
        // of the line it ends. The next line therefore starts on a visible character.
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => LineText(layout, l))));
        Assert.All(layout.Lines.Skip(1), l => Assert.NotEqual(' ', text[l.Start]));
        Assert.All(layout.Lines.SkipLast(1), l => Assert.Equal(' ', text[l.Start + l.Length - 1]));
        Assert.Equal(layout.Lines.Sum(l => l.Height), layout.Height, 0.01f);
        Assert.True(layout.Lines.Zip(layout.Lines.Skip(1)).All(p => p.Second.Baseline > p.First.Baseline));
        // Trailing spaces are not drawn.
        Assert.DoesNotContain(layout.Glyphs, g => text[g.Cluster] == ' ' && layout.Lines.Any(l => g.Cluster == l.Start + l.Length - 1));
    }

    [Fact]
    public void ChineseAndJapaneseWrapBetweenCharactersButNotBeforeClosingPunctuation()
    {
        const string chinese = "收集金币，尽可能跑得更远！收集金币，尽可能跑得更远！";
        var layout = Lay(chinese, 100, "zh");

        Assert.True(layout.Lines.Count >= 4);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 100));
        // Closing marks must stay with the character before them, even when the width would allow
        // a break there.
        Assert.All(layout.Lines.Skip(1), l => Assert.DoesNotContain(chinese[l.Start], "，！"));
        Assert.Equal(chinese, string.Concat(layout.Lines.Select(l => LineText(layout, l))));
    }

    [Fact]
    public void AWordWiderThanTheLineIsCutRatherThanOverflowing()
    {
        // The text has no space to break at, so the cut falls inside the word. The length check
        // rules out empty lines.
        var layout = Lay("SCOREBOOSTERSCOREBOOSTER", 60);
        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 60 && l.Length > 0));
    }

    [Fact]
    public void LineBreaksAlwaysStartANewLine()
    {
        // With unlimited width only the newlines break. They belong to no line's range, and two in
        // a row give an empty line that still has height.
        var layout = Lay("Gorgeous moves!\nLet's GO!\n\nEnd", float.PositiveInfinity);
        Assert.Equal(["Gorgeous moves!", "Let's GO!", "", "End"], layout.Lines.Select(l => LineText(layout, l)));
        Assert.True(layout.Lines[2].Height > 0);
    }

    [Fact]
    public void ArabicWrapsAtSpacesAndEachLineReadsRightToLeft()
    {
        const string text = "اجمع العملات والمفاتيح واركض أبعد ما يمكنك!";
        var layout = Lay(text, 120, "ar");

        Assert.True(layout.Lines.Count >= 2);
        Assert.Equal(0, layout.MissingGlyphCount);
        foreach (var line in layout.Lines)
        {
            Assert.True(line.RightToLeft);
            var glyphs = layout.Glyphs.Skip(line.FirstGlyph).Take(line.GlyphCount).ToList();
            // The lowest cluster is the first character in reading order, so in a right-to-left
            // line it must have the greatest X.
            var first = glyphs.MinBy(g => g.Cluster);
            Assert.Equal(glyphs.Max(g => g.X), first.X);
        }
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void AlignmentPlacesEachLineInTheBox(TextAlignment alignment, float factor)
    {
        var layout = Lay("Tap to play\nOK", 300, alignment: alignment);
        foreach (var line in layout.Lines)
        {
            Assert.Equal((300 - line.Width) * factor, line.X, 0.01f);
            Assert.Equal(line.X, layout.Glyphs[line.FirstGlyph].X, 2f);
        }
    }
}
