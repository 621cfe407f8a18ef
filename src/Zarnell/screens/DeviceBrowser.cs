using Zarnell.Pending;

namespace Zarnell.Screens;

/// <summary>
/// The browser the screens open pages with. The window host binds the system's browser; without one (headless
/// runs, tests) an address is only recorded as "Browser.Open", so a scripted run never starts a program.
/// </summary>
public static class DeviceBrowser
{
    private static readonly IBrowser RecordOnly = new RecordingBrowser();

    public static IBrowser Current { get; set; } = RecordOnly;

    /// <summary>Back to recording only (tests).</summary>
    public static void Unbind() => Current = RecordOnly;

    private sealed class RecordingBrowser : IBrowser
    {
        public void Open(string address) => PendingCalls.Record("Browser.Open");
    }
}
