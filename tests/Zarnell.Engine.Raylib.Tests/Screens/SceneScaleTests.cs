/*
 * Tests drawing the scene at fewer pixels than the window has. The first test checks the scale
 * chosen for a window size; the second draws at half resolution and compares box positions with a
 * full-resolution capture, so a scene that is not stretched over the whole window would show up as
 * shifted colours.
 */
using Zarnell.Engine.Raylib.Window;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class SceneScaleTests
{
    /// <summary>
    /// The scale applies to each side: 1080x1920 at 0.5 and 720x1280 at 0.75 both come to 540x960.
    /// Smaller windows stay at 1, and so does an empty one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(480, 800, 1f)]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(720, 1280, 0.75f)]
    [InlineData(0, 0, 1f)]
    public void BeyondTheBudgetTheSceneKeepsTheBudgetsPixels(int width, int height, float expected) =>
        Assert.Equal(expected, SceneScale.For(width, height), 0.002f);

    [SkippableFact]
    public void AScaledSceneIsStretchedOverTheWholeWindowWithLeftStillOnTheLeft()
    {
        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        var path = Path.Combine(Path.GetTempPath(), $"zarnell-scaled-{Guid.NewGuid():N}.png");
        // The block closes this window before the full-resolution capture opens its own.
        using (var window = new RaylibWindow(new WindowOptions { Width = 270, Height = 480, Frames = 3, FixedFrameTime = true, ScreenshotPath = path, SceneResolution = 0.5f }))
        {
            window.Run(AxesTests.LaneScene());
        }

        var scaled = Zarnell.Engine.Rendering.PictureCodec.Decode(File.ReadAllBytes(path));
        File.Delete(path);
        var full = ScreenTest.Capture(AxesTests.LaneScene(), 270, 480);

        // The saved picture has the window's size, not that of the reduced scene.
        Assert.Equal((full.Width, full.Height), (scaled.Width, scaled.Height));
        var (red, blue) = (Centre(scaled, c => c.R > 0.5f && c.G < 0.3f && c.B < 0.3f), Centre(scaled, c => c.B > 0.5f && c.R < 0.3f && c.G < 0.3f));
        Assert.True(red.X < blue.X, $"lane −1 on the left: red {red}, blue {blue}");
        var fullRed = Centre(full, c => c.R > 0.5f && c.G < 0.3f && c.B < 0.3f);
        Assert.InRange(red.X, fullRed.X - 4f, fullRed.X + 4f); // the same place as at full resolution
        Assert.InRange(red.Y, fullRed.Y - 4f, fullRed.Y + 4f);
    }

    /// <summary>
    /// Mean position over every matching pixel: (10, 4) and (12, 4) give (11, 4).
    /// </summary>
    private static System.Numerics.Vector2 Centre(Zarnell.Engine.Rendering.Picture shot, Func<Color, bool> match)
    {
        var (sx, sy, n) = (0f, 0f, 0);
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (match(shot.GetPixel(x, y)))
                {
                    (sx, sy, n) = (sx + x, sy + y, n + 1);
                }
            }
        }

        // Without a match the division would give NaN, and the position checks would fail without
        // naming the cause.
        Assert.True(n > 0, "the colour shows");
        return new System.Numerics.Vector2(sx / n, sy / n);
    }
}
