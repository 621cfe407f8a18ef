using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

/// <summary>A world with a log that tests can read, and clips of known lengths.</summary>
internal static class AudioTestWorld
{
    public static World Create(List<string>? log = null)
    {
        var world = new World { ThrowScriptErrors = true };
        world.Log = log == null ? static _ => { } : log.Add;
        return world;
    }

    /// <summary>A silent clip of exactly <paramref name="seconds"/> (60 samples a second).</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 60)], 60);

    public static void RunSeconds(this World world, float seconds) => world.RunFrames((int)Math.Round(seconds * 60));
}
