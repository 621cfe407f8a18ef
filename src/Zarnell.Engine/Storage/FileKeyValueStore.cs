using System.Globalization;

namespace Zarnell.Engine.Storage;

/// <summary>
/// The settings store in one small JSON file (see <see cref="StoreFileFormat"/>). Changes stay in memory until
/// <see cref="Flush"/>, which replaces the whole file atomically, so a process killed at any instant leaves the old
/// or the new store. A damaged file reads as an empty store and is moved aside as a timestamped backup, never
/// overwritten or deleted; one line goes to the log saying so. A file with a few entries that cannot be read keeps
/// the rest: those entries are dropped and named in the log, and the file is copied aside as it was.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "store.json";

    private readonly Action<string> log;
    private readonly StoreEntries entries;

    /// <summary>Opens the store at <paramref name="path"/>; a missing file is an empty store. Throws <see cref="IOException"/> when the file exists but cannot be read.</summary>
    public FileKeyValueStore(string path, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = FollowLinks(System.IO.Path.GetFullPath(path));
        this.log = log ?? (static _ => { });
        entries = Load();
    }

    public string Path { get; }

    /// <summary>Where a damaged store found at opening was moved (or copied, when only some entries were dropped), if one was.</summary>
    public string? DamagedBackupPath { get; private set; }

    /// <summary>The entries of the file that could not be read and were dropped at opening, each with its reason.</summary>
    public IReadOnlyList<string> DroppedEntries { get; private set; } = [];

    public bool HasUnflushedChanges { get; private set; }

    public int Count => entries.Count;

    internal AtomicFileWriter Writer { get; } = new();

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

    /// <summary>
    /// Makes every change so far durable. Throws <see cref="IOException"/> when the file cannot be written; the old
    /// file is then untouched and the changes stay pending for the next flush.
    /// </summary>
    public void Flush()
    {
        if (!HasUnflushedChanges)
        {
            return;
        }

        Writer.Write(Path, StoreFileFormat.Write(entries));
        HasUnflushedChanges = false;
    }

    /// <summary>
    /// A store file that is a symbolic link is written at its target: replacing the link itself would cut the
    /// target loose and leave the player's store behind it unchanged.
    /// </summary>
    private static string FollowLinks(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target ? System.IO.Path.GetFullPath(target.FullName) : path;
        }
        catch (IOException)
        {
            // A link loop or a link that cannot be read: the write fails later and is reported then.
            return path;
        }
    }

    private StoreEntries Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return new StoreEntries();
        }

        var dropped = new List<string>();
        try
        {
            var read = StoreFileFormat.Read(bytes, dropped);
            if (dropped.Count > 0)
            {
                DroppedEntries = dropped;
                KeepCopyOfFile($"dropped {dropped.Count} entries it could not read: {string.Join(", ", dropped)}");
            }

            return read;
        }
        catch (FormatException ex)
        {
            KeepDamagedFile(ex.Message);
            return new StoreEntries();
        }
    }

    private string BackupPath()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var backup = $"{Path}.damaged-{stamp}";
        for (var n = 2; File.Exists(backup); n++)
        {
            backup = $"{Path}.damaged-{stamp}-{n}";
        }

        return backup;
    }

    // The readable entries are kept, so the file stays where it is; the copy holds what the next flush replaces.
    private void KeepCopyOfFile(string what)
    {
        var backup = BackupPath();
        try
        {
            File.Copy(Path, backup, overwrite: false);
            DamagedBackupPath = backup;
            log($"save store {Path}: {what}; kept the file as it was in {backup}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"save store {Path}: {what}; the file could not be kept aside ({ex.Message})");
        }
    }

    private void KeepDamagedFile(string reason)
    {
        var backup = BackupPath();
        try
        {
            File.Move(Path, backup, overwrite: false);
            DamagedBackupPath = backup;
            log($"save store {Path} is damaged ({reason}); moved it to {backup} and started with an empty store");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Cannot move it: keep a copy instead, since the next flush replaces the file.
            try
            {
                File.Copy(Path, backup, overwrite: false);
                DamagedBackupPath = backup;
                log($"save store {Path} is damaged ({reason}); copied it to {backup} and started with an empty store");
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                log($"save store {Path} is damaged ({reason}) and could not be kept aside ({copyError.Message}); started with an empty store, the next save replaces it");
            }
        }
    }
}
