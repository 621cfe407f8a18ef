/*
 * Checks what TextShaper makes of real text: joined Arabic forms, the visual order of mixed
 * directions, the choice of face and language form, missing characters, colours and measuring.
 * Most tests lay out one line and find glyphs by Cluster, the index of their character in the
 * text, then compare X to see what stands left or right. Others compare glyph ids with those of a
 * reference layout.
 */
using System.Text;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class ShapingTests(BundledFonts fonts) : IDisposable
{
    private readonly TextShaper shaper = new(fonts.Library);

    public void Dispose() => shaper.Dispose();

    /// <summary>
    /// Shapes with the regular font and, unless told otherwise, without wrapping. The direction is
    /// left at the option's default, so tests that need a certain one call the shaper themselves.
    /// </summary>
    private TextLayout Lay(string text, string language = "en", float size = 32, float maxWidth = float.PositiveInfinity) =>
        shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(size, maxWidth));

    [Fact]
    public void BracketsAroundAMixedPhraseInRightToLeftTextAreBothMirroredAndFaceEachOther()
    {
        const string text = "مرحبا abc (def مرحبا) عالم";
        var layout = shaper.Layout(text, new Font(FontLibrary.Regular, "ar"), new TextLayoutOptions(32, Direction: TextDirection.RightToLeft));
        // The two brackets laid out alone in left-to-right text give the unmirrored glyph ids to
        // compare with.
        var open = Lay("(").Glyphs.Single().GlyphId;
        var close = Lay(")").Glyphs.Single().GlyphId;
        var opening = layout.Glyphs.Single(g => g.Cluster == text.IndexOf('(', StringComparison.Ordinal));
        var closing = layout.Glyphs.Single(g => g.Cluster == text.IndexOf(')', StringComparison.Ordinal));

        // Both are right-to-left, so both are drawn mirrored, the logical opening one on the right: ") … (" read
        // from the right is "( … )".
        Assert.Equal(close, opening.GlyphId);
        Assert.Equal(open, closing.GlyphId);
        Assert.True(opening.X > closing.X);
    }

    [Fact]
    public void ArabicLettersTakeJoinedFormsAndRunRightToLeft()
    {
        const string word = "عربى";
        var layout = Lay(word, "ar");

        // Each letter shaped by itself has no neighbour to join, which gives its isolated form.
        var isolated = word.Select(c => Lay(c.ToString(), "ar").Glyphs.Single().GlyphId).ToArray();
        // Sorting by cluster puts the glyphs in reading order, so each index matches the same
        // letter in the isolated list.
        var joined = layout.Glyphs.OrderBy(g => g.Cluster).Select(g => g.GlyphId).ToArray();
        // One glyph for each letter: the comparisons below would be off if letters had merged.
        Assert.Equal(4, joined.Length);
        // ع starts the word and ر follows it: both change from their isolated forms; ر does not join left,
        // so ب restarts the word and ى ends it.
        Assert.NotEqual(isolated[0], joined[0]);
        Assert.NotEqual(isolated[1], joined[1]);
        Assert.NotEqual(isolated[2], joined[2]);
        Assert.NotEqual(isolated[3], joined[3]);

        // Logical order runs from right to left on screen.
        var byCluster = layout.Glyphs.OrderBy(g => g.Cluster).Select(g => g.X).ToArray();
        // Each letter must stand to the right of the one that follows it.
        Assert.True(byCluster.Zip(byCluster.Skip(1)).All(p => p.First > p.Second), string.Join(", ", byCluster));
        Assert.True(layout.Lines.Single().RightToLeft);
        Assert.Equal(0, layout.MissingGlyphCount);
    }

    [Theory]
    [InlineData(TextDirection.Auto, true)] // right-to-left from the first letter: the leading dots start the line on the right
    [InlineData(TextDirection.RightToLeft, true)]
    [InlineData(TextDirection.LeftToRight, false)] // a left-to-right base keeps them on the left, after the Arabic run
    public void LeadingPunctuationFollowsTheParagraphDirection(TextDirection direction, bool dotsOnTheRight)
    {
        const string text = "...انتظر لحظة";
        var layout = shaper.Layout(text, new Font(FontLibrary.Regular, "ar"), new TextLayoutOptions(32, Direction: direction));
        // The dots are characters 0 to 2, and the Arabic text starts at 3.
        var dots = layout.Glyphs.Where(g => g.Cluster < 3).Select(g => g.X).ToArray();
        var letters = layout.Glyphs.Where(g => g.Cluster >= 3).Select(g => g.X).ToArray();

        Assert.Equal(3, dots.Length);
        // The two checks together require the dots to lie wholly on one side. Dots spread around
        // the letters would fail in either case.
        Assert.Equal(dotsOnTheRight, dots.Min() > letters.Max());
        Assert.Equal(!dotsOnTheRight, dots.Max() < letters.Min());
        // The Arabic words read right to left either way: the first letter is right of the last.
        Assert.True(layout.Glyphs.Single(g => g.Cluster == 3).X > layout.Glyphs.Single(g => g.Cluster == text.Length - 1).X);
    }

    [Fact]
    public void NeutralBetweenArabicWordsStaysBetweenThem()
    {
        const string text = "الفوز ? مرات";
        var layout = Lay(text, "ar");
        var mark = layout.Glyphs.Single(g => g.Cluster == text.IndexOf('?')).X;
        // The first word takes indices 0 to 4, the mark is at 6 between two spaces, and the last
        // word starts at 8. Earlier text must stand to the right of the mark and later text to its
        // left.
        Assert.True(layout.Glyphs.Where(g => g.Cluster < 5).All(g => g.X > mark));
        Assert.True(layout.Glyphs.Where(g => g.Cluster > 7).All(g => g.X < mark));
    }

    [Fact]
    public void NumbersInsideArabicReadLeftToRight()
    {
        const string text = "اجمع 300 عملة";
        var layout = Lay(text, "ar");
        var three = layout.Glyphs.Single(g => g.Cluster == text.IndexOf('3'));
        // The 3 is at index 5, so these are the zeros at 6 and 7.
        var zeros = layout.Glyphs.Where(g => g.Cluster > text.IndexOf('3') && g.Cluster <= text.IndexOf('3') + 2).ToArray();
        Assert.All(zeros, z => Assert.True(z.X > three.X));
        // The first Arabic word is on the right of the number, the last one on its left.
        Assert.True(layout.Glyphs.Single(g => g.Cluster == 0).X > three.X);
        Assert.True(layout.Glyphs.Single(g => g.Cluster == text.Length - 1).X < three.X);
    }

    [Fact]
    public void ArabicWordInsideLatinTextIsReversedInPlace()
    {
        const string text = "Hi عربى!";
        var layout = Lay(text);
        float X(int cluster) => layout.Glyphs.Single(g => g.Cluster == cluster).X;
        // The Arabic word takes indices 3 to 6, between "Hi " and the "!" at 7.
        var arabic = Enumerable.Range(3, 4).Select(X).ToArray();
        Assert.False(layout.Lines.Single().RightToLeft);
        Assert.True(X(0) < X(1) && X(1) < arabic.Min());
        Assert.True(arabic.Zip(arabic.Skip(1)).All(p => p.First > p.Second));
        // The mark after the word follows the left-to-right line, so it stands right of the whole
        // word and not at its reading end on the left.
        Assert.True(X(7) > arabic.Max());
    }

    [Fact]
    public void DecomposedAndPrecomposedVietnameseBothShapeWithoutMissingGlyphs()
    {
        const string text = "Tiếng Việt Chờ giây lát Thắng";
        var composed = Lay(text.Normalize(NormalizationForm.FormC), "vi");
        var decomposed = Lay(text.Normalize(NormalizationForm.FormD), "vi");

        // Makes sure that the two forms really differ, or the comparison would prove nothing.
        Assert.NotEqual(text.Normalize(NormalizationForm.FormC).Length, text.Normalize(NormalizationForm.FormD).Length);
        Assert.Equal(0, composed.MissingGlyphCount);
        Assert.Equal(0, decomposed.MissingGlyphCount);
        // Accents placed as separate marks must add no width, apart from a small tolerance.
        Assert.Equal(composed.Width, decomposed.Width, 0.5f);
    }

    [Fact]
    public void LanguageTagPicksJapaneseOrChineseFormsOfTheSameCharacter()
    {
        var japanese = Lay("直", "ja").Glyphs.Single();
        var chinese = Lay("直", "zh").Glyphs.Single();
        var simplified = Lay("直", "zh-Hans").Glyphs.Single();

        // Glyph 0 stands for a missing character, so the comparisons below would mean little with
        // it.
        Assert.NotEqual(0u, japanese.GlyphId);
        Assert.NotEqual(japanese.GlyphId, chinese.GlyphId);
        Assert.Equal(chinese.GlyphId, simplified.GlyphId);
        // The same face serves both languages, so the different shapes come from the language tag
        // and not from a switch of font.
        Assert.Equal(japanese.FaceId, chinese.FaceId);
    }

    [Fact]
    public void EachScriptIsShapedWithTheFaceThatCoversIt()
    {
        const string text = "Tap عربى 日本語 한국어 Русский";
        var layout = Lay(text);
        // Goes from the character to its index in the text, to the glyph of that cluster, to the
        // name of its face. It takes the first match, so each character asked for should be one
        // whose first occurrence lies in the wanted script.
        string FaceOf(char c) => fonts.Library.Faces[layout.Glyphs.First(g => g.Cluster == text.IndexOf(c)).FaceId].Name;

        // The hyphen matters: "NotoSans-" does not match names such as "NotoSansArabicUI-" or
        // "NotoSansCJKsc-".
        Assert.Contains("NotoSans-", FaceOf('T'), StringComparison.Ordinal);
        Assert.Contains("Arabic", FaceOf('ع'), StringComparison.Ordinal);
        Assert.Contains("CJK", FaceOf('日'), StringComparison.Ordinal);
        Assert.Contains("CJK", FaceOf('한'), StringComparison.Ordinal);
        Assert.Contains("NotoSans-", FaceOf('Р'), StringComparison.Ordinal);
        Assert.Equal(0, layout.MissingGlyphCount);
    }

    /// <summary>
    /// The punctuation comes before the CJK characters in one sample and after them in the other,
    /// so the face must be taken from either side.
    /// </summary>
    [Theory]
    [InlineData("? 回勝つ", "ja")]
    [InlineData("稍等片刻...", "zh")]
    public void PunctuationNextToCjkUsesTheCjkFace(string text, string language)
    {
        var layout = Lay(text, language);
        Assert.Single(layout.Glyphs.Select(g => g.FaceId).Distinct());
    }

    [Fact]
    public void CharactersNoFontHasBecomeBoxesWithoutFailing()
    {
        // Thai and an emoji are in no bundled font; a lone surrogate is shown as the replacement character.
        var text = "A\u0E01B\U0001F600C" + '\uD800' + "D";
        var layout = Lay(text);

        // Only the Thai letter and the emoji count as missing. The lone surrogate does not,
        // because the replacement character has a glyph.
        Assert.Equal(2, layout.MissingGlyphCount);
        // A box has to take up room, or the text after it would be drawn on top of it.
        Assert.All(layout.Glyphs.Where(g => g.GlyphId == 0), g => Assert.True(g.Advance > 0));
        // A, B, C, D and the replacement character.
        Assert.Equal(5, layout.Glyphs.Count(g => g.GlyphId != 0));
        Assert.True(layout.Width > 0);
    }

    [Fact]
    public void SpanColoursFollowTheirCharactersEvenInsideAJoinedWord()
    {
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var plain = Lay("عربى", "ar");
        var spans = new[] { new TextSpan("عر", red), new TextSpan("بى", green) };
        var coloured = shaper.Layout(spans, new Font(FontLibrary.Regular, "ar"), new TextLayoutOptions(32));

        // Equal glyph ids show that the word is shaped as a whole. Shaped span by span, the
        // letters at the border would lose their joined forms.
        Assert.Equal(plain.Glyphs.Select(g => g.GlyphId), coloured.Glyphs.Select(g => g.GlyphId));
        // Clusters count through the spans put together: 0 and 1 belong to the first, 2 and 3 to
        // the second.
        Assert.All(coloured.Glyphs, g => Assert.Equal(g.Cluster < 2 ? red : green, g.Color));
    }

    [Fact]
    public void MeasureGrowsWithSizeAndAnEmptyTextIsEmpty()
    {
        var font = new Font(FontLibrary.Bold);
        var small = shaper.Measure("SELECTED", font, 20);
        var large = shaper.Measure("SELECTED", font, 40);

        // Width and height must grow in proportion to the size, so doubling the size doubles both.
        Assert.Equal(small.X * 2, large.X, 0.01f);
        Assert.Equal(small.Y * 2, large.Y, 0.01f);
        Assert.Equal(System.Numerics.Vector2.Zero, shaper.Measure(string.Empty, font, 20));
    }

    [Fact]
    public void UnknownFontNameFallsBackToTheDefaultFont()
    {
        var layout = shaper.Layout("Tap", new Font("no such font"), new TextLayoutOptions(20));
        // The glyph must come from the primary face of the library's default font.
        Assert.Equal(fonts.Library.Default!.Primary.Id, layout.Glyphs[0].FaceId);
    }
}
