/*
 * Covers a run that is told to quit before its first frame: the window must still save a picture
 * of the requested size. The quit request goes to the world before the window runs it, so the
 * frame count stays at zero.
 */
using Zarnell.Engine.Raylib.Window;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class EarlyEndScreenshotTests
{
    /// <summary>
    /// Null sets no frame count; 50 sets one that the run never reaches.
    /// </summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData(50)]
    public void ARunThatEndsBeforeItsLastFrameStillSavesThePicture(int? frames)
    {
        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        var path = Path.Combine(Path.GetTempPath(), $"zarnell-early-{Guid.NewGuid():N}.png");
        var world = AxesTests.LaneScene();
        world.RequestQuit();
        try
        {
            using (var window = new RaylibWindow(new WindowOptions { Width = 120, Height = 200, Frames = frames, FixedFrameTime = true, ScreenshotPath = path }))
            {
                window.Run(world);
                Assert.Equal(0, window.FramesRun);
                Assert.True(window.ScreenshotSaved);
            }

            var shot = Zarnell.Engine.Rendering.PictureCodec.Decode(File.ReadAllBytes(path));
            Assert.Equal((120, 200), (shot.Width, shot.Height));
        }
        finally
        {
            // Deleting a missing file does not throw, so a failed run keeps its own error.
            File.Delete(path);
        }
    }
}
