using Zarnell.Platform;

namespace Zarnell.Desktop.Demo;

/// <summary>The host content until the game's scenes exist: the engine demo scene and its state.</summary>
public sealed class DemoContent : IHostContent
{
    public string DefaultScene => DemoScene.Name;

    public bool KeepsData => false;

    public void Register(HostContext context) =>
        context.World.Scenes.Register(DemoScene.Name, world => DemoScene.Build(world, context.Services.Random));

    public IStateSnapshot CreateSnapshot(HostContext context) => new DemoStateSnapshot(context);
}
