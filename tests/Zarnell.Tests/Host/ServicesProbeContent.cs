using Zarnell.Desktop;
using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

/// <summary>Content that reaches the outside only through the services its host hands it (see <see cref="ServicesProbe"/>); its state is the frame count.</summary>
public sealed class ServicesProbeContent(bool keepsData) : IHostContent, IStateSnapshot
{
    public const string SceneName = "Probe";

    private World? world;

    public string DefaultScene => SceneName;

    public bool KeepsData => keepsData;

    public void Register(HostContext context)
    {
        world = context.World;
        context.World.Scenes.Register(SceneName, scene => scene.Create("Probe").Add<ServicesProbe>().services = context.Services);
    }

    public IStateSnapshot CreateSnapshot(HostContext context) => this;

    public void Write(StateJsonWriter json) => json.Number("frames", world!.Clock.FrameCount);
}
