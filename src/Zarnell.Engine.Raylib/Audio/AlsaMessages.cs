using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>
/// Keeps the ALSA library from printing its configuration complaints to the console. On a machine without a
/// sound card the audio backend probes ALSA, fails and the game goes on without sound: those lines are noise.
/// Best effort: where ALSA is not installed there is nothing to silence.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux())
        {
            return;
        }

        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library) ||
            !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        _ = set(&Ignore);
    }

    // ALSA's handler is variadic; a handler that reads none of the extra arguments can ignore them safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
