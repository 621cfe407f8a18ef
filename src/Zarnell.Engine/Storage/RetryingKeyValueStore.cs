namespace Zarnell.Engine.Storage;

/// <summary>
/// A store whose flush never throws: when the file cannot be written (a read-only or full disk, a temporary file
/// held by another program) the changes stay pending in memory, the program goes on, and every later flush tries
/// again. <see cref="WriteFailed"/> is raised once, at the first failure, so the player is told once.
/// </summary>
public sealed class RetryingKeyValueStore : IKeyValueStore
{
    private readonly IKeyValueStore inner;
    private bool told;

    public RetryingKeyValueStore(IKeyValueStore inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        this.inner = inner;
    }

    /// <summary>Raised with the reason at the first flush that fails.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Changes made since the last flush that succeeded.</summary>
    public bool HasPendingWrites { get; private set; }

    /// <summary>Why the last flush failed, or null when it succeeded.</summary>
    public string? LastFailure { get; private set; }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        HasPendingWrites = true;
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        HasPendingWrites = true;
    }

    public bool Has(string key) => inner.Has(key);

    public void Delete(string key)
    {
        inner.Delete(key);
        HasPendingWrites = true;
    }

    public void DeleteAll()
    {
        inner.DeleteAll();
        HasPendingWrites = true;
    }

    /// <summary>Writes every pending change; on failure they stay pending for the next flush.</summary>
    public void Flush()
    {
        try
        {
            inner.Flush();
            HasPendingWrites = false;
            LastFailure = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            HasPendingWrites = true;
            LastFailure = ex.Message;
            if (!told)
            {
                told = true;
                WriteFailed?.Invoke(ex.Message);
            }
        }
    }
}
