/*
 * Keeps string and integer entries in one dictionary and tracks whether the last change was
 * followed by a flush. Both setters go through Write, which stores the value and marks the store
 * as changed; the two delete methods set the same mark. Flush moves no data, it just counts the
 * call and clears the mark.
 */
using Zarnell.Engine.Storage;

namespace Zarnell.Tests.State;

/// <summary>A store in memory that tells whether every write has been flushed.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>True while a write or delete has not been followed by a flush.</summary>
    public bool HasUnflushedChanges { get; private set; }

    public IReadOnlyDictionary<string, object> Entries => entries;

    /// <summary>
    /// An entry of the other type counts as absent: after SetInt, GetString on that key returns the
    /// default value.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Write(key, value);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);

    public bool Has(string key) => entries.ContainsKey(key);

    public void Delete(string key)
    {
        // Removing a key that does not exist does not throw, and it still marks the store as
        // changed.
        entries.Remove(key);
        HasUnflushedChanges = true;
    }

    public void DeleteAll()
    {
        entries.Clear();
        HasUnflushedChanges = true;
    }

    public void Flush()
    {
        FlushCount++;
        HasUnflushedChanges = false;
    }

    private void Write(string key, object value)
    {
        entries[key] = value;
        HasUnflushedChanges = true;
    }
}
