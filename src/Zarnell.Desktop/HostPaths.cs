namespace Zarnell.Desktop;

/// <summary>Where the game keeps its files when the command line does not say.</summary>
public static class HostPaths
{
    public const string AppFolder = "zarnell";

    /// <summary>$XDG_DATA_HOME/zarnell, else ~/.local/share/zarnell (the platform's local data folder elsewhere).</summary>
    public static string DefaultDataDir() => DefaultDataDir(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        OperatingSystem.IsLinux()
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        OperatingSystem.IsLinux());

    /// <param name="xdgDataHome">$XDG_DATA_HOME; used when it is an absolute path.</param>
    /// <param name="root">The home folder (Linux) or the local application data folder.</param>
    internal static string DefaultDataDir(string? xdgDataHome, string? root, bool linux)
    {
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolder);
        }

        // An empty or relative home would put the store under whatever folder the game was started in.
        if (string.IsNullOrWhiteSpace(root) || !Path.IsPathRooted(root) || !Directory.Exists(root))
        {
            throw new HostOptionException($"no home folder to keep the save store in (it is '{root}'); give one with --data-dir");
        }

        return linux ? Path.Combine(root, ".local", "share", AppFolder) : Path.Combine(root, AppFolder);
    }
}
