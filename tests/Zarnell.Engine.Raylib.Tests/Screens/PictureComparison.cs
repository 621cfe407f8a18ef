using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// Compares screenshots with the reference pictures in References/ (copied next to the tests). A pixel differs
/// when one of its channels is off by more than <see cref="ChannelTolerance"/> (0..255); a picture matches when
/// at most <see cref="MaxDifferingShare"/> of its pixels differ, which absorbs anti-aliasing noise between GL
/// drivers but not a moved or missing glyph. On a mismatch the actual picture and a diff picture are written
/// under screenshots/ in the test output (or <c>outputDirectory</c>), and the failure names both paths.
/// </summary>
internal sealed class PictureComparison(
    int channelTolerance = 24,
    double maxDifferingShare = 0.002,
    string? referenceDirectory = null,
    string? outputDirectory = null)
{
    public int ChannelTolerance { get; } = channelTolerance;

    public double MaxDifferingShare { get; } = maxDifferingShare;

    public string ReferenceDirectory { get; } = referenceDirectory ?? Path.Combine(AppContext.BaseDirectory, "References");

    public string OutputDirectory { get; } = outputDirectory ?? Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// The diff picture is the expected one greyed and darkened, with differing pixels in red (brighter for
    /// larger differences), so a shifted glyph shows as a red outline over the faint reference.
    /// </summary>
    public PictureDifference Compare(Picture actual, Picture expected)
    {
        if (actual.Width != expected.Width || actual.Height != expected.Height)
        {
            throw new ArgumentException($"sizes differ: {actual.Width}x{actual.Height} against {expected.Width}x{expected.Height}", nameof(actual));
        }

        var diff = new Picture(actual.Width, actual.Height);
        var a = actual.Pixels;
        var e = expected.Pixels;
        var d = diff.Pixels;
        var differing = 0;
        var largest = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 4; c++)
            {
                worst = System.Math.Max(worst, System.Math.Abs(a[i + c] - e[i + c]));
            }

            largest = System.Math.Max(largest, worst);
            if (worst > ChannelTolerance)
            {
                differing++;
                d[i] = (byte)System.Math.Min(255, 128 + worst);
                d[i + 1] = 0;
                d[i + 2] = 0;
            }
            else
            {
                var grey = (byte)(((e[i] + e[i + 1] + e[i + 2]) / 3) / 3);
                d[i] = grey;
                d[i + 1] = grey;
                d[i + 2] = grey;
            }

            d[i + 3] = 255;
        }

        diff.MarkChanged();
        return new PictureDifference(differing, actual.Width * actual.Height, largest, diff);
    }

    /// <summary>Fails unless <paramref name="actual"/> matches References/<paramref name="referenceName"/>; returns how close it came.</summary>
    public PictureDifference AssertMatchesReference(Picture actual, string referenceName)
    {
        var referencePath = Path.Combine(ReferenceDirectory, referenceName);
        if (!File.Exists(referencePath))
        {
            var written = Write(actual, referenceName, "actual");
            Assert.Fail($"no reference picture {referencePath}; this run's picture is {written}: look at it and, if right, commit it under References/");
        }

        var expected = PictureCodec.Decode(File.ReadAllBytes(referencePath));
        if (actual.Width != expected.Width || actual.Height != expected.Height)
        {
            var written = Write(actual, referenceName, "actual");
            Assert.Fail($"{referenceName}: picture is {actual.Width}x{actual.Height}, reference {expected.Width}x{expected.Height}; actual: {written}");
        }

        var difference = Compare(actual, expected);
        if (difference.DifferingShare > MaxDifferingShare)
        {
            var actualPath = Write(actual, referenceName, "actual");
            var diffPath = Write(difference.Diff, referenceName, "diff");
            Assert.Fail(FormattableString.Invariant(
                $"{referenceName}: {difference}; allowed {MaxDifferingShare:P2} beyond tolerance {ChannelTolerance}. Actual: {actualPath} Diff: {diffPath}"));
        }

        return difference;
    }

    private string Write(Picture picture, string referenceName, string kind)
    {
        Directory.CreateDirectory(OutputDirectory);
        var path = Path.Combine(OutputDirectory, $"{Path.GetFileNameWithoutExtension(referenceName)}.{kind}.png");
        File.WriteAllBytes(path, PictureCodec.EncodePng(picture));
        return path;
    }
}
