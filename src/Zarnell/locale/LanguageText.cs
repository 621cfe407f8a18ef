namespace Zarnell.Locale;

/// <summary>One shown text: its key, its item for list-of-lists keys (else null), its language index.</summary>
public readonly record struct LanguageText(string Key, int? Item, int LanguageIndex, string Text);
