using System.Diagnostics;

namespace Zarnell.Screens;

/// <summary>Opens addresses with the desktop's default handler (xdg-open on Linux); a failure to start it is logged, not thrown.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Action<string> log;

    public SystemBrowser(Action<string> log)
    {
        this.log = log;
    }

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Only web pages: an address from the settings must not start an arbitrary program.
            log("browser: not a web address: " + address);
            return;
        }

        try
        {
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log("browser: " + ex.Message);
        }
    }
}
