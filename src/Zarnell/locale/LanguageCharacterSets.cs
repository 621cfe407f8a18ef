using System.Text;

namespace Zarnell.Locale;

/// <summary>
/// The characters each font must hold, for subsetting font files: every character of every text of the
/// languages that use the font (both A and B, since a label picks either), plus printable ASCII, which every
/// label may show whatever the language (digits, scores, prices, short codes such as "EN", player names).
/// </summary>
public static class LanguageCharacterSets
{
    public const string BaseCharacters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>Font name to its characters, each string in code point order without control characters.</summary>
    public static IReadOnlyDictionary<string, string> ByFontName()
    {
        var languages = AllLanguages.Table.Languages;
        var sets = new SortedDictionary<string, SortedSet<Rune>>(StringComparer.Ordinal);
        foreach (var text in AllLanguages.AllTexts())
        {
            var language = languages[text.LanguageIndex];
            AddAll(Set(sets, language.FontA), text.Text);
            AddAll(Set(sets, language.FontB), text.Text);
        }

        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (font, runes) in sets)
        {
            AddAll(runes, BaseCharacters);
            result[font] = string.Concat(runes.Select(r => r.ToString()));
        }

        return result;
    }

    /// <summary>A readable listing, one font per line: name, character count, characters.</summary>
    public static string Report()
    {
        var builder = new StringBuilder();
        foreach (var (font, characters) in ByFontName())
        {
            builder.Append(font).Append(" (").Append(characters.EnumerateRunes().Count()).Append("): ").Append(characters).Append('\n');
        }

        return builder.ToString();
    }

    private static SortedSet<Rune> Set(SortedDictionary<string, SortedSet<Rune>> sets, string font)
    {
        if (!sets.TryGetValue(font, out var set))
        {
            set = [];
            sets[font] = set;
        }

        return set;
    }

    private static void AddAll(SortedSet<Rune> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                set.Add(rune);
            }
        }
    }
}
