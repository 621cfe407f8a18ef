/*
 * Checks camera features by where colours land in the picture: drawing into an offscreen texture,
 * bending the world, fog, and a camera that opts out of the bend. Each test starts from the shared
 * lane scene, changes one setting and captures it. Results are read as the mean column or the
 * number of pixels of a colour, so small drawing differences do not matter.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class RenderTargetTests
{
    [SkippableFact]
    public void OffscreenCameraPictureReadsBackBottomRowFirstWithLeftOnTheLeft()
    {
        var world = AxesTests.LaneScene();
        var main = world.Rendering.MainCamera!;
        var target = new RenderTexture(60, 80);
        var streamer = world.Create("CameraRender");
        streamer.Transform.Position = main.Transform.Position;
        streamer.Transform.Rotation = main.Transform.Rotation;
        // The second camera copies the main one's pose, so the texture shows the same lanes, only
        // in its own 60x80 shape.
        streamer.Add<Camera>().Target = target;

        // The returned window picture is not needed; the capture is run so that the offscreen
        // camera gets drawn and read back.
        ScreenTest.Capture(world, 270, 480);

        Assert.True(target.FramesRead > 0);
        var p = target.Picture;
        var redX = MeanX(p, c => c.R > 0.5f && c.G < 0.3f && c.B < 0.3f);
        var blueX = MeanX(p, c => c.B > 0.5f && c.R < 0.3f && c.G < 0.3f);
        Assert.True(redX < blueX, $"red {redX} should be left of blue {blueX}");
        // Rows run 0..79 from the bottom, so 2 lies near the lower edge and 77 near the upper one.
        Assert.True(p.GetPixel(30, 2).B < p.GetPixel(30, 77).B, "the sky (blue) is at the top rows, the road at the bottom rows");
    }

    [SkippableFact]
    public void FogAndCurveChangeTheFarPictureAndVanishWhenOff()
    {
        var flat = ScreenTest.Capture(AxesTests.LaneScene(), 270, 480);

        var bent = AxesTests.LaneScene();
        bent.Rendering.Curve.HorizontalBend = 6f;
        var bentShot = ScreenTest.Capture(bent, 270, 480);

        var foggy = AxesTests.LaneScene();
        foggy.Rendering.Fog.Enabled = true;
        foggy.Rendering.Fog.Start = 5;
        // The white post stands at z = 40 and the camera at z = −14, about 54 apart, well past
        // this end.
        foggy.Rendering.Fog.End = 30;
        foggy.Rendering.Fog.Color = new Color(1, 0, 1);
        var foggyShot = ScreenTest.Capture(foggy, 270, 480);

        var flatPost = MeanX(flat, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);
        var bentPost = MeanX(bentShot, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);
        Assert.True(bentPost > flatPost + 5, $"a positive sideways bend pushes the far post right: {flatPost} -> {bentPost}");
        var magentaCount = Count(foggyShot, c => c.R > 0.8f && c.B > 0.8f && c.G < 0.3f);
        Assert.True(magentaCount > 100, "far geometry takes the fog colour");
        // The same test finds nothing without fog, so the magenta counted above comes from the fog
        // and not from the scene.
        Assert.Equal(0, Count(flat, c => c.R > 0.8f && c.B > 0.8f && c.G < 0.3f));
    }

    [SkippableFact]
    public void ACameraThatDoesNotBendDrawsABentWorldFlat()
    {
        var flatPost = MeanX(ScreenTest.Capture(AxesTests.LaneScene(), 270, 480), c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);
        var bent = AxesTests.LaneScene();
        bent.Rendering.Curve.HorizontalBend = 6f;
        // The world's bend stays set; only the cameras ignore it, so the post must return to
        // within half a pixel of its flat column.
        foreach (var camera in bent.Rendering.Cameras)
        {
            camera.Bends = false;
        }

        var post = MeanX(ScreenTest.Capture(bent, 270, 480), c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);
        Assert.Equal(flatPost, post, 0.5f);
    }

    /// <summary>
    /// Fails when no pixel matches, which also keeps the mean from dividing by zero.
    /// </summary>
    private static float MeanX(Picture p, Func<Color, bool> match)
    {
        double sx = 0;
        var n = 0;
        for (var y = 0; y < p.Height; y++)
        {
            for (var x = 0; x < p.Width; x++)
            {
                if (match(p.GetPixel(x, y)))
                {
                    sx += x;
                    n++;
                }
            }
        }

        Assert.True(n > 0, "colour not found");
        return (float)(sx / n);
    }

    /// <summary>
    /// Unlike the mean, this accepts zero matches, which the check for absent fog colour relies on.
    /// </summary>
    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < p.Height; y++)
        {
            for (var x = 0; x < p.Width; x++)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
