/*
 * Checks the handedness of the drawn picture: smaller x must appear further left, and things
 * further ahead further up. A fixed scene is drawn, the pixels of each box are picked out by
 * colour, and their mean positions are compared. The scene builder is shared with other screen
 * tests, so moving or recolouring a box also changes what those tests measure.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class AxesTests
{
    /// <summary>
    /// A camera behind the origin looking down +z at three lanes: red at x = −5, green at 0, blue at +5, and a
    /// white post further ahead and higher. Left must be left, ahead must be up the screen.
    /// </summary>
    internal static World LaneScene()
    {
        var world = new World { ThrowScriptErrors = true };
        var cam = world.Create("MainCamera");
        cam.Transform.Position = new Vector3(0, 6, -14);
        cam.Transform.EulerAngles = new Vector3(15, 0, 0);
        cam.Add<Camera>().IsMain = true;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.Add<Light>();

        // The road's grey passes none of the colour tests below: its strongest channel is 0.38,
        // while they ask for more than 0.5 or 0.85.
        Box(world, "Road", new Vector3(0, -0.5f, 30), new Vector3(16, 1, 80), new Color(0.35f, 0.35f, 0.38f));
        Box(world, "Left", new Vector3(-5, 1, 0), new Vector3(2.5f, 2, 2.5f), Color.Red);
        Box(world, "Middle", new Vector3(0, 1, 0), new Vector3(2.5f, 2, 2.5f), new Color(0, 1, 0));
        Box(world, "Right", new Vector3(5, 1, 0), new Vector3(2.5f, 2, 2.5f), new Color(0, 0, 1));
        Box(world, "Ahead", new Vector3(0, 4, 40), new Vector3(2, 8, 2), Color.White);
        return world;
    }

    [SkippableFact]
    public void LaneMinusOneIsOnTheLeftAndAheadIsUpTheScreen()
    {
        var shot = ScreenTest.Capture(LaneScene(), 540, 960, savePath: ScreenshotPath("axes.png"));

        // The limits exclude one another, so a pixel counts for one box at most: red needs G below
        // 0.3, green needs it above 0.5, and white needs all three above 0.85.
        var red = Centroid(shot, c => c.R > 0.5f && c.G < 0.3f && c.B < 0.3f);
        var green = Centroid(shot, c => c.G > 0.5f && c.R < 0.3f && c.B < 0.3f);
        var blue = Centroid(shot, c => c.B > 0.5f && c.R < 0.3f && c.G < 0.3f);
        var white = Centroid(shot, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);

        Assert.True(red.X < green.X && green.X < blue.X, $"lanes left to right: red {red}, green {green}, blue {blue}");
        Assert.True(white.Y > green.Y, $"the far post is higher on screen (y up): post {white}, near box {green}");
    }

    private static string ScreenshotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    private static void Box(World world, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = world.Create(name);
        o.Transform.Position = at;
        var r = o.Add<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(size);
        // Unlit keeps the sun from shading the faces, so the fixed colour limits in the tests hold
        // on each visible side.
        r.Material = new Material(name, color) { Unlit = true };
    }

    /// <summary>
    /// Averages the positions of matching pixels, with y counted upwards from the bottom row. It
    /// looks at every second column and row, so a quarter of the pixels stand for the whole.
    /// </summary>
    private static Vector2 Centroid(Picture p, Func<Color, bool> match)
    {
        double sx = 0, sy = 0;
        var n = 0;
        for (var y = 0; y < p.Height; y += 2)
        {
            for (var x = 0; x < p.Width; x += 2)
            {
                if (match(p.GetPixel(x, y)))
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        }

        // At least 21 samples are needed, about 84 pixels of a solid patch; this rejects stray
        // specks and also rules out dividing by zero.
        Assert.True(n > 20, "colour not found on screen");
        return new Vector2((float)(sx / n), (float)(sy / n));
    }
}
