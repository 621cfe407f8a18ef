using System.Runtime.InteropServices;
using System.Text;

namespace Zarnell.Engine.Storage;

/// <summary>
/// Forces a directory's entries to disk, so a rename survives a power cut, on systems whose C library allows it
/// (Linux, macOS, BSD). Elsewhere, or when the call is unavailable, it does nothing: the file itself is already synced.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;
    private static bool unavailable;

    public static void Flush(string directory)
    {
        if (unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }

        try
        {
            var fd = Open(Encoding.UTF8.GetBytes(directory + "\0"), ReadOnly);
            if (fd >= 0)
            {
                _ = FSync(fd);
                _ = Close(fd);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] nulTerminatedUtf8Path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
