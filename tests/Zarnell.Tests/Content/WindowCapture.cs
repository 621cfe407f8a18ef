using Zarnell.Engine;
using Zarnell.Engine.Raylib.Tests.Screens;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

/// <summary>
/// Runs a world for a few frames in a real window, keeps the last one under the test output's "screenshots" and
/// fails unless it matches the reference picture of the same name in References/ (see References/README.md).
/// With ZARNELL_UPDATE_REFERENCES=DIR set, it writes the picture to DIR/NAME instead of comparing.
/// </summary>
internal static class WindowCapture
{
    private static readonly PictureComparison References = new();

    public static Picture Capture(World world, string name, int width = 540, int height = 960, int frames = 3)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, Frames = frames, ScreenshotPath = path, FixedFrameTime = true }))
        {
            window.Run(world);
        }

        var shot = PictureCodec.Decode(File.ReadAllBytes(path));
        var update = Environment.GetEnvironmentVariable("ZARNELL_UPDATE_REFERENCES");
        if (string.IsNullOrEmpty(update))
        {
            References.AssertMatchesReference(shot, name);
        }
        else
        {
            Directory.CreateDirectory(update);
            File.Copy(path, Path.Combine(update, name), overwrite: true);
        }

        return shot;
    }
}
