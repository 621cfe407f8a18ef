using Zarnell.App;
using Zarnell.Desktop.Demo;
using Zarnell.Engine;
using Zarnell.Platform;
using Zarnell.Scenes;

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

        // The main scene is built on what the loading scene prepares (the store, the pools, the sounds).
        if (context.Options.Scene == MainGameScene.Name)
        {
            throw new HostOptionException($"--scene {MainGameScene.Name} cannot start on its own: it needs what the loading scene prepares; leave --scene out to start the game");
        }

        GameComposition.Compose(context.World, context.Services);
        new DemoContent().Register(context);
    }

    public bool BuildFolderInUse(World world, string systemLanguage)
    {
        FolderInUseScene.Build(world, systemLanguage);
        return true;
    }

    public IStateSnapshot CreateSnapshot(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Options.Scene == DemoScene.Name
            ? new DemoStateSnapshot(context)
            : new GameStateSnapshot(context.World, context.Seed, context.Services.Device, context.Options.Now != null);
    }
}
