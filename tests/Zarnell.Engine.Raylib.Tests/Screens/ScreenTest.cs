using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>Runs a world in a real window (under Xvfb in CI) and returns the last frame.</summary>
internal static class ScreenTest
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Picture Capture(World world, int width, int height, int frames = 3, string? savePath = null)
    {
        if (!HasDisplay && Environment.GetEnvironmentVariable("ZARNELL_REQUIRE_DISPLAY") == "1")
        {
            Assert.Fail("no display, but ZARNELL_REQUIRE_DISPLAY=1: run the tests under xvfb-run");
        }

        Skip.IfNot(HasDisplay, "needs a display: run the tests under xvfb-run");
        var path = savePath ?? Path.Combine(Path.GetTempPath(), $"zarnell-{Guid.NewGuid():N}.png");
        // Under a heavily loaded display server a new window now and then ends before its first frame and saves
        // nothing; it is opened once more before the test fails for it.
        File.Delete(path);
        for (var attempt = 0; attempt < 2 && !File.Exists(path); attempt++)
        {
            using var window = new RaylibWindow(new WindowOptions
            {
                Width = width,
                Height = height,
                Frames = frames,
                ScreenshotPath = path,
                FixedFrameTime = true,
            });
            window.Run(world);
        }

        Assert.True(File.Exists(path), "the window drew no frame");
        var picture = PictureCodec.Decode(File.ReadAllBytes(path));
        if (savePath == null)
        {
            File.Delete(path);
        }

        return picture;
    }
}
