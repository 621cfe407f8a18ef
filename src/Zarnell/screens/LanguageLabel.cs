using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// Fills labels from the language tables at the current language index: the text together with font A (titles,
/// buttons, values) or font B (long notes). Before the resource holder has handed the fonts over, a label keeps
/// the font it has, so an early fill shows the text rather than failing.
/// </summary>
public static class LanguageLabel
{
    /// <summary>The key's text in the current language.</summary>
    public static string Text(IReadOnlyList<string> key) => key[Modules.indexLanguage];

    public static Font? FontA => At(AllLanguages.listFontLangA, Modules.indexLanguage);

    public static Font? FontB => At(AllLanguages.listFontLangB, Modules.indexLanguage);

    /// <summary>Gives <paramref name="label"/> the key's text and font A; a missing label is skipped.</summary>
    public static void SetA(Label? label, IReadOnlyList<string> key) => Set(label, Text(key), FontA);

    /// <summary>Gives <paramref name="label"/> the key's text and font B; a missing label is skipped.</summary>
    public static void SetB(Label? label, IReadOnlyList<string> key) => Set(label, Text(key), FontB);

    /// <summary>Gives <paramref name="label"/> a text and, when known, a font.</summary>
    public static void Set(Label? label, string text, Font? font)
    {
        if (label == null)
        {
            return;
        }

        if (font != null)
        {
            label.Font = font;
        }

        label.Text = text;
    }

    /// <summary>Gives <paramref name="label"/> font A of the current language and keeps its text (a text filled elsewhere).</summary>
    public static void SetFontA(Label? label)
    {
        if (label != null && FontA is { } font)
        {
            label.Font = font;
        }
    }

    internal static T? At<T>(IReadOnlyList<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
