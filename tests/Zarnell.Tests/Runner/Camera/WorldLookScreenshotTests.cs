/*
 * Renders the showcase street at the largest bends and checks the picture by colour rather than
 * against a stored image. Capture draws the world, Near compares colours channel by channel and
 * Count tallies matching pixels against a minimum. It runs as a DisplayFact in the window
 * collection because it captures a window.
 */
using Zarnell.Builders.Scenery;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(WindowCollection.Name)]
public class WorldLookScreenshotTests
{
    [DisplayFact]
    public void TheRunCameraSeesABlueSkyWithCloudsTheCityBackdropAndFogThatMeetsTheHorizon()
    {
        var shot = Capture(WorldLookShowcase.Build(CurvedWorldBuilder.MaxHorizontalBend, CurvedWorldBuilder.MaxVerticalBend), "world.png");

        // Row 0 is the bottom of the picture, so Height - 4 samples just under the top edge.
        var top = shot.GetPixel(shot.Width / 2, shot.Height - 4);
        Assert.True(top.B > top.R + 0.15f, $"the sky overhead is blue, not {top}");
        Assert.True(Count(shot, c => Near(c, SkyColors.Horizon, 0.05f)) > 400, "fogged street and the sky's horizon share one colour");
        Assert.True(Count(shot, c => Near(c, Palette.SkylineNear, 0.06f) || Near(c, Palette.SkylineFar, 0.06f)) > 300, "the city backdrop shows");
        Assert.True(Count(shot, c => c.R > 0.96f && c.G > 0.94f && c.B > 0.9f) > 150, "clouds show");
    }

    private static Picture Capture(World world, string name) =>
        WindowCapture.Capture(world, name);

    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        // Every second row and column is sampled, a quarter of the pixels, so a minimum of 400
        // stands for about 1600 in the full picture.
        for (var y = 0; y < p.Height; y += 2)
        {
            for (var x = 0; x < p.Width; x += 2)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
