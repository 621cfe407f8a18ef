namespace Zarnell.State;

/// <summary>
/// The parts of the language tables the start-up load needs: the short code of each language, whether it is
/// supported, and the default player name in each language. All lists are in language-index order.
/// </summary>
public sealed record LanguageTables(IReadOnlyList<string> LangShort, IReadOnlyList<bool> Support, IReadOnlyList<string> NoName);
