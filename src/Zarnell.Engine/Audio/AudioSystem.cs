namespace Zarnell.Engine.Audio;

/// <summary>The sound device and the players that use it.</summary>
public sealed class AudioSystem
{
    private readonly World world;

    internal AudioSystem(World world)
    {
        this.world = world;
    }

    internal World World => world;
}
