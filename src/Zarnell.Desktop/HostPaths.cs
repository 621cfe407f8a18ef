namespace Zarnell.Desktop;

/// <summary>Where the game keeps its files when the command line does not say.</summary>
public static class HostPaths
{
    public const string AppFolder = "zarnell";

    /// <summary>$XDG_DATA_HOME/zarnell, else ~/.local/share/zarnell (the platform's local data folder elsewhere).</summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }

        if (OperatingSystem.IsLinux())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolder);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }
}
