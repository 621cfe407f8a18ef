/*
 * Runs the whole executable in-process without a window and judges it by exit code, captured
 * streams and the JSON state file. Each test writes its input files through the fixture, builds a
 * command line, runs it and reads the state back from the same scratch folder. The good runs pin
 * down determinism, frame count, clock and scripted input; the table of bad runs pins down that a
 * faulty command line stops before anything is written. The class joins the host collection
 * because every run makes a world.
 */
using Zarnell.Desktop;

namespace Zarnell.Tests.Host;

[Collection(HostCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Each line is a time in seconds followed by an event, and a line starting with # is skipped.
    /// The last event comes at 1.2 s, which is frame 72 at 60 frames a second, so the 150 frames
    /// used below leave time for the double tap to finish.
    /// </summary>
    private const string Script = """
        # tap, swipe, back
        0.2 press 100 700
        0.3 release
        0.5 swipe left
        1.0 key escape
        1.2 doubletap
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own empty
    /// folder and file names such as s.json can be reused.
    /// </summary>
    private readonly HostRunFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void SameSeedAndInputGiveByteIdenticalState()
    {
        var input = run.Write("in.txt", Script);
        // Only the output name and the seed vary between runs; everything else has to stay equal
        // for the byte comparison to mean anything.
        string[] Args(string output, string seed) =>
            ["--headless", "--frames", "150", "--seed", seed, "--input", input, "--state-out", run.PathOf(output)];

        Assert.Equal(0, run.Run(Args("a.json", "7")).Code);
        Assert.Equal(0, run.Run(Args("b.json", "7")).Code);
        Assert.Equal(0, run.Run(Args("c.json", "8")).Code);

        var a = File.ReadAllBytes(run.PathOf("a.json"));
        Assert.Equal(a, File.ReadAllBytes(run.PathOf("b.json")));
        // A different seed must change the file, otherwise the equality above would also hold for
        // a dump that ignores the random state.
        Assert.NotEqual(a, File.ReadAllBytes(run.PathOf("c.json")));
        // Carriage returns would make the file depend on the platform's line ending.
        Assert.DoesNotContain((byte)'\r', a);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(200)]
    public void FramesCountIsHonoured(int frames)
    {
        var code = run.Run("--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "1",
            "--state-out", run.PathOf("s.json")).Code;

        Assert.Equal(0, code);
        var state = HostRunFixture.ReadJson(run.PathOf("s.json"));
        // The host's own count and the one kept by the demo's spinner must both match the request,
        // so a frame that is counted but not played to the scripts would show up here.
        Assert.Equal(frames, state.GetProperty("frames").GetInt64());
        Assert.Equal(frames, state.GetProperty("spinner").GetProperty("frames").GetInt64());
        // Headless time moves by a fixed 1/60 s per frame, not by the wall clock: 37 frames give
        // about 0.61667 s however fast the machine is.
        Assert.Equal(frames / 60.0, state.GetProperty("realTime").GetDouble(), 5);
    }

    [Fact]
    public void WithoutFramesAHeadlessRunLastsTheDefault()
    {
        Assert.Equal(0, run.Run("--headless", "--seed", "1", "--state-out", run.PathOf("s.json")).Code);

        var state = HostRunFixture.ReadJson(run.PathOf("s.json"));
        Assert.Equal(HostOptions.DefaultHeadlessFrames, state.GetProperty("frames").GetInt64());
    }

    [Fact]
    public void DemoRunsItsFallDeferredCallsRoutineAndScriptedInput()
    {
        var input = run.Write("in.txt", Script);

        var result = run.Run("--headless", "--frames", "150", "--seed", "3", "--input", input, "--state-out", run.PathOf("s.json"));

        Assert.Equal(0, result.Code);
        Assert.DoesNotContain("error in", result.Error, StringComparison.Ordinal);
        var s = HostRunFixture.ReadJson(run.PathOf("s.json"));
        Assert.Equal("Demo", s.GetProperty("scene").GetString());
        Assert.True(s.GetProperty("fall").GetProperty("landed").GetBoolean());
        var ball = s.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "Ball");
        Assert.Equal(1.0, ball.GetProperty("position").GetProperty("y").GetDouble(), 5); // resting on the box top (0.5) by its radius
        // Ticks every 0.5 s from the first frame: due at 0.52, 1.02, 1.52, 2.02, 2.52 s; the run ends at 2.5 s.
        Assert.Equal(4, s.GetProperty("ticker").GetProperty("ticks").GetInt32());
        Assert.Equal(4, s.GetProperty("stages").GetProperty("stage").GetInt32());
        var probe = s.GetProperty("input");
        Assert.Equal(4, probe.GetProperty("pointerDowns").GetInt32()); // tap, swipe, two taps
        Assert.Equal(4, probe.GetProperty("pointerUps").GetInt32());
        Assert.Equal(1, probe.GetProperty("backs").GetInt32());
        Assert.Equal(["Escape"], probe.GetProperty("keys").EnumerateArray().Select(k => k.GetString()));
        // The swipe ran left from the centre of the 540 x 960 headless screen.
        Assert.True(probe.GetProperty("lastUpX").GetDouble() > 0);
    }

    [Fact]
    public void DeviceAnswersComeFromTheCommandLineAndItsClockRunsWithTheGame()
    {
        // 120 frames are two seconds of game time, so a start at 23:59:59 ends at 00:00:01 on the
        // next day, here also crossing the year. The code ko must come out as the table name
        // Korean.
        var code = run.Run("--headless", "--frames", "120", "--seed", "1", "--device-id", "abc", "--lang", "ko",
            "--now", "2024-12-31T23:59:59", "--state-out", run.PathOf("s.json")).Code;

        Assert.Equal(0, code);
        var device = HostRunFixture.ReadJson(run.PathOf("s.json")).GetProperty("device");
        Assert.Equal("abc", device.GetProperty("uniqueId").GetString());
        Assert.Equal("Korean", device.GetProperty("systemLanguage").GetString());
        Assert.Equal("2025-01-01T00:00:01", device.GetProperty("localNow").GetString());
    }

    [Fact]
    public void HelpPrintsTheOptions()
    {
        var (code, output, _) = run.Run("--help");

        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--frames", "--seed", "--input", "--data-dir", "--device-id", "--now", "--lang", "--state-out", "--scene", "--screenshot", "--size" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each row holds a label, the arguments added to the run and a fragment the error text must
    /// contain. Names in braces stand for paths in the scratch folder, which is only known once the
    /// test instance exists, so the test fills them in.
    /// </summary>
    public static TheoryData<string, string[], string> BadRuns => new()
    {
        { "bad value", ["--frames", "ten"], "--frames: 'ten'" },
        { "unknown option", ["--speed", "2"], "unknown option '--speed'" },
        { "malformed input", ["--input", "{bad}"], "line 3: unknown event 'jump'" },
        { "missing input", ["--input", "{missing}"], "--input: cannot read" },
        { "tap on no widget", ["--input", "{tap}"], "tap.txt: line 2: tap: no active widget at 'Menu/ButtonPlay'" },
        { "unknown scene", ["--scene", "Nowhere"], "--scene: no scene named 'Nowhere' (known: Demo)" },
        { "screenshot headless", ["--screenshot", "{shot}"], "--screenshot needs a window" },
        { "size headless", ["--size", "540x960"], "--size needs a window" },
        { "state folder missing", ["--state-out", "{nofolder}"], "--state-out: folder" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void BadOptionsExitWith2NameTheFaultAndWriteNothing(string what, string[] extra, string message)
    {
        // The label only makes the case readable in the test report; the discard marks it as
        // deliberately unused.
        _ = what;
        run.Write("bad.txt", "0 press 1 1\n# fine so far\n0.5 jump\n");
        run.Write("tap.txt", "# the demo has no widgets\n0 tap Menu/ButtonPlay\n");
        var args = new List<string> { "--headless" };
        // A repeated option is itself an error, so the default frame count is left out when the
        // row brings its own; otherwise the run would fail for the wrong reason. The state-out
        // option below is treated the same way.
        if (extra[0] != "--frames")
        {
            args.AddRange(["--frames", "5"]);
        }

        if (extra[0] != "--state-out")
        {
            args.AddRange(["--state-out", run.PathOf("s.json")]);
        }

        args.AddRange(extra.Select(a => a
            .Replace("{bad}", run.PathOf("bad.txt"), StringComparison.Ordinal)
            .Replace("{missing}", run.PathOf("missing.txt"), StringComparison.Ordinal)
            .Replace("{tap}", run.PathOf("tap.txt"), StringComparison.Ordinal)
            .Replace("{shot}", run.PathOf("shot.png"), StringComparison.Ordinal)
            .Replace("{nofolder}", run.PathOf("no/s.json"), StringComparison.Ordinal)));
        var (code, output, error) = run.Run([.. args]);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Equal("", output);
        // Only the two files written above may remain, which rules out a state file, a screenshot
        // and the missing folder. The names are sorted because the file system promises no order.
        Assert.Equal(["bad.txt", "tap.txt"], Directory.EnumerateFileSystemEntries(run.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
