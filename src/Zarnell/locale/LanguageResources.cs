using Zarnell.Engine.Rendering;

namespace Zarnell.Locale;

/// <summary>
/// The per-language scene resources the start-up resource holder carries and copies into
/// <see cref="AllLanguages"/>: fonts A and B and flag icon names, in language order. The names come from the
/// data file; the renderer maps each font name to a font file that covers the language's script.
/// </summary>
public static class LanguageResources
{
    public static List<Font> CreateFontsA() => AllLanguages.Table.Languages.Select(l => new Font(l.FontA, l.Tag)).ToList();

    public static List<Font> CreateFontsB() => AllLanguages.Table.Languages.Select(l => new Font(l.FontB, l.Tag)).ToList();

    public static IReadOnlyList<string> FlagIconNames() => AllLanguages.Table.Languages.Select(l => l.Flag).ToList();

    /// <summary>Every distinct font name of both lists, for the renderer's font map.</summary>
    public static IReadOnlyList<string> FontNames() =>
        AllLanguages.Table.Languages.SelectMany(l => new[] { l.FontA, l.FontB }).Distinct(StringComparer.Ordinal).ToList();
}
