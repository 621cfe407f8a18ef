using System.Runtime.InteropServices;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// The name the current OpenGL context gives its renderer, to tell a software rasteriser (Mesa's llvmpipe,
/// softpipe or swrast) from a graphics card. Unknown (null) where the GL library cannot be asked.
/// </summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    public static string? Name()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address))
        {
            return null;
        }

        unsafe
        {
            var getString = (delegate* unmanaged<uint, IntPtr>)address;
            var text = getString(GlRendererName);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(text);
        }
    }

    public static bool IsSoftware(string? name) =>
        name != null && SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
