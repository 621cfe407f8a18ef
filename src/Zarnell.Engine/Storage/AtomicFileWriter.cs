namespace Zarnell.Engine.Storage;

/// <summary>
/// Replaces a file so that at every instant the path holds either the complete old content or the complete new
/// content: write a temporary file beside it, force it to disk, rename it over the old one (atomic within a
/// directory), then force the directory entry to disk where the platform allows.
/// </summary>
internal sealed class AtomicFileWriter
{
    /// <summary>Bytes per write call; tests use 1 to stop the write at every byte.</summary>
    public int ChunkSize { get; set; } = 64 * 1024;

    /// <summary>
    /// Called after each step with the bytes of the temporary file written so far. A test throws from it to leave
    /// the files as a process killed at that instant would; such an exception skips every clean-up.
    /// </summary>
    public Action<AtomicWriteStep, int>? StepReached { get; set; }

    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; throws <see cref="IOException"/> if it cannot.</summary>
    public void Write(string path, byte[] content)
    {
        var temp = TempPathFor(path);
        try
        {
            // Unbuffered: every write goes straight to the file, and nothing is left in a buffer to flush on dispose.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                Reached(AtomicWriteStep.TempCreated, 0);
                for (var done = 0; done < content.Length;)
                {
                    var count = Math.Min(ChunkSize, content.Length - done);
                    stream.Write(content, done, count);
                    done += count;
                    Reached(AtomicWriteStep.TempWriting, done);
                }

                stream.Flush(flushToDisk: true);
                Reached(AtomicWriteStep.TempSynced, content.Length);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new IOException($"could not write {path}: {ex.Message}", ex);
        }

        Reached(AtomicWriteStep.Renamed, content.Length);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Reached(AtomicWriteStep.DirectorySynced, content.Length);
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: it is never read and the next write replaces it.
        }
    }

    private void Reached(AtomicWriteStep step, int written) => StepReached?.Invoke(step, written);
}
