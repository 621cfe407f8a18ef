namespace Zarnell.Engine.Storage;

/// <summary>
/// A store in memory for tests, with the file store's rules. It remembers what was last flushed, so a test can
/// "restart" with <see cref="Reopen"/> and see only what a real store would have kept.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly StoreEntries entries;
    private StoreEntries flushed;

    public MemoryKeyValueStore()
        : this(new StoreEntries())
    {
    }

    private MemoryKeyValueStore(StoreEntries entries)
    {
        this.entries = entries;
        flushed = entries.Clone();
    }

    public int FlushCount { get; private set; }

    public bool HasUnflushedChanges { get; private set; }

    public int Count => entries.Count;

    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        entries.SetString(key, value);
        HasUnflushedChanges = true;
    }

    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        entries.SetInt(key, value);
        HasUnflushedChanges = true;
    }

    public bool Has(string key) => entries.Has(key);

    public void Delete(string key) => HasUnflushedChanges |= entries.Delete(key);

    public void DeleteAll() => HasUnflushedChanges |= entries.Clear();

    public void Flush()
    {
        FlushCount++;
        flushed = entries.Clone();
        HasUnflushedChanges = false;
    }

    /// <summary>A new store holding what this one last flushed, as the next start of the program would find it.</summary>
    public MemoryKeyValueStore Reopen() => new(flushed.Clone());
}
