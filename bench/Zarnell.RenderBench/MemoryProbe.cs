using Zarnell.Builders;
using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.State;

namespace Zarnell.RenderBench;

/// <summary>
/// The memory run's input source, polled first thing in every frame (so each reading follows the last frame's
/// drawing): reads the process's memory into the timeline; ends the run <paramref name="menuSeconds"/> after the
/// menu came up.
/// </summary>
internal sealed class MemoryProbe(World world, MemoryTimeline timeline, double menuSeconds) : IInputSource
{
    private double menuAt;

    public void Poll(InputState state)
    {
        timeline.Record(Phase(world));
        if (menuAt == 0 && world.Scenes.ActiveScene == MainGameScene.Name && Modules.statusGame == StatusGame.menu)
        {
            menuAt = world.Clock.TimePrecise;
        }

        if (menuAt != 0 && world.Clock.TimePrecise - menuAt >= menuSeconds)
        {
            world.RequestQuit();
        }
    }

    /// <summary>The active scene, and in the main scene the game's status.</summary>
    public static string Phase(World world) =>
        world.Scenes.ActiveScene == MainGameScene.Name ? "main, " + Modules.statusGame : world.Scenes.ActiveScene ?? "none";
}
