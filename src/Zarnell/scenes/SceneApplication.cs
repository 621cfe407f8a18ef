using Zarnell.Engine;
using Zarnell.Platform;
using Zarnell.Screens;

namespace Zarnell.Scenes;

/// <summary>
/// The application as the scene's screens see it: pages open in the device's browser (bound by the window host;
/// recorded only in scripted and headless runs) and quitting asks the world to stop after the frame.
/// </summary>
public sealed class SceneApplication(World world) : IApplication
{
    public void OpenUrl(string url) => DeviceBrowser.Current.Open(url);

    public void Quit() => world.RequestQuit();
}
