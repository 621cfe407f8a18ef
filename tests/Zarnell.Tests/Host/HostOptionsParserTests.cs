/*
 * Pins down how command-line arguments become a HostOptions value, without starting a host.
 * Accepted lines are checked by comparing the parsed result, rejected ones by the start of the
 * HostOptionException message, which has to name the option at fault. Parsing is a plain call from
 * an argument array to a result, so the tests need no folder, no world and no collection.
 */
using Zarnell.Desktop;

namespace Zarnell.Tests.Host;

public class HostOptionsParserTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The values sit on edges that must still be accepted: a negative seed, 29 February of a
        // leap year, a size with a capital X, a two-letter language code and a frame rate of 0.
        var o = HostOptionsParser.Parse(
        [
            "--headless", "--frames", "90", "--seed", "-42", "--input", "in.txt", "--data-dir", "/tmp/d",
            "--device-id", "dev-1", "--now", "2024-02-29T23:59:58", "--lang", "ar", "--state-out", "s.json",
            "--scene", "Demo", "--screenshot", "shot.png", "--size", "300X500", "--fps", "0", "--msaa", "off",
        ]);

        var expected = new HostOptions
        {
            Headless = true,
            Frames = 90,
            Seed = -42,
            InputFile = "in.txt",
            DataDir = "/tmp/d",
            DeviceId = "dev-1",
            Now = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Local),
            Language = "Arabic",
            StateOut = "s.json",
            Scene = "Demo",
            Screenshot = "shot.png",
            Size = new HostWindowSize(300, 500),
            Fps = 0,
            Antialiasing = false,
        };
        // HostOptions compares by value, so one assertion covers every property set above and also
        // shows that those not set here keep their defaults.
        Assert.Equal(expected, o);
        // DateTime equality ignores Kind, so a UTC or unspecified time with the same digits would
        // pass the comparison above; this line checks it separately.
        Assert.Equal(DateTimeKind.Local, o.Now!.Value.Kind);
    }

    [Theory]
    [InlineData("japanese", "Japanese")]
    [InlineData("JA", "Japanese")]
    [InlineData("vi", "Vietnamese")]
    [InlineData("SerboCroatian", "SerboCroatian")]
    [InlineData("nb", "Norwegian")]
    public void LangTakesATableNameOrATwoLetterCode(string given, string expected)
    {
        // Both forms ignore case: japanese and JA lead to the same table name, and the result is
        // always the name, not the code that was given.
        Assert.Equal(expected, HostOptionsParser.Parse(["--lang", given]).Language);
    }

    [Fact]
    public void NothingGivenLeavesEveryOptionUnsetAndHelpWins()
    {
        Assert.Equal(new HostOptions(), HostOptionsParser.Parse([]));
        // The value x is invalid for --frames and comes first, yet no exception is thrown, so
        // asking for help takes precedence over errors elsewhere on the line.
        Assert.True(HostOptionsParser.Parse(["--frames", "x", "--help"]).Help);
    }

    [Theory]
    [InlineData("--frames 0", "--frames: '0' is not a whole number of 1 or more")]
    [InlineData("--frames -3", "--frames: '-3' is not a whole number")]
    [InlineData("--frames 1.5", "--frames: '1.5'")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number")]
    [InlineData("--seed abc", "--seed: 'abc'")]
    [InlineData("--now 2024-13-01T00:00:00", "--now: '2024-13-01T00:00:00' is not a date-time of the form YYYY-MM-DDTHH:MM:SS")]
    [InlineData("--now 2024-01-01", "--now: '2024-01-01'")]
    [InlineData("--lang Klingon", "--lang: unknown language 'Klingon'")]
    [InlineData("--lang xx", "--lang: unknown language 'xx'")]
    [InlineData("--size 540", "--size: '540' is not a size WxH")]
    [InlineData("--size 0x960", "--size: '0x960'")]
    [InlineData("--size 540x-1", "--size: '540x-1'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--input --headless", "--input needs a value")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--fps -1", "--fps: '-1' is not a whole number from 0")]
    [InlineData("--fps 1001", "--fps: '1001'")]
    [InlineData("--msaa yes", "--msaa: 'yes' is not on or off")]
    [InlineData("--vsync 1", "unknown option '--vsync'")]
    [InlineData("--frames=10", "unknown option '--frames=10'")]
    [InlineData("demo", "unexpected argument 'demo'")]
    [InlineData("--server ftp://scores.example", "--server: 'ftp://scores.example' is not an http or https address")]
    [InlineData("--server scores.example:5080", "--server: 'scores.example:5080'")]
    [InlineData("--server http://scores.example/?table=x", "--server: 'http://scores.example/?table=x'")]
    [InlineData("--offline --server http://127.0.0.1:5080", "--offline and --server cannot be used together")]
    [InlineData("--location 48.85", "--location: '48.85' is not LAT,LON")]
    [InlineData("--location 91,2", "--location: '91,2'")]
    [InlineData("--location 48,85;2", "--location: '48,85;2'")]
    [InlineData("--location 1e1,2", "--location: '1e1,2'")]
    public void RejectsBadOptionsNamingThem(string commandLine, string message)
    {
        // Splitting on spaces turns a lone --frames into an option with nothing after it, and
        // shows in the --input row that a following option is not swallowed as a value. It also
        // means that no value in the table can contain a space.
        var ex = Assert.Throws<HostOptionException>(() => HostOptionsParser.Parse(commandLine.Split(' ')));

        // Only the start is compared, so a row may give just enough text to identify the option
        // and value while the rest of the message stays free to change.
        Assert.StartsWith(message, ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--device-id")]
    [InlineData("--scene")]
    [InlineData("--state-out")]
    public void RejectsABlankValue(string option)
    {
        // The array is passed directly because splitting a command line on spaces could not
        // produce an argument that is itself a single space.
        var ex = Assert.Throws<HostOptionException>(() => HostOptionsParser.Parse([option, " "]));

        Assert.StartsWith(option + " needs", ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--server http://scores.example:5080", "http://scores.example:5080/")]
    [InlineData("--server https://scores.example/zarnell", "https://scores.example/zarnell/")]
    public void TheServerIsKeptAsABaseAddress(string commandLine, string expected)
    {
        // The expected addresses end in a slash. Without it, Uri would drop the last segment when
        // resolving a relative path, so scores under /zarnell would resolve beside that folder and
        // not inside it.
        Assert.Equal(new Uri(expected), HostOptionsParser.Parse(commandLine.Split(' ')).Server);
    }

    [Fact]
    public void TheLocationIsReadInInvariantDegrees()
    {
        // The latitude starts with a minus sign and must still be read as a value, not as an
        // option. The point is the decimal mark and the comma separates the two numbers, whatever
        // the machine's culture.
        var options = HostOptionsParser.Parse(["--location", "-33.8688,151.2093", "--offline"]);

        Assert.Equal(new GeoPosition(-33.8688, 151.2093), options.Location);
        Assert.True(options.Offline);
    }
}
