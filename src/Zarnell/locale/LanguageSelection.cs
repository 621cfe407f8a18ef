namespace Zarnell.Locale;

/// <summary>
/// The table side of choosing a language: which index a detected device code or a stored short code stands
/// for, and which languages the list offers. The start-up load owns the stored flags and the order of steps.
/// </summary>
public static class LanguageSelection
{
    /// <summary>
    /// The language a device's two-letter code selects, or null when the code is no short code of a supported
    /// language (an English device yields "US", so it falls through to the stored choice).
    /// </summary>
    public static int? ForDeviceCode(string? code) => ForDeviceCode(code, AllLanguages.listLangShort, AllLanguages.listSupport);

    public static int? ForDeviceCode(string? code, IReadOnlyList<string> shortCodes, IReadOnlyList<bool> support)
    {
        var index = IndexOf(shortCodes, code);
        return index >= 0 && index < support.Count && support[index] ? index : null;
    }

    /// <summary>
    /// The language a stored short code selects: an unknown code means English (index 0); null when that
    /// language is not supported, in which case the current index stays.
    /// </summary>
    public static int? ForStoredCode(string? code) => ForStoredCode(code, AllLanguages.listLangShort, AllLanguages.listSupport);

    public static int? ForStoredCode(string? code, IReadOnlyList<string> shortCodes, IReadOnlyList<bool> support)
    {
        var index = Math.Max(IndexOf(shortCodes, code), 0);
        return index < support.Count && support[index] ? index : null;
    }

    /// <summary>The indexes the language list shows, in order.</summary>
    public static IEnumerable<int> Offered() => Offered(AllLanguages.listSupport);

    public static IEnumerable<int> Offered(IReadOnlyList<bool> support) =>
        Enumerable.Range(0, support.Count).Where(i => support[i]);

    private static int IndexOf(IReadOnlyList<string> shortCodes, string? code)
    {
        for (var i = 0; i < shortCodes.Count; i++)
        {
            if (string.Equals(shortCodes[i], code, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
