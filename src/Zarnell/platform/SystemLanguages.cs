using System.Globalization;

namespace Zarnell.Platform;

/// <summary>
/// The device language names the game knows (the country detector's language table spells them so), with the
/// ISO 639-1 codes that map to each. Used to read <c>--lang</c> and the machine's UI culture.
/// </summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    private static readonly (string Name, string[] Codes)[] Table =
    [
        ("Afrikaans", ["af"]),
        ("Arabic", ["ar"]),
        ("Basque", ["eu"]),
        ("Belarusian", ["be"]),
        ("Bulgarian", ["bg"]),
        ("Catalan", ["ca"]),
        ("Chinese", ["zh"]),
        ("Czech", ["cs"]),
        ("Danish", ["da"]),
        ("Dutch", ["nl"]),
        ("English", ["en"]),
        ("Estonian", ["et"]),
        ("Faroese", ["fo"]),
        ("Finnish", ["fi"]),
        ("French", ["fr"]),
        ("German", ["de"]),
        ("Greek", ["el"]),
        ("Hebrew", ["he", "iw"]),
        ("Hungarian", ["hu"]),
        ("Icelandic", ["is"]),
        ("Indonesian", ["id", "in"]),
        ("Italian", ["it"]),
        ("Japanese", ["ja"]),
        ("Korean", ["ko"]),
        ("Latvian", ["lv"]),
        ("Lithuanian", ["lt"]),
        ("Norwegian", ["no", "nb", "nn"]),
        ("Polish", ["pl"]),
        ("Portuguese", ["pt"]),
        ("Romanian", ["ro"]),
        ("Russian", ["ru"]),
        ("SerboCroatian", ["sh", "sr", "hr", "bs"]),
        ("Slovak", ["sk"]),
        ("Slovenian", ["sl"]),
        ("Spanish", ["es"]),
        ("Swedish", ["sv"]),
        ("Thai", ["th"]),
        ("Turkish", ["tr"]),
        ("Ukrainian", ["uk"]),
        ("Vietnamese", ["vi"]),
        ("ChineseSimplified", []),
        ("ChineseTraditional", []),
        (Unknown, []),
    ];

    public static IEnumerable<string> Names => Table.Select(static row => row.Name);

    /// <summary>
    /// A table name (any letter case) or a two-letter code to the table's spelling of the language.
    /// False for anything else.
    /// </summary>
    public static bool TryResolve(string nameOrCode, out string name)
    {
        foreach (var row in Table)
        {
            if (string.Equals(row.Name, nameOrCode, StringComparison.OrdinalIgnoreCase)
                || row.Codes.Contains(nameOrCode, StringComparer.OrdinalIgnoreCase))
            {
                name = row.Name;
                return true;
            }
        }

        name = "";
        return false;
    }

    /// <summary>The language of a culture; Chinese scripts are told apart, anything not in the table is "Unknown".</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Name.Length == 0)
        {
            return Unknown;
        }

        var code = culture.TwoLetterISOLanguageName;
        if (code == "zh")
        {
            var name = culture.Name;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase))
            {
                return "ChineseTraditional";
            }

            return name.Contains("Hans", StringComparison.OrdinalIgnoreCase) || name.EndsWith("CN", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("SG", StringComparison.OrdinalIgnoreCase)
                ? "ChineseSimplified"
                : "Chinese";
        }

        return TryResolve(code, out var found) ? found : Unknown;
    }
}
