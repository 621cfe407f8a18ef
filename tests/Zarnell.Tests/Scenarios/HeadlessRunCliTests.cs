/*
 * Runs DesktopApp.Run twice in this process with the same arguments apart from the folders, and
 * compares the state files it writes. The first result is then read as JSON to show that the
 * scripted keys and swipes really had an effect. Because the game keeps its state in statics,
 * Dispose resets them before later tests.
 */
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The executable's headless run with scripted input on the shipped track, through its command line.</summary>
[Collection(ModulesCollection.Name)]
public sealed class HeadlessRunCliTests : IDisposable
{
    /// <summary>
    /// Times count from the start of the program, so Enter waits 4 s for the menu and the swipes
    /// follow once play should have begun.
    /// </summary>
    private const string Script = """
        4.0 key Enter
        9.0 swipe left
        10.0 swipe up
        11.0 swipe right
        12.0 swipe down
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-cli-run-").FullName;

    public void Dispose()
    {
        Modules.RestoreDefaults();
        TestServices.Unbind();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AScriptedRunPlaysTheTrackAndTheSameSeedPlaysTheSameRun()
    {
        // Separate data folders make both runs first starts; a shared one would let the second
        // load what the first had saved.
        var first = Run("a", "a.json");
        var again = Run("b", "b.json");

        // The files are compared byte for byte, so any difference in the written state fails the
        // test.
        Assert.Equal(first, again);
        var state = JsonDocument.Parse(first).RootElement;
        var modules = state.GetProperty("modules");
        Assert.Equal("play", modules.GetProperty("statusGame").GetString()); // Enter started a run
        Assert.Equal("YES", modules.GetProperty("gameGuide").GetString()); // a first start teaches the moves
        Assert.True(modules.GetProperty("stepGuide").GetInt32() >= 2, "the scripted swipes advanced the tutorial");
        Assert.True(state.TryGetProperty("runner", out var runner), "a runner ran");
        Assert.Equal(0, runner.GetProperty("position").GetProperty("z").GetDouble()); // the track moves, not the runner
    }

    private byte[] Run(string dataDir, string output)
    {
        var input = Path.Combine(folder, "input.txt");
        File.WriteAllText(input, Script);
        var path = Path.Combine(folder, output);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // Seed, device id and local time are all fixed, since each could otherwise differ between
        // runs. At 60 frames a second, 900 frames are 15 s, past the last swipe at 12 s.
        var code = DesktopApp.Run(
            ["--headless", "--offline", "--frames", "900", "--seed", "21", "--input", input, "--data-dir", Path.Combine(folder, dataDir),
             "--device-id", "cli-run", "--now", "2025-06-02T08:15:00", "--state-out", path],
            stdout,
            stderr);
        Assert.True(code == 0, stderr.ToString());
        return File.ReadAllBytes(path);
    }
}
