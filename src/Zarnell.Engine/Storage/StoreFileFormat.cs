using System.Text.Json;

namespace Zarnell.Engine.Storage;

/// <summary>
/// The store file: UTF-8 JSON, <c>{"version": 1, "entries": {"key": "text", "other": 42}}</c>. A JSON string is a
/// text entry and a JSON integer an integer entry. Keys are written sorted and non-ASCII is escaped, so the file
/// is plain ASCII and the same entries always give the same bytes. Reading keeps every entry it can: one entry of
/// another kind (null, an object, a number beyond 32 bits) is dropped and named, the rest are read; other members
/// beside "version" and "entries" are ignored.
/// </summary>
internal static class StoreFileFormat
{
    public const int Version = 1;

    public static byte[] Write(StoreEntries entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("entries");
            foreach (var (key, value) in entries.InKeyOrder())
            {
                if (value is int number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)value);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a store file; <paramref name="dropped"/> names the entries that could not be read, each with the
    /// reason. Throws <see cref="FormatException"/> saying what is wrong when the file as a whole is damaged.
    /// </summary>
    public static StoreEntries Read(byte[] bytes, List<string> dropped)
    {
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith("\uFEFF"u8))
        {
            // An editor may have added a byte-order mark; the content is still ours.
            text = text[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("not a JSON object");
            }

            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            {
                throw new FormatException("no version");
            }

            if (!version.TryGetInt32(out var v) || v != Version)
            {
                throw new FormatException($"unsupported version {version.GetRawText()}");
            }

            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("no entries");
            }

            var entries = new StoreEntries();
            foreach (var entry in list.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String when Storable(entry.Name, entry.Value.GetString()!):
                        entries.SetString(entry.Name, entry.Value.GetString()!);
                        break;
                    case JsonValueKind.Number when entry.Value.TryGetInt32(out var number):
                        entries.SetInt(entry.Name, number);
                        break;
                    default:
                        dropped.Add($"\"{entry.Name}\" ({Describe(entry.Value)})");
                        break;
                }
            }

            return entries;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new FormatException(ex.Message, ex);
        }
    }

    private static bool Storable(string key, string value) => StoreEntries.IsStorable(key) && StoreEntries.IsStorable(value);

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "text with an unpaired surrogate",
        JsonValueKind.Number => $"the number {value.GetRawText()} is not a 32-bit integer",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
