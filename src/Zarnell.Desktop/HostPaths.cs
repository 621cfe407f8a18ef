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

        var root = OperatingSystem.IsLinux()
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

        // An empty or relative home would put the store under whatever folder the game was started in.
        if (string.IsNullOrWhiteSpace(root) || !Path.IsPathRooted(root) || !Directory.Exists(root))
        {
            throw new HostOptionException($"no home folder to keep the save store in (it is '{root}'); give one with --data-dir");
        }

        return OperatingSystem.IsLinux() ? Path.Combine(root, ".local", "share", AppFolder) : Path.Combine(root, AppFolder);
    }
}
