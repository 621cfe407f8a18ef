using Zarnell.Builders;
using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.State;

namespace Zarnell.RenderBench;

/// <summary>
/// The start-up run's input source, polled first thing in every frame: the second poll comes after the first frame
/// was presented; once the menu is up the run ends.
/// </summary>
internal sealed class StartupProbe(World world, Func<double> since) : IInputSource
{
    private int polls;

    public double FirstFrame { get; private set; }

    public double Menu { get; private set; }

    /// <summary>Game seconds from the first frame to the menu: the loading chain's own length, waits included.</summary>
    public double Chain { get; private set; }

    public void Poll(InputState state)
    {
        polls++;
        if (polls == 2)
        {
            FirstFrame = since();
        }

        if (Menu == 0 && world.Scenes.ActiveScene == MainGameScene.Name && Modules.statusGame == StatusGame.menu)
        {
            Menu = since();
            Chain = world.Clock.TimePrecise;
            world.RequestQuit();
        }
    }
}
