using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using Zarnell.Locale;

namespace Zarnell.Screens;

/// <summary>Labels take their text and their font of the current language together.</summary>
public static class ScreenText
{
    /// <summary>Font A (titles, buttons, values) of a language; null before the resource holder handed the fonts over.</summary>
    public static Font? FontA(int language) => At(AllLanguages.listFontLangA, language);

    /// <summary>Font B (longer notes) of a language.</summary>
    public static Font? FontB(int language) => At(AllLanguages.listFontLangB, language);

    /// <summary>Gives <paramref name="label"/> its text at <paramref name="language"/> and, when known, the font; a missing label is skipped.</summary>
    public static void Set(Label? label, IReadOnlyList<string> texts, Font? font, int language)
    {
        if (label == null)
        {
            return;
        }

        SetFont(label, font);
        label.Text = texts[language];
    }

    public static void SetFont(Label? label, Font? font)
    {
        if (label != null && font != null)
        {
            label.Font = font;
        }
    }

    private static Font? At(List<Font> fonts, int language) =>
        language >= 0 && language < fonts.Count ? fonts[language] : null;
}
