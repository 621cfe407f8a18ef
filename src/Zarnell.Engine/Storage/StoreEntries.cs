using System.Text;

namespace Zarnell.Engine.Storage;

/// <summary>
/// The entries of a settings store: one entry per key, either text or an integer. Reading a key as the other
/// kind gives the caller's default; writing it as the other kind replaces it.
/// </summary>
internal sealed class StoreEntries
{
    private readonly Dictionary<string, object> entries;

    public StoreEntries()
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
    }

    private StoreEntries(Dictionary<string, object> entries)
    {
        this.entries = entries;
    }

    public int Count => entries.Count;

    public string GetString(string key, string defaultValue) =>
        entries.TryGetValue(CheckKey(key), out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        entries.TryGetValue(CheckKey(key), out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        entries[CheckKey(key)] = CheckText(value, nameof(value));
    }

    public void SetInt(string key, int value) => entries[CheckKey(key)] = value;

    public bool Has(string key) => entries.ContainsKey(CheckKey(key));

    public bool Delete(string key) => entries.Remove(CheckKey(key));

    public bool Clear()
    {
        if (entries.Count == 0)
        {
            return false;
        }

        entries.Clear();
        return true;
    }

    /// <summary>Entries sorted by key (ordinal), so equal stores give equal files.</summary>
    public IEnumerable<KeyValuePair<string, object>> InKeyOrder() => entries.OrderBy(e => e.Key, StringComparer.Ordinal);

    public StoreEntries Clone() => new(new Dictionary<string, object>(entries, StringComparer.Ordinal));

    private static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return CheckText(key, nameof(key));
    }

    /// <summary>Whether <paramref name="text"/> can be stored unchanged (it has no unpaired surrogate).</summary>
    public static bool IsStorable(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != System.Buffers.OperationStatus.Done)
            {
                return false;
            }

            rest = rest[used..];
        }

        return true;
    }

    /// <summary>
    /// Unpaired surrogates cannot be written as UTF-8; the file would hold a replacement character instead and
    /// the entry would come back changed, so they are refused up front.
    /// </summary>
    private static string CheckText(string text, string paramName) =>
        IsStorable(text) ? text : throw new ArgumentException("text contains an unpaired surrogate and cannot be stored", paramName);
}
