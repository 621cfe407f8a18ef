using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

/// <summary>On its tenth frame: stores a value, opens two pages and asks to quit.</summary>
public sealed class ServicesProbe : Script
{
    public GameServices? services;
    private int frames;

    protected override void OnFrame()
    {
        if (++frames != 10)
        {
            return;
        }

        services!.Store.SetString("probe", "kept");
        services.Store.Flush();
        services.Application.OpenUrl("https://zarnell.example/one");
        services.Application.OpenUrl("file:///etc/passwd");
        services.Application.Quit();
    }
}
