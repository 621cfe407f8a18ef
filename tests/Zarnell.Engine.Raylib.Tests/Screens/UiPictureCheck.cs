using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// Compares a screenshot with a committed reference PNG (References/NAME). A pixel differs when any channel is
/// further off than the channel tolerance; the check fails when more than the allowed share of pixels differs,
/// and then writes the actual picture and a diff (differing pixels red over a dimmed copy) and names both.
/// With ZARNELL_UPDATE_REFERENCES=DIR set, it writes the actual picture to DIR/NAME instead of comparing.
/// </summary>
internal static class UiPictureCheck
{
    public const float ChannelTolerance = 24f / 255f;
    public const double AllowedShare = 0.005;

    public static void MatchesReference(Picture actual, string name)
    {
        var update = Environment.GetEnvironmentVariable("ZARNELL_UPDATE_REFERENCES");
        if (!string.IsNullOrEmpty(update))
        {
            Directory.CreateDirectory(update);
            File.WriteAllBytes(Path.Combine(update, name), PictureCodec.EncodePng(actual));
            return;
        }

        var referencePath = Path.Combine(AppContext.BaseDirectory, "References", name);
        if (!File.Exists(referencePath))
        {
            Assert.Fail($"no reference {referencePath}; the actual picture is {Save(actual, "actual-" + name)}");
        }

        var expected = PictureCodec.Decode(File.ReadAllBytes(referencePath));
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            Assert.Fail($"{name}: size {actual.Width}x{actual.Height}, reference {expected.Width}x{expected.Height}; actual: {Save(actual, "actual-" + name)}");
        }

        var (differing, diff) = Diff(expected, actual);
        var share = differing / (double)(actual.Width * actual.Height);
        if (share > AllowedShare)
        {
            Assert.Fail($"{name}: {differing} pixels ({share:P2}) differ from {referencePath} (allowed {AllowedShare:P2}); " +
                $"actual: {Save(actual, "actual-" + name)}, diff: {Save(diff, "diff-" + name)}");
        }
    }

    /// <summary>How many pixels differ beyond the tolerance, and a picture that shows where.</summary>
    public static (int Differing, Picture Diff) Diff(Picture expected, Picture actual)
    {
        var diff = new Picture(actual.Width, actual.Height);
        var a = actual.Pixels;
        var e = expected.Pixels;
        var d = diff.Pixels;
        var limit = (int)MathF.Round(ChannelTolerance * 255f);
        var differing = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var off = System.Math.Max(System.Math.Max(System.Math.Abs(a[i] - e[i]), System.Math.Abs(a[i + 1] - e[i + 1])),
                System.Math.Max(System.Math.Abs(a[i + 2] - e[i + 2]), System.Math.Abs(a[i + 3] - e[i + 3])));
            if (off > limit)
            {
                differing++;
                (d[i], d[i + 1], d[i + 2]) = ((byte)255, (byte)0, (byte)0);
            }
            else
            {
                var grey = (byte)((a[i] + a[i + 1] + a[i + 2]) / 12);
                (d[i], d[i + 1], d[i + 2]) = (grey, grey, grey);
            }

            d[i + 3] = 255;
        }

        diff.MarkChanged();
        return (differing, diff);
    }

    /// <summary>Writes a picture under the test output's screenshots folder and returns its path.</summary>
    public static string Save(Picture picture, string name)
    {
        var path = OutputPath(name);
        File.WriteAllBytes(path, PictureCodec.EncodePng(picture));
        return path;
    }

    /// <summary>A path in the test output's screenshots folder (created if needed).</summary>
    public static string OutputPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }
}
