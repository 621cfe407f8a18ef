/*
 * Walks the arguments once, left to right, and folds each into an immutable HostOptions through
 * "with" copies. Parse handles the flags itself and passes every other known name with its value
 * to WithValue, which picks the reader that checks the text. The first fault throws, so a caller
 * gets a complete result or none. Only the text is judged here: whether a file or folder can be
 * used is left to code such as HostSession. A new option needs its name in Flags or Valued, plus a
 * branch in Parse or an arm in WithValue.
 */
using System.Globalization;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// Reads the command line into <see cref="HostOptions"/>. Every option but the flags takes the next argument as
/// its value. Any fault throws <see cref="HostOptionException"/> naming the option.
/// </summary>
public static class HostOptionsParser
{
    public const string NowFormat = "yyyy-MM-ddTHH:mm:ss";

    private static readonly string[] Flags = ["--headless", "--help", "--offline"];

    private static readonly string[] Valued =
    [
        "--frames", "--seed", "--input", "--data-dir", "--device-id", "--now", "--lang", "--state-out", "--scene",
        "--screenshot", "--size", "--fps", "--msaa", "--server", "--location", "--geocoder", "--ads",
    ];

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        // Help wins wherever it stands, even beside arguments that would otherwise be refused,
        // because this runs before any checking. "-h" is known only here.
        if (args.Any(a => a is "--help" or "-h"))
        {
            return new HostOptions { Help = true };
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!Flags.Contains(name) && !Valued.Contains(name))
            {
                throw new HostOptionException(name.StartsWith('-')
                    ? $"unknown option '{name}' (see --help)"
                    : $"unexpected argument '{name}' (options start with --, see --help)");
            }

            // Flags count too, so "--headless --headless" is refused rather than ignored.
            if (!seen.Add(name))
            {
                throw new HostOptionException($"{name} is given twice");
            }

            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }

            if (name == "--offline")
            {
                options = options with { Offline = true };
                continue;
            }

            // Only a double dash marks the next option, so "--seed -5" keeps its negative value
            // while "--frames --headless" reports that --frames needs one. An empty argument
            // passes here and is left to the option's own reader.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                throw new HostOptionException($"{name} needs a value");
            }

            // The increment consumes the value, so the loop goes on with the next option name.
            options = WithValue(options, name, args[++i]);
        }

        // Checked after the loop because the two options may come in either order.
        if (options.Offline && options.Server != null)
        {
            throw new HostOptionException("--offline and --server cannot be used together");
        }

        return options;
    }

    /// <summary>
    /// The last arm is reached only when a name is listed in Valued but has no arm here.
    /// </summary>
    private static HostOptions WithValue(HostOptions o, string name, string value) => name switch
    {
        "--frames" => o with { Frames = Frames(value) },
        "--seed" => o with { Seed = Seed(value) },
        "--input" => o with { InputFile = Path(name, value) },
        "--data-dir" => o with { DataDir = Path(name, value) },
        "--device-id" => o with { DeviceId = NonBlank(name, value, "an identifier") },
        "--now" => o with { Now = Now(value) },
        "--lang" => o with { Language = Language(value) },
        "--state-out" => o with { StateOut = Path(name, value) },
        "--scene" => o with { Scene = NonBlank(name, value, "a scene name") },
        "--screenshot" => o with { Screenshot = Path(name, value) },
        "--size" => o with { Size = Size(value) },
        "--fps" => o with { Fps = Fps(value) },
        "--msaa" => o with
        {
            Antialiasing = value switch
            {
                "on" => true,
                "off" => false,
                _ => throw new HostOptionException($"--msaa: '{value}' is not on or off"),
            }
        },
        "--server" => o with { Server = HttpAddress(name, value) },
        "--geocoder" => o with { Geocoder = HttpAddress(name, value) },
        "--location" => o with
        {
            Location = GeoPosition.TryParse(value, out var position)
                ? position
                : throw new HostOptionException($"--location: '{value}' is not LAT,LON in degrees such as 48.8566,2.3522"),
        },
        "--ads" => o with { Ads = Ads(value) },
        _ => throw new HostOptionException($"unknown option '{name}'"),
    };

    /// <summary>An absolute http or https address, kept as a base address (ending with "/").</summary>
    private static Uri HttpAddress(string name, string value)
    {
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment))
        {
            return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
        }

        throw new HostOptionException($"{name}: '{value}' is not an http or https address such as http://127.0.0.1:5080");
    }

    private static HouseAdAnswer Ads(string value) => value switch
    {
        "fill" => HouseAdAnswer.Fill,
        "nofill" => HouseAdAnswer.NoFill,
        "abandon" => HouseAdAnswer.Abandon,
        _ => throw new HostOptionException($"--ads: '{value}' is not fill, nofill or abandon"),
    };

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+5", "1,000" and " 5" fail, as does a number too
    /// large for an int.
    /// </summary>
    private static int Frames(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw new HostOptionException($"--frames: '{value}' is not a whole number of 1 or more");

    /// <summary>
    /// No lower bound is tested because a sign cannot parse, which leaves 0 as the smallest result.
    /// </summary>
    private static int Fps(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= 1000
            ? n
            : throw new HostOptionException($"--fps: '{value}' is not a whole number from 0 (as fast as it can) to 1000");

    private static int Seed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new HostOptionException($"--seed: '{value}' is not a whole number from {int.MinValue} to {int.MaxValue}");

    /// <summary>
    /// The seconds are required. SpecifyKind only labels the value as local and does not shift the
    /// clock time given.
    /// </summary>
    private static DateTime Now(string value) =>
        DateTime.TryParseExact(value, NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Local)
            : throw new HostOptionException($"--now: '{value}' is not a date-time of the form YYYY-MM-DDTHH:MM:SS");

    /// <summary>
    /// Stores the name that the language table returns, not the text typed.
    /// </summary>
    private static string Language(string value) =>
        SystemLanguages.TryResolve(value.Trim(), out var name)
            ? name
            : throw new HostOptionException(
                $"--lang: unknown language '{value}' (a name such as English, Japanese or Arabic, or a two-letter code such as ja)");

    /// <summary>
    /// "540x960" splits into two parts and "540x960x2" into three, which is refused; both bounds
    /// are inclusive.
    /// </summary>
    private static HostWindowSize Size(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 1 and <= 16384 && h is >= 1 and <= 16384)
        {
            return new HostWindowSize(w, h);
        }

        throw new HostOptionException($"--size: '{value}' is not a size WxH such as 540x960 (1 to 16384 pixels each)");
    }

    /// <summary>
    /// Inside this class, Path means this method and not System.IO.Path.
    /// </summary>
    private static string Path(string name, string value) => NonBlank(name, value, "a path");

    /// <summary>
    /// Rejects blank text but returns any other value untrimmed.
    /// </summary>
    private static string NonBlank(string name, string value, string what) =>
        string.IsNullOrWhiteSpace(value) ? throw new HostOptionException($"{name} needs {what}, got an empty value") : value;
}
