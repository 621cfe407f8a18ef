namespace Zarnell.Engine.Raylib.Tests.Screens;

public class WindowReuseTests
{
    /// <summary>A world drawn in one window and then in another (a new graphics context) must look the same in both.</summary>
    [SkippableFact]
    public void ASecondWindowDrawsTheMeshesTheFirstOneUploaded()
    {
        var world = AxesTests.LaneScene();

        var first = ScreenTest.Capture(world, 270, 480);
        var second = ScreenTest.Capture(world, 270, 480);

        Assert.True(RedPixels(first) > 100, "the first window draws the red box");
        Assert.InRange(RedPixels(second), RedPixels(first) * 0.9, RedPixels(first) * 1.1);
    }

    private static int RedPixels(Zarnell.Engine.Rendering.Picture shot)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var c = shot.GetPixel(x, y);
                n += c.R > 0.5f && c.G < 0.3f && c.B < 0.3f ? 1 : 0;
            }
        }

        return n;
    }
}
