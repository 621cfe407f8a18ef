namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Starts the system's ICU (the libicu .NET itself loads on Linux) once per process before the first bidi or
/// line-break object is made, so that they may be used from several threads (one object per thread).
/// </summary>
internal static class IcuRuntime
{
    private static readonly Lazy<string> Version = new(() =>
    {
        Icu.Wrapper.Init();
        return Icu.Wrapper.IcuVersion;
    });

    /// <summary>The ICU version in use ("72.1").</summary>
    public static string EnsureStarted() => Version.Value;
}
