namespace Zarnell.Platform;

/// <summary>
/// What the save store has to tell the player, each thing once: one clear line to the log at once (the whole
/// message headless), and a short banner the main scene shows when it can (<see cref="SaveStoreWatcher"/>).
/// </summary>
public sealed class StoreNotices
{
    private readonly Queue<IReadOnlyList<string>> banners = new();
    private readonly Action<string> log;

    public StoreNotices(Action<string> log)
    {
        this.log = log;
    }

    /// <summary>Notices posted so far, in order (tests and the state file).</summary>
    public List<string> Posted { get; } = [];

    /// <param name="banner">The banner text in every language.</param>
    /// <param name="line">The log line, without the program's name.</param>
    public void Post(IReadOnlyList<string> banner, string line)
    {
        Posted.Add(line);
        log("zarnell: " + line);
        banners.Enqueue(banner);
    }

    /// <summary>The next banner still to be shown.</summary>
    public bool TryTakeBanner(out IReadOnlyList<string> banner) => banners.TryDequeue(out banner!);
}
