namespace Zarnell.Locale;

/// <summary>
/// The texts of one key as the data file holds them: one item for a plain key, several for a list-of-lists
/// key; each item holds one text per language in index order.
/// </summary>
public sealed record LanguageEntry(string Key, bool IsList, IReadOnlyList<IReadOnlyList<string>> Items);
