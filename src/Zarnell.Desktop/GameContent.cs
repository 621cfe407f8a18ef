using Zarnell.App;
using Zarnell.Desktop.Demo;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// The game as host content: it starts in the loading scene, which leads to the main scene. The engine demo stays
/// reachable with <c>--scene Demo</c> and then writes the demo's own state.
/// </summary>
public sealed class GameContent : IHostContent
{
    public string DefaultScene => GameComposition.StartScene;

    public bool KeepsData => true;

    public void Register(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        GameComposition.Compose(context.World, context.Services);
        new DemoContent().Register(context);
    }

    public IStateSnapshot CreateSnapshot(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Options.Scene == DemoScene.Name
            ? new DemoStateSnapshot(context)
            : new GameStateSnapshot(context.World, context.Seed, context.Services.Device, context.Options.Now != null);
    }
}
