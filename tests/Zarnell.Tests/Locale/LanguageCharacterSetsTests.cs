/*
 * Compares the character set computed for each font name with the texts of the languages that use
 * it, and spot-checks that sets do not take in characters of other scripts.
 */
using Xunit.Abstractions;
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

public class LanguageCharacterSetsTests(ITestOutputHelper output)
{
    [Fact]
    public void EveryFontHoldsTheCharactersOfItsLanguagesAndNoOthers()
    {
        var sets = LanguageCharacterSets.ByFontName();
        output.WriteLine(LanguageCharacterSets.Report());

        // The sequences are compared in order, so the sets must also list their font names in
        // ordinal order.
        Assert.Equal(LanguageResources.FontNames().Order(StringComparer.Ordinal), sets.Keys);
        var fontsA = LanguageResources.CreateFontsA();
        foreach (var text in AllLanguages.AllTexts())
        {
            var characters = sets[fontsA[text.LanguageIndex].Name];
            // Line breaks are left out because they need no glyph.
            Assert.All(text.Text.Where(c => c != '\n'), c => Assert.Contains(c, characters));
        }

        Assert.All(sets.Values, characters => Assert.Contains("0123456789", characters, StringComparison.Ordinal));
        Assert.Contains('ệ', sets["UI-Latin-Regular"]);
        Assert.DoesNotContain('タ', sets["UI-CJK-ko-Bold"]);
        Assert.DoesNotContain('한', sets["UI-CJK-ja-Bold"]);
        Assert.DoesNotContain('\n', sets["UI-Latin-Bold"]);
    }
}
