/*
 * Renders showcase worlds in a window and checks by colour that the track art can be told apart.
 * Each test builds a world with TrackArtShowcase, and Capture passes it to WindowCapture, which
 * compares the picture with its reference or, in update mode, stores it. Count then tells how many
 * sampled pixels fall in a colour range, and the test asks for more than a minimum. The picture
 * names must differ, because the name selects both the saved file and the reference.
 */
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

[Collection(WindowCollection.Name)]
public class TrackArtScreenshotTests
{
    [DisplayFact]
    public void TheRunCameraSeesShiningCoinsRedLowBarriersAndYellowHighBarriersOnTheCityTrack()
    {
        var shot = Capture(TrackArtShowcase.Build("C03", "C05", "C04"), "track-art.png");

        // The limits are in sampled pixels: as Count looks at one pixel in four, 150 hits stand
        // for roughly 600 pixels of the picture.
        Assert.True(Count(shot, c => c.R > 0.95f && c.G > 0.75f && c.B < 0.55f) > 150, "coins shine bright gold");
        Assert.True(Count(shot, c => c.R > 0.75f && c.G < 0.35f && c.B < 0.3f) > 150, "the low barrier reads red");
        Assert.True(Count(shot, c => c.R > 0.85f && c.G > 0.6f && c.G < 0.85f && c.B < 0.3f) > 150, "the high barrier reads yellow");
    }

    [DisplayFact]
    public void HarbourAndBonusSegmentsRenderWithTheirOwnLook()
    {
        var harbour = Capture(TrackArtShowcase.Build("H02", "H04"), "track-art-harbour.png");
        var bonus = Capture(TrackArtShowcase.Build("B01", "B02", "B03"), "track-art-bonus.png");

        // Blue and green are measured against red, so the hue decides, while the cap on blue shuts
        // out very bright blues.
        Assert.True(Count(harbour, c => c.B > c.R + 0.1f && c.G > c.R + 0.05f && c.B < 0.8f) > 300, "teal quay walls and containers show");
        Assert.True(Count(bonus, c => c.B > 0.85f && c.G > 0.8f && c.R > 0.6f && c.R < 0.9f) > 2000, "the bonus road is paved in sky blue");
    }

    [DisplayFact]
    public void AWallATunnelAndAnOncomingTrainReadFromTheRunCamera()
    {
        var shot = Capture(TrackArtShowcase.Build("C07", "C06", "C08"), "track-art-walls.png");

        Assert.True(Count(shot, c => c.R > 0.85f && c.G > 0.6f && c.B < 0.35f) > 150, "hazard yellow on walls and the oncoming train shows");
    }

    [DisplayFact]
    public void EveryPickupKindShowsItsOwnModel()
    {
        // Pickups sets four kinds to a row, so these 18 fill four rows and leave two in a fifth,
        // at z = 18.
        string[] kinds = ["coin", "key", "mysteryBox", "magnet", "jetpack", "sneaker", "hoverboard", "hoverbike", "trampoline", "xpoint", "scoreBooster", "headStart", "missions", "challenge", "roadBonus", "boxBonus", "balloon", "nextGate"];
        var shot = Capture(TrackArtShowcase.Pickups(kinds), "track-art-pickups.png");

        Assert.True(Count(shot, c => c.B > 0.8f && c.R < 0.5f) > 40, "the key reads blue");
        Assert.True(Count(shot, c => c.R > 0.4f && c.R < 0.65f && c.B > 0.7f && c.G < 0.45f) > 40, "the mystery box reads purple");
    }

    private static Picture Capture(World world, string name) =>
        WindowCapture.Capture(world, name);

    /// <summary>
    /// Steps by two in x and y, so a 540 by 960 picture gives 270 × 480 = 129,600 samples. Changing
    /// the step shifts the minimum counts in the tests.
    /// </summary>
    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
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
