using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

/// <summary>Runs a world for a few frames in a real window and keeps the last one under the test output's "screenshots".</summary>
internal static class WindowCapture
{
    public static Picture Capture(World world, string name, int width = 540, int height = 960, int frames = 3)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, Frames = frames, ScreenshotPath = path, FixedFrameTime = true }))
        {
            window.Run(world);
        }

        return PictureCodec.Decode(File.ReadAllBytes(path));
    }
}
