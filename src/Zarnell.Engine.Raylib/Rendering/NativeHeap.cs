using System.Runtime.InteropServices;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// Stops the C heap from handing freed memory back to the system after every frame. Software OpenGL (Mesa's
/// llvmpipe on machines without a GPU, CI included) allocates and frees megabytes per frame; with glibc's default
/// thresholds each frame then pays for thousands of fresh page faults, which measured here as a third of the frame.
/// Keeping up to 64 MB of freed heap costs nothing on other drivers. Best effort: only glibc has the switch.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private static bool done;

    public static void KeepFreedMemory()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }

        done = true;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
        {
            return;
        }

        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        _ = mallopt(TrimThreshold, 64 << 20);

        // Blocks below 32 MB (glibc's ceiling) come from the heap, so they are reused rather than mapped anew.
        _ = mallopt(MmapThreshold, 32 << 20);
    }
}
