using System.ComponentModel;
using System.Diagnostics;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// The application of a player at the desktop window. Pages open through the desktop's opener program
/// (xdg-open on Linux, open on macOS, explorer on Windows), given the address as one argument and never through
/// a shell, and only for http and https addresses, so a setting cannot make it run a local file. Quitting calls
/// the host's stop action once.
/// </summary>
public sealed class DesktopApplication : IApplication
{
    private readonly Action stopHost;
    private readonly Action<ProcessStartInfo> startProcess;
    private readonly Action<string> log;

    /// <param name="stopHost">Ends the host's frame loop.</param>
    /// <param name="log">Where a failed opening is noted.</param>
    /// <param name="startProcess">Starts the opener (tests replace it); the default starts it and lets it run on.</param>
    public DesktopApplication(Action stopHost, Action<string> log, Action<ProcessStartInfo>? startProcess = null)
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
        try
        {
            startProcess(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"open page: {start.FileName} could not be started: {ex.Message}");
        }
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

    private static void StartDetached(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
