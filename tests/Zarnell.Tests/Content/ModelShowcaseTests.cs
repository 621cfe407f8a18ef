/*
 * Renders the two showcase scenes to pictures and checks that the expected colours appear in them.
 * Each test builds a world, captures it through a real window, and counts sampled pixels whose
 * channels fall inside a colour band. The counts cover the whole picture, so they show that a
 * colour is present but not which object it came from.
 */
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel, so their windows are not open
/// at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public class ModelShowcaseTests
{
    [DisplayFact]
    public void ShowcaseStreetRendersWithGoldCoinsRedBarriersAndLitWindows()
    {
        var shot = Capture(ModelShowcase.BuildStreet(), "models.png");

        Assert.True(Count(shot, c => c.R > 0.85f && c.G > 0.6f && c.G < 0.9f && c.B < 0.4f) > 200, "gold coins read on screen");
        Assert.True(Count(shot, c => c.R > 0.75f && c.G < 0.4f && c.B < 0.35f) > 200, "red barrier and jacket colours read on screen");
        // Blue above 0.45 keeps gold coins out of this count, since their band ends at 0.4, and
        // the 0.7 limit keeps out white.
        Assert.True(Count(shot, c => c.R > 0.9f && c.G > 0.75f && c.B > 0.45f && c.B < 0.7f) > 50, "warm lit windows or lamps read on screen");
    }

    [DisplayFact]
    public void LineupShowsTheChaserUniformAndEverySkinTone()
    {
        var shot = Capture(ModelShowcase.BuildLineup(), "models-lineup.png");

        Assert.True(Count(shot, c => c.B > 0.2f && c.B < 0.55f && c.R < 0.25f && c.G < 0.3f) > 300, "navy uniform reads on screen");
        Assert.True(Count(shot, c => c.R > 0.85f && c.G > 0.65f && c.G < 0.85f && c.B > 0.5f && c.B < 0.7f) > 100, "light skin reads on screen");
        Assert.True(Count(shot, c => c.R > 0.45f && c.R < 0.7f && c.G > 0.28f && c.G < 0.42f && c.B > 0.15f && c.B < 0.3f) > 100, "dark skin reads on screen");
    }

    /// <summary>Runs the world for a few frames and keeps the last one under the test output's screenshots.</summary>
    private static Picture Capture(World world, string name) =>
        WindowCapture.Capture(world, name, 1280, 720);

    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        // Every second row and column is read, a quarter of the pixels. A threshold of 200 samples
        // therefore stands for about 800 pixels.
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
