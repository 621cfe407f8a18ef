using System.ComponentModel;
using System.Diagnostics;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// The application of a player at the desktop window. Pages open through the desktop's opener program
/// (xdg-open on Linux, open on macOS, explorer on Windows), given the address as one argument and never through
/// a shell, and only for http and https addresses, so a setting cannot make it run a local file. An opener that
/// cannot start, or ends with a failure code (no browser, no desktop session), is noted in one line. Quitting
/// calls the host's stop action once.
/// </summary>
public sealed class DesktopApplication : IApplication
{
    private readonly Action stopHost;
    private readonly Func<ProcessStartInfo, Task<int>> startProcess;
    private readonly Action<string> log;

    /// <param name="stopHost">Ends the host's frame loop.</param>
    /// <param name="log">Where a failed opening is noted.</param>
    /// <param name="startProcess">
    /// Starts the opener and gives its exit code when it ends (tests replace it); the default lets it run on and
    /// waits for it off the frame loop.
    /// </param>
    public DesktopApplication(Action stopHost, Action<string> log, Func<ProcessStartInfo, Task<int>>? startProcess = null)
    {
        this.stopHost = stopHost;
        this.log = log;
        this.startProcess = startProcess ?? StartDetached;
    }

    public bool QuitRequested { get; private set; }

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"open page: not a web address: '{url}'");
            return;
        }

        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        Task<int> exit;
        try
        {
            exit = startProcess(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"open page: {start.FileName} could not be started: {ex.Message}");
            return;
        }

        exit.ContinueWith(
            ended =>
            {
                if (ended.IsCompletedSuccessfully && ended.Result != 0)
                {
                    log($"open page: {start.FileName} failed with exit code {ended.Result} for {uri.AbsoluteUri}");
                }
            },
            TaskScheduler.Default);
    }

    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        stopHost();
    }

    private static async Task<int> StartDetached(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("no process was started");
        await process.WaitForExitAsync().ConfigureAwait(false);
        return process.ExitCode;
    }
}
