/*
 * Turns the embedded JSON text into an immutable lookup of texts by key. LoadEmbedded reads the
 * resource and hands it to Parse, which finds the two top-level parts, reads the languages first
 * and then uses their codes to put each key's texts in language order. The private constructor is
 * reached through Parse alone, so an instance exists only after every check has passed. Lookups
 * rely on that and check only that the key exists and has the form asked for.
 */
using System.Text.Json;

namespace Zarnell.Locale;

/// <summary>
/// The translator-edited data file (texts.json): the languages in index order and every text key with one
/// labelled text per language. Parsing is strict and names the key at fault, because a missing text would
/// otherwise show up as a blank label somewhere in the game.
/// </summary>
public sealed class LanguageTable
{
    public const int LanguageCount = 11;
    public const string ResourceName = "Zarnell.locale.texts.json";

    /// <summary>
    /// Index over the same objects as Entries, which keeps the file order. Keys compare ordinally,
    /// so case matters.
    /// </summary>
    private readonly Dictionary<string, LanguageEntry> entries;

    /// <summary>
    /// ToDictionary throws on a repeated key; ReadEntries has already rejected repeats with a
    /// message that names the key.
    /// </summary>
    private LanguageTable(IReadOnlyList<LanguageInfo> languages, List<LanguageEntry> ordered)
    {
        Languages = languages;
        Entries = ordered;
        entries = ordered.ToDictionary(e => e.Key, StringComparer.Ordinal);
    }

    public IReadOnlyList<LanguageInfo> Languages { get; }

    /// <summary>Every key in file order.</summary>
    public IReadOnlyList<LanguageEntry> Entries { get; }

    public static LanguageTable LoadEmbedded()
    {
        using var stream = typeof(LanguageTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"the language table resource {ResourceName} is not embedded");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>
    /// Malformed JSON throws JsonException from the parser, while a breach of the table's own rules
    /// throws InvalidDataException. The document is disposed on return, so the result must hold
    /// strings and flags read out of it and no JsonElement.
    /// </summary>
    public static LanguageTable Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false });
        var root = document.RootElement;
        Expect(root.ValueKind == JsonValueKind.Object, "the language table must be a JSON object");
        JsonElement? languagesElement = null;
        JsonElement? textsElement = null;
        foreach (var property in root.EnumerateObject())
        {
            // The when guards send a second "languages" or "texts" to the default branch, so a
            // repeat fails instead of replacing the first.
            switch (property.Name)
            {
                case "languages" when languagesElement == null:
                    languagesElement = property.Value;
                    break;
                case "texts" when textsElement == null:
                    textsElement = property.Value;
                    break;
                default:
                    throw new InvalidDataException($"the language table has an unexpected or repeated entry \"{property.Name}\"");
            }
        }

        Expect(languagesElement != null, "the language table has no \"languages\" list");
        Expect(textsElement != null, "the language table has no \"texts\"");
        // Both parts are read after the loop because the texts need the language codes; the file
        // may therefore hold them in either order.
        var languages = ReadLanguages(languagesElement!.Value);
        var codes = languages.Select(l => l.Code).ToArray();
        return new LanguageTable(languages, ReadEntries(textsElement!.Value, codes));
    }

    public bool Contains(string key) => entries.ContainsKey(key);

    /// <summary>The eleven texts of a plain key.</summary>
    public IReadOnlyList<string> Texts(string key)
    {
        var entry = Entry(key);
        Expect(!entry.IsList, $"text key {key} is a list of items in the data file, not a single text");
        // A plain key is stored with exactly one item, so index 0 exists.
        return entry.Items[0];
    }

    /// <summary>The items of a list-of-lists key, each with its eleven texts.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Items(string key)
    {
        var entry = Entry(key);
        Expect(entry.IsList, $"text key {key} is a single text in the data file, not a list of items");
        return entry.Items;
    }

    private LanguageEntry Entry(string key) =>
        entries.TryGetValue(key, out var entry)
            ? entry
            : throw new InvalidDataException($"text key {key} is missing from the language table");

    private static List<LanguageInfo> ReadLanguages(JsonElement element)
    {
        Expect(element.ValueKind == JsonValueKind.Array, "\"languages\" must be a list");
        var languages = new List<LanguageInfo>();
        foreach (var item in element.EnumerateArray())
        {
            // The count before adding is the zero-based index of this language: a fault in the
            // third one is reported as "language 2".
            var where = $"language {languages.Count}";
            Expect(item.ValueKind == JsonValueKind.Object, $"{where} must be an object");
            var supported = item.TryGetProperty("supported", out var flag) && flag.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? flag.GetBoolean()
                : throw new InvalidDataException($"{where} needs \"supported\": true or false");
            languages.Add(new LanguageInfo(
                RequiredText(item, "code", where),
                RequiredText(item, "name", where),
                supported,
                RequiredText(item, "tag", where),
                RequiredText(item, "fontA", where),
                RequiredText(item, "fontB", where),
                RequiredText(item, "flag", where)));
        }

        Expect(languages.Count == LanguageCount, $"the language table lists {languages.Count} languages, not {LanguageCount}");
        // Codes must be unique because ReadTexts finds a text's position by its code; with a
        // repeat, the later language could receive no text.
        var repeated = languages.GroupBy(l => l.Code, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        Expect(repeated == null, $"language code {repeated?.Key} appears more than once");
        return languages;
    }

    /// <summary>
    /// An object value becomes one item and an array value one item per element. IsList records
    /// which form the file used, so a list with a single element is still read through Items and
    /// not through Texts.
    /// </summary>
    private static List<LanguageEntry> ReadEntries(JsonElement element, string[] codes)
    {
        Expect(element.ValueKind == JsonValueKind.Object, "\"texts\" must be an object of text keys");
        var result = new List<LanguageEntry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            var key = property.Name;
            Expect(seen.Add(key), $"text key {key} appears more than once");
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.Object)
            {
                result.Add(new LanguageEntry(key, false, [ReadTexts(value, codes, key)]));
                continue;
            }

            Expect(value.ValueKind == JsonValueKind.Array, $"text key {key} must hold labelled texts or a list of them");
            var items = new List<IReadOnlyList<string>>();
            foreach (var item in value.EnumerateArray())
            {
                var where = $"{key}[{items.Count}]";
                Expect(item.ValueKind == JsonValueKind.Object, $"text key {where} must hold labelled texts");
                items.Add(ReadTexts(item, codes, where));
            }

            Expect(items.Count > 0, $"text key {key} has an empty list of items");
            result.Add(new LanguageEntry(key, true, items.AsReadOnly()));
        }

        return result;
    }

    /// <summary>
    /// Places each text at the index of its language code, whatever order the file uses: with codes
    /// EN, FR, an object listing FR first still gives EN at 0 and FR at 1. For list items, key
    /// carries the position too, such as "name[2]", so messages point at the exact item.
    /// </summary>
    private static IReadOnlyList<string> ReadTexts(JsonElement element, string[] codes, string key)
    {
        var texts = new string?[codes.Length];
        foreach (var property in element.EnumerateObject())
        {
            var index = Array.IndexOf(codes, property.Name);
            Expect(index >= 0, $"text key {key} has a text for unknown language \"{property.Name}\"");
            // A filled slot is never null, since null and blank values are rejected before the
            // assignment; non-null therefore means this label was already seen.
            Expect(texts[index] == null, $"text key {key} has two {property.Name} texts");
            Expect(property.Value.ValueKind == JsonValueKind.String, $"text key {key} has a {property.Name} text that is not a string");
            var text = property.Value.GetString()!;
            Expect(!string.IsNullOrWhiteSpace(text), $"text key {key} has an empty {property.Name} text");
            texts[index] = text;
        }

        var missing = Array.FindIndex(texts, t => t == null);
        // The message is built before Expect runs, even when nothing is missing. FindIndex then
        // gives -1, so the inner test keeps codes[-1] from being evaluated.
        Expect(missing < 0, $"text key {key} has no {(missing >= 0 ? codes[missing] : "")} text");
        return Array.AsReadOnly(Array.ConvertAll(texts, t => t!));
    }

    /// <summary>
    /// The item must already be known to be an object, because TryGetProperty throws on other
    /// kinds; ReadLanguages checks this first.
    /// </summary>
    private static string RequiredText(JsonElement item, string name, string where) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString())
            ? value.GetString()!
            : throw new InvalidDataException($"{where} needs a non-empty \"{name}\"");

    private static void Expect(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidDataException(message);
        }
    }
}
