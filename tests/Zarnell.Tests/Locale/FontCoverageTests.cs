/*
 * Checks that the bundled fonts can draw the texts of the language tables. One test compares the
 * font names of both font sets with the library's chains and regional tags. The other shapes each
 * text of a language in its two fonts and gathers the layouts that report missing glyphs.
 * MissingCharacters then turns glyphs with id 0 back into characters, so that the failure says
 * what a font subset lacks. Each test loads its own library and disposes it.
 */
using System.Globalization;
using System.Text;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

/// <summary>The shipped font subsets against the language tables: every text the player can see has its glyphs.</summary>
public class FontCoverageTests
{
    public static TheoryData<int> LanguageIndices => [.. Enumerable.Range(0, AllLanguages.listLanguage.Count)];

    [Fact]
    public void EveryFontNameOfTheTablesIsRegisteredWithItsWeightAndRegionalForms()
    {
        using var library = FontLibrary.LoadBundled();
        var fontsA = LanguageResources.CreateFontsA();
        var fontsB = LanguageResources.CreateFontsB();
        var bold = library.Resolve(FontLibrary.Bold);
        var regular = library.Resolve(FontLibrary.Regular);
        Assert.NotSame(bold, regular);

        for (var language = 0; language < fontsA.Count; language++)
        {
            // Set A must resolve to the bold chain and set B to the regular one, as the same
            // object and not just an equal one.
            foreach (var (font, chain) in new[] { (fontsA[language], bold), (fontsB[language], regular) })
            {
                Assert.True(library.Contains(font.Name), $"{font.Name} is not registered and would fall back to the default font");
                Assert.Same(chain, library.Resolve(font.Name));
                var tag = library.LanguageOf(font.Name);
                // A name without a tag of its own passes. Otherwise both tags go through
                // ForShaping first, so different spellings that shape alike are accepted.
                Assert.True(
                    tag is null || LanguageTags.ForShaping(tag) == LanguageTags.ForShaping(font.Language),
                    $"{font.Name} stands for {tag} but language {AllLanguages.listLangShort[language]} shapes as {font.Language}");
            }
        }

        // The CJK names must carry their own regional forms even when a label does not pass the tag.
        Assert.Equal("ja", library.LanguageOf("UI-CJK-ja-Regular"));
        Assert.Equal("zh-Hans", library.LanguageOf("UI-CJK-zh-Bold"));
    }

    [Theory]
    [MemberData(nameof(LanguageIndices))]
    public void EveryTextLaysOutWithFontsAAndBWithoutAMissingGlyph(int language)
    {
        using var library = FontLibrary.LoadBundled();
        using var shaper = new TextShaper(library);
        var fonts = new[] { LanguageResources.CreateFontsA()[language], LanguageResources.CreateFontsB()[language] };
        var code = AllLanguages.listLangShort[language];
        var failures = new List<string>();
        var laidOut = 0;

        foreach (var text in AllLanguages.AllTexts().Where(t => t.LanguageIndex == language))
        {
            var plain = TextMarkup.WithoutColourTags(text.Text);
            foreach (var font in fonts)
            {
                // Tags are stripped beforehand, so their brackets and letters are not laid out as
                // text.
                var layout = shaper.Layout(plain, font, new TextLayoutOptions(24, 400));
                laidOut++;
                if (layout.MissingGlyphCount > 0)
                {
                    var key = text.Item is { } item ? $"{text.Key}[{item}]" : text.Key;
                    failures.Add($"{key} ({code}, {font.Name}): missing {MissingCharacters(layout)} in \"{plain.Replace("\n", "\\n", StringComparison.Ordinal)}\"");
                }
            }
        }

        // Each text counts twice, once per font, so at least 151 texts are needed. Without this
        // check an empty table would give no failures and pass.
        Assert.True(laidOut > 300, $"only {laidOut} layouts for {code}: the tables were not read");
        Assert.True(failures.Count == 0, $"{failures.Count} texts lack glyphs:\n{string.Join("\n", failures)}");
    }

    /// <summary>The characters of every cluster shaped to glyph 0, as "'x' U+0078".</summary>
    private static string MissingCharacters(TextLayout layout)
    {
        // Sorted and distinct, because glyphs need not come in text order, as in right-to-left
        // runs, and several glyphs can share a cluster.
        var clusters = layout.Glyphs.Select(g => g.Cluster).Distinct().Order().ToList();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var glyph in layout.Glyphs.Where(g => g.GlyphId == 0))
        {
            // A cluster ends where the next one starts, and the last ends with the text: with
            // clusters 0, 1 and 3 in five characters, cluster 1 covers [1..3] and cluster 3 covers
            // [3..5].
            var next = clusters.FirstOrDefault(c => c > glyph.Cluster, layout.Text.Length);
            // A cluster is a base and its marks; a line break after it is not part of it.
            foreach (var rune in layout.Text[glyph.Cluster..next].EnumerateRunes().TakeWhile(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r)))
            {
                missing.Add(Describe(rune));
            }
        }

        return string.Join(", ", missing);
    }

    /// <summary>
    /// Pads the code point to at least four hex digits, so 'é' gives "'é' U+00E9".
    /// </summary>
    private static string Describe(Rune rune) =>
        string.Create(CultureInfo.InvariantCulture, $"'{rune}' U+{rune.Value:X4}");
}
