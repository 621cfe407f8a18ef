using System.Text;

namespace Zarnell.Platform;

/// <summary>
/// The device's own identifier, made once and kept in the data folder ("device-id"), so an operating-system
/// reinstall, a restored backup, a cloned machine or a renamed user does not change it (the save store's key
/// comes from it). The first one is the machine's stable hash, so a store made before the file existed still
/// verifies.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    /// <summary>The kept identifier, or a new one from <paramref name="firstId"/> written beside the store.</summary>
    /// <param name="log">Told when the identifier cannot be kept (a read-only folder); the run then uses the new one.</param>
    public static string LoadOrCreate(string dataDir, Func<string> firstId, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var kept = File.ReadAllText(path, Encoding.UTF8).Trim();
            if (IsUsable(kept))
            {
                return kept;
            }
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"zarnell: cannot read the device id in {path} ({ex.Message}); using this machine's");
            return firstId();
        }

        var id = firstId();
        try
        {
            Directory.CreateDirectory(dataDir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, id + "\n", new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"zarnell: cannot keep the device id in {path} ({ex.Message}); using this machine's for now");
        }

        return id;
    }

    private static bool IsUsable(string id) => id.Length is >= 5 and <= 128 && id.All(c => c is > ' ' and < '\u007f');
}
