using System.Buffers;
using System.Globalization;
using System.Text;
using Icu;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Line-break opportunities from ICU's line break iterator (UAX #14 with the language's tailoring: Korean and CJK
/// break between syllables and ideographs, never before closing punctuation or "!"; Japanese and Chinese by the
/// strict rules, never before small kana or "ー" either). Between two character clusters without an opportunity,
/// an emergency cut is allowed unless the next character may not start a line or the previous may not end one, by
/// their line-break classes. One iterator per language is kept.
/// </summary>
public sealed class IcuLineBreaker : IDisposable
{
    // Unicode line-break classes (ICU's ULineBreak values) that UAX #14 never lets a line start with.
    private static readonly HashSet<int> NoStart =
    [
        4, // BA break after (hyphens, spaces of fixed width)
        6, // BK mandatory break
        8, // CL close punctuation
        9, // CM combining mark
        10, // CR
        11, // EX exclamation and interrogation
        12, // GL non-breaking glue
        13, // HY hyphen
        16, // IS infix separator (, . : ;)
        17, // LF
        18, // NS non-starter
        26, // SP space
        27, // SY symbols allowing a break after (/)
        28, // ZW zero-width space
        29, // NL next line
        30, // WJ word joiner
        36, // CP close parenthesis
        37, // CJ conditional Japanese starter (small kana)
        42, // ZWJ
    ];

    // Classes no line may end with.
    private static readonly HashSet<int> NoEnd =
    [
        12, // GL
        20, // OP open punctuation
        30, // WJ
    ];

    private const int HardRuleStatus = 100;

    private readonly Dictionary<string, BreakIterator> iterators = new(StringComparer.OrdinalIgnoreCase);

    public IcuLineBreaker()
    {
        IcuRuntime.EnsureStarted();
    }

    /// <summary>
    /// Fills <paramref name="breaks"/>[i] with what may happen before UTF-16 index i of <paramref name="text"/>
    /// (i from 0 to its length) for a text in <paramref name="language"/> (BCP 47; null for the default rules).
    /// </summary>
    public void Find(string text, string? language, Span<LineBreak> breaks)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(breaks.Length, text.Length + 1, nameof(breaks));
        breaks[..(text.Length + 1)].Clear();
        if (text.Length == 0)
        {
            breaks[0] = LineBreak.Mandatory;
            return;
        }

        // Cluster boundaries without an opportunity: emergency cuts where the classes allow one.
        for (var at = StringInfo.GetNextTextElementLength(text, 0); at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
        {
            if (!NoStart.Contains(LineBreakClass(CodepointAt(text, at))) && !NoEnd.Contains(LineBreakClass(CodepointBefore(text, at))))
            {
                breaks[at] = LineBreak.Emergency;
            }
        }

        var iterator = IteratorFor(language);
        iterator.SetText(text);
        for (var at = iterator.MoveNext(); at != BreakIterator.DONE && at < text.Length; at = iterator.MoveNext())
        {
            breaks[at] = iterator.GetRuleStatus() >= HardRuleStatus ? LineBreak.Mandatory : LineBreak.Allowed;
        }

        breaks[text.Length] = LineBreak.Mandatory;
    }

    public void Dispose()
    {
        foreach (var iterator in iterators.Values)
        {
            iterator.Dispose();
        }

        iterators.Clear();
    }

    private static int CodepointAt(string text, int at) =>
        Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out _) == OperationStatus.Done ? rune.Value : Rune.ReplacementChar.Value;

    private static int CodepointBefore(string text, int at) =>
        Rune.DecodeLastFromUtf16(text.AsSpan(0, at), out var rune, out _) == OperationStatus.Done ? rune.Value : Rune.ReplacementChar.Value;

    private static int LineBreakClass(int codepoint) => Character.GetIntPropertyValue(codepoint, Character.UProperty.LINE_BREAK);

    // Japanese and Chinese take the strict rules: no line starts with a small kana or the prolonged sound mark "ー".
    private static string LocaleOf(string language)
    {
        var locale = language.Replace('-', '_');
        return locale.StartsWith("ja", StringComparison.OrdinalIgnoreCase) || locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            ? locale + "@lb=strict"
            : locale;
    }

    private BreakIterator IteratorFor(string? language)
    {
        var key = string.IsNullOrWhiteSpace(language) ? "en" : language;
        if (!iterators.TryGetValue(key, out var iterator))
        {
            iterator = BreakIterator.CreateLineInstance(new Locale(LocaleOf(key)));
            iterators[key] = iterator;
        }

        return iterator;
    }
}
