namespace Zarnell.Engine.Tests.Animation;

internal static class TestWorlds
{
    /// <summary>Frames of a quarter second keep clip times exact in binary.</summary>
    public const float Quarter = 0.25f;

    public static World Create() => new() { ThrowScriptErrors = true };
}
