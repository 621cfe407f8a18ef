namespace Zarnell.Locale;

/// <summary>
/// The desktop's key beside a gesture's prompt: a key cap before the language's own text ("[←] Swipe left"),
/// the same in every language, so the eleven tables keep their own words and no new translation is needed.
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
        ReferenceEquals(table, AllLanguages.playSwipeLeft) ? "←"
        : ReferenceEquals(table, AllLanguages.playSwipeRight) ? "→"
        : ReferenceEquals(table, AllLanguages.playSwipeUp) ? "↑"
        : ReferenceEquals(table, AllLanguages.playSwipeDown) ? "↓"
        : ReferenceEquals(table, AllLanguages.playUseHoverboard) ? "Space"
        : ReferenceEquals(table, AllLanguages.playUseHoverbike) ? "1"
        : null;
}
