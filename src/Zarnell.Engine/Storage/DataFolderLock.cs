namespace Zarnell.Engine.Storage;

/// <summary>
/// An operating-system lock on a data folder, held for as long as this object lives (the process's life), so a
/// second copy of the program cannot work on the same files and lose the first one's updates. The lock is the
/// file ".lock" in the folder, kept open without sharing; the system releases it when the process ends, even when
/// it is killed, so a stale lock never stays behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>Whether the lock is held; false in a folder where the lock file cannot be created (read-only).</summary>
    public bool Held => stream != null;

    /// <summary>Locks <paramref name="folder"/> (which must exist); throws <see cref="DataFolderInUseException"/> when another process holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(Open(path));
        }
        catch (IOException ex) when (ex is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException))
        {
            throw new DataFolderInUseException(folder, ex);
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or FileNotFoundException)
        {
            // A read-only folder without a lock file: nothing can be written there, so a second copy cannot lose
            // this one's updates either; the store reports that it cannot save.
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            // An existing lock file in a folder that has become read-only still takes the lock.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
