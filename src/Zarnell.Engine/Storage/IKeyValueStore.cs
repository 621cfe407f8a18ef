namespace Zarnell.Engine.Storage;

/// <summary>
/// The durable settings store: text and integer entries by key. Writes are buffered until <see cref="Flush"/>,
/// which makes them durable and atomic: a process killed at any instant leaves the old or the new store, never a broken one.
/// </summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool Has(string key);

    void Delete(string key);

    void DeleteAll();

    void Flush();
}
