namespace Zarnell.Locale;

/// <summary>
/// One language of the table, in index order. <see cref="Code"/> is the short code stored for the choice and
/// the label of this language's texts in the data file; <see cref="Tag"/> is the BCP 47 tag fonts are shaped
/// with; <see cref="FontA"/> and <see cref="FontB"/> are font names the renderer resolves to files.
/// </summary>
public sealed record LanguageInfo(
    string Code,
    string Name,
    bool Supported,
    string Tag,
    string FontA,
    string FontB,
    string Flag);
