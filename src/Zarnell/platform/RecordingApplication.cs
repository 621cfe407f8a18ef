namespace Zarnell.Platform;

/// <summary>
/// The application of a run without a player at a window (headless, scripted, tests): an address is recorded
/// instead of opened, so such a run never starts a program, and a quit is recorded and stops the host as a real
/// one would. The host writes what it recorded into the state file.
/// </summary>
public sealed class RecordingApplication : IApplication, IStateSnapshot
{
    private readonly Action stopHost;
    private readonly CallTrace openedUrls = new(256);

    /// <param name="stopHost">Ends the host's frame loop; called on every quit.</param>
    public RecordingApplication(Action stopHost)
    {
        this.stopHost = stopHost;
    }

    /// <summary>The addresses asked for, oldest first (the last 256).</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls.Calls;

    public int QuitCount { get; private set; }

    public void OpenUrl(string url) => openedUrls.Record(url);

    public void Quit()
    {
        QuitCount++;
        stopHost();
    }

    public void Write(StateJsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        openedUrls.Write(json, "openedUrls");
        json.Number("quits", (long)QuitCount);
    }
}
