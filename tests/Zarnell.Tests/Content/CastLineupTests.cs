using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

[Collection(WindowCollection.Name)]
public class CastLineupTests
{
    // Colours only one member of the cast wears: the dancer's coral, the party girl's pink and lime, the
    // runner's turquoise headband, the jackal's gold and lapis, the guitar board's red body against the gold wings.
    public static TheoryData<string, float, float, float> Signatures => new()
    {
        { "coral top", 0.85f, 0.39f, 0.35f },
        { "neon pink", 1f, 0.34f, 0.69f },
        { "lime top", 0.65f, 0.88f, 0.29f },
        { "turquoise", 0.2f, 0.76f, 0.71f },
        { "lapis", 0.18f, 0.36f, 0.73f },
    };

    [DisplayFact]
    public void TheFrontLineupShowsEveryRunnersSignatureColour()
    {
        var shot = WindowCapture.Capture(CastShowcase.BuildFront(), "cast-lineup.png", 1600, 900);

        foreach (var row in Signatures)
        {
            var (name, r, g, b) = ((string)row[0], (float)row[1], (float)row[2], (float)row[3]);
            Assert.True(Count(shot, c => Near(c, r, g, b)) > 40, $"{name} reads on screen");
        }
    }

    [DisplayFact]
    public void FromBehindTheStowedBoardsShowTheirDecks()
    {
        var shot = WindowCapture.Capture(CastShowcase.BuildBacks(), "cast-backs.png", 1600, 900);

        // Board "007" (the guitar's red body) rides on the back of the third runner, "004" (hazard yellow) on the second.
        Assert.True(Count(shot, c => c.R > 0.8f && c.G > 0.65f && c.B < 0.3f) > 100, "a yellow deck reads on screen");
        Assert.True(Count(shot, c => c.R > 0.75f && c.G < 0.35f && c.B < 0.3f) > 100, "a red deck reads on screen");
    }

    private static bool Near(Color c, float r, float g, float b) =>
        MathF.Abs(c.R - r) < 0.12f && MathF.Abs(c.G - g) < 0.12f && MathF.Abs(c.B - b) < 0.12f;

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
