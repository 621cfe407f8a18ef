namespace Zarnell.Tests.Locale;

/// <summary>Which Unicode letters belong to the script each language is written in.</summary>
internal static class ScriptRanges
{
    private static readonly (int From, int To)[] Latin = [(0x0000, 0x024F), (0x0300, 0x036F), (0x1E00, 0x1EFF)];
    private static readonly (int From, int To)[] Cyrillic = [(0x0400, 0x04FF)];
    private static readonly (int From, int To)[] Arabic = [(0x0600, 0x06FF), (0x0750, 0x077F), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF)];
    private static readonly (int From, int To)[] Kana = [(0x3040, 0x30FF)];
    private static readonly (int From, int To)[] Han = [(0x4E00, 0x9FFF), (0x3400, 0x4DBF)];
    private static readonly (int From, int To)[] Hangul = [(0xAC00, 0xD7AF), (0x1100, 0x11FF), (0x3130, 0x318F)];

    /// <summary>The own script of a language index (empty for the Latin-script languages).</summary>
    public static (int From, int To)[] OwnScript(int language) => language switch
    {
        1 => Cyrillic,
        6 => Arabic,
        7 => [.. Kana, .. Han],
        8 => Hangul,
        9 => Han,
        _ => [],
    };

    public static bool IsLatin(int codePoint) => In(Latin, codePoint);

    public static bool In((int From, int To)[] ranges, int codePoint) => ranges.Any(r => codePoint >= r.From && codePoint <= r.To);
}
