using System.Security.Cryptography;
using System.Text;

namespace Zarnell.Platform;

/// <summary>
/// A stable, anonymous id for this machine and user: a hash of the system's machine id and the user name,
/// so it survives restarts and reinstalls of the game but reveals neither.
/// </summary>
public static class MachineIdentity
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string StableId() => StableId(ReadMachineId(), Environment.UserName);

    /// <summary>32 hex digits derived from the machine id and the user name.</summary>
    public static string StableId(string machineId, string userName)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(machineId.Trim() + "\n" + userName));
        return Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }

    private static string ReadMachineId()
    {
        foreach (var file in MachineIdFiles)
        {
            try
            {
                var text = File.ReadAllText(file).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        // No machine id (another system, a bare container): the host name is the best stable stand-in.
        return Environment.MachineName;
    }
}
