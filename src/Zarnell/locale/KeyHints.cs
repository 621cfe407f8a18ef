namespace Zarnell.Locale;

/// <summary>
/// The desktop's key beside a gesture's prompt: a key cap before the language's own text ("[A] Swipe left"),
/// the same in every language, so the eleven tables keep their own words and no new translation is needed.
/// The moves name their letter keys (W A S D, which steer as the arrows do): the bundled Latin font has no arrow
/// glyphs, and ASCII chevrons would mirror in right-to-left prompts.
/// </summary>
public static class KeyHints
{
    /// <summary>The prompt of <paramref name="table"/> in <paramref name="language"/>, with its key when it has one.</summary>
    public static string For(IReadOnlyList<string> table, int language)
    {
        var text = language >= 0 && language < table.Count ? table[language] : "";
        return text.Length > 0 && KeyOf(table) is { } key ? $"[{key}] {text}" : text;
    }

    /// <summary>The key cap for a gesture prompt; null for a prompt without one.</summary>
    public static string? KeyOf(IReadOnlyList<string> table) =>
        ReferenceEquals(table, AllLanguages.playSwipeLeft) ? "A"
        : ReferenceEquals(table, AllLanguages.playSwipeRight) ? "D"
        : ReferenceEquals(table, AllLanguages.playSwipeUp) ? "W"
        : ReferenceEquals(table, AllLanguages.playSwipeDown) ? "S"
        : ReferenceEquals(table, AllLanguages.playUseHoverboard) ? "Space"
        : ReferenceEquals(table, AllLanguages.playUseHoverbike) ? "1"
        : null;
}
