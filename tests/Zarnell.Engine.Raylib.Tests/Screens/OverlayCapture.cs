using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// Like <see cref="ScreenTest.Capture"/>, for pictures drawn by overlays (2D drawing after the scene) that need
/// the window's GL context to set up: <c>setUp</c> runs once the window is open, adds its overlays, and returns
/// what must be released while the context still exists (glyph atlases, textures).
/// </summary>
internal static class OverlayCapture
{
    public static Picture Capture(int width, int height, Func<RaylibWindow, IDisposable?> setUp, int frames = 3)
    {
        if (!ScreenTest.HasDisplay && Environment.GetEnvironmentVariable("ZARNELL_REQUIRE_DISPLAY") == "1")
        {
            Assert.Fail("no display, but ZARNELL_REQUIRE_DISPLAY=1: run the tests under xvfb-run");
        }

        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        var path = Path.Combine(Path.GetTempPath(), $"zarnell-{Guid.NewGuid():N}.png");
        try
        {
            using (var window = new RaylibWindow(new WindowOptions
            {
                Width = width,
                Height = height,
                Frames = frames,
                ScreenshotPath = path,
                FixedFrameTime = true,
            }))
            {
                using var resources = setUp(window);
                window.Run(new World { ThrowScriptErrors = true });
            }

            return PictureCodec.Decode(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
