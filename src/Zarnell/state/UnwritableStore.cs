using Zarnell.Engine.Storage;

namespace Zarnell.State;

/// <summary>A store kept in memory whose flush always fails: the game plays on without writing over a file it must keep.</summary>
public sealed class UnwritableStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore entries = new();

    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    public void SetString(string key, string value) => entries.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => entries.SetInt(key, value);

    public bool Has(string key) => entries.Has(key);

    public void Delete(string key) => entries.Delete(key);

    public void DeleteAll() => entries.DeleteAll();

    public void Flush() => throw new IOException("the save store belongs to another device and is kept as it is");
}
