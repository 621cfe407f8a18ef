namespace Zarnell.Engine.Storage;

/// <summary>Where the program keeps its data: a directory given on the command line, or the user's data directory.</summary>
public static class DataDirectory
{
    /// <summary>
    /// <paramref name="overrideDir"/> when given; else <paramref name="appName"/> under the XDG data home on Linux
    /// ($XDG_DATA_HOME, or ~/.local/share) or under the local application data folder elsewhere. Creates it.
    /// </summary>
    public static string Resolve(string? overrideDir, string appName)
    {
        var directory = Locate(overrideDir, appName, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        Directory.CreateDirectory(directory);
        return directory;
    }

    internal static string Locate(string? overrideDir, string appName, Func<string, string?> environment, bool linux)
    {
        if (overrideDir != null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(overrideDir);
            return Path.GetFullPath(overrideDir);
        }

        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        string root;
        if (linux)
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            var dataHome = environment("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)
                ? dataHome
                : Path.Combine(Home(environment), ".local", "share");
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        }

        if (string.IsNullOrEmpty(root))
        {
            throw new InvalidOperationException("the user's data directory is unknown; give one with --data-dir");
        }

        return Path.Combine(root, appName);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException("no home directory to keep data in; give one with --data-dir");
        }

        return home;
    }
}
