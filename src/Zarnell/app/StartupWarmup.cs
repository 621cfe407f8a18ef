using Zarnell.Builders.Ui;
using Zarnell.Content.Sounds;

namespace Zarnell.App;

/// <summary>
/// Starts the process-wide resources the loading screen needs (every synthesised sound clip, the painted icons) on
/// worker threads as soon as the game is composed, so they are made while the window opens instead of holding up
/// the first frame. Both are built once per process behind thread-safe lazies: the loading scene takes what is
/// ready and waits only for what is not.
/// </summary>
public static class StartupWarmup
{
    private static readonly Lazy<Task> Work = new(() => Task.Run(() =>
        Parallel.Invoke(
            SoundLibrary.Shared.BuildAll,
            static () => GameIcons.All())));

    /// <summary>Starts the work once per process; later calls return the same task.</summary>
    public static Task Start() => Work.Value;
}
