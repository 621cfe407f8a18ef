/*
 * Tests the screenshot comparison itself, without opening a window. One test counts and colours
 * differences on tiny pictures; the other goes through reference files, where a mismatch must
 * leave an actual and a diff picture on disk. Files go into a temporary folder that is removed
 * after each test.
 */
using Xunit.Sdk;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public sealed class PictureComparisonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zarnell-compare-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The tiny-picture test never creates the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void DifferencesWithinTheToleranceDoNotCountAndLargerOnesAreMarkedRed()
    {
        var expected = new Picture(4, 2);
        var actual = new Picture(4, 2);
        // Alpha stays 0 because the comparison reads four channels; 255 here would itself count as
        // a difference.
        actual.SetPixel(0, 0, Color.FromBytes(20, 0, 0, 0)); // within a tolerance of 24
        actual.SetPixel(3, 1, Color.FromBytes(0, 200, 0, 0));

        var difference = new PictureComparison(channelTolerance: 24).Compare(actual, expected);

        Assert.Equal(1, difference.DifferingPixels);
        Assert.Equal(200, difference.LargestChannelDifference);
        // One pixel of 4 x 2 = 8 differs.
        Assert.Equal(1 / 8.0, difference.DifferingShare);
        var marked = difference.Diff.GetPixel(3, 1);
        // The red byte is min(255, 128 + 200) = 255.
        Assert.True(marked.R > 0.9f && marked.G == 0 && marked.B == 0, $"differing pixel drawn as {marked}");
        // The diff's grey comes from the expected picture, black here; taken from the actual one,
        // 20 / 3 / 3 would give 2.
        Assert.Equal(0, difference.Diff.GetPixel(0, 0).R);
        Assert.Throws<ArgumentException>(() => new PictureComparison().Compare(new Picture(4, 3), expected));
    }

    [Fact]
    public void APictureWithinTheAllowedShareMatchesAndAChangedBlockFailsNamingActualAndDiff()
    {
        var references = Directory.CreateDirectory(Path.Combine(folder, "References")).FullName;
        var output = Path.Combine(folder, "out");
        File.Copy(Path.Combine(new PictureComparison().ReferenceDirectory, "text-shaping.png"), Path.Combine(references, "scene.png"));
        var comparison = new PictureComparison(channelTolerance: 24, maxDifferingShare: 0.002, references, output);
        var shot = PictureCodec.Decode(File.ReadAllBytes(Path.Combine(references, "scene.png")));
        for (var x = 0; x < 10; x++)
        {
            shot.SetPixel(x, 0, Color.FromHex("#FF00FF")); // 10 pixels: well under 0.2 %
        }

        comparison.AssertMatchesReference(shot, "scene.png");

        for (var y = 0; y < 20; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                shot.SetPixel(x, y, Color.FromHex("#FF00FF")); // 800 pixels: over 0.4 %
            }
        }

        // The block covers the ten pixels changed earlier, so at most 800 differ, not 810.
        var failure = Assert.Throws<FailException>(() => comparison.AssertMatchesReference(shot, "scene.png"));
        var actualPath = Path.Combine(output, "scene.actual.png");
        var diffPath = Path.Combine(output, "scene.diff.png");
        Assert.Contains(actualPath, failure.Message, StringComparison.Ordinal);
        Assert.Contains(diffPath, failure.Message, StringComparison.Ordinal);
        var diff = PictureCodec.Decode(File.ReadAllBytes(diffPath));
        Assert.True(diff.GetPixel(5, 5).R > 0.9f && diff.GetPixel(5, 5).G == 0, "the changed block is red in the diff");
        // Grey is the channel mean divided by three, at most 85 of 255, or 0.33.
        Assert.True(diff.GetPixel(300, 300).R < 0.5f, "unchanged pixels stay dark");
        Assert.Equal(shot.Pixels, PictureCodec.Decode(File.ReadAllBytes(actualPath)).Pixels);
    }
}
