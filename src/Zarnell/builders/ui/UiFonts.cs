using Zarnell.Engine.Rendering;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Builders.Ui;

/// <summary>
/// Fonts A (titles, buttons) and B (longer notes) of the current language for freshly built labels: the resource
/// holder's lists when they have been handed over, otherwise the language's own fonts from the table, so a screen
/// looks right before its first fill. The language change re-applies them on the labels it owns.
/// </summary>
public static class UiFonts
{
    public static Font A => Pick(AllLanguages.listFontLangA, LanguageResources.CreateFontsA);

    public static Font B => Pick(AllLanguages.listFontLangB, LanguageResources.CreateFontsB);

    /// <summary>Font A of language <paramref name="index"/> (a language's name is written in its own font).</summary>
    public static Font AOf(int index) =>
        index < AllLanguages.listFontLangA.Count ? AllLanguages.listFontLangA[index] : LanguageResources.CreateFontsA()[index];

    private static Font Pick(List<Font> handed, Func<List<Font>> table)
    {
        var index = Modules.indexLanguage;
        return index < handed.Count ? handed[index] : table()[index];
    }
}
