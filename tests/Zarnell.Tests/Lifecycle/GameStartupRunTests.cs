/*
 * Starts the game through the executable's entry point with its default content and checks the
 * state it reaches after 200 frames. Run fixes the seed, device id, language and time, so only the
 * data folder can make two starts differ. Tests choose between a new folder, which gives a first
 * start, and one already used, which gives a later start.
 */
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

/// <summary>The executable's default start-up, headless, from an empty data folder to the main scene.</summary>
[Collection(ModulesCollection.Name)]
public sealed class GameStartupRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-start-").FullName;

    public void Dispose()
    {
        Modules.RestoreDefaults();
        TestServices.Unbind();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AStartReachesTheMainSceneAndTheSameStartWritesTheSameState()
    {
        // The two runs use separate data folders so that both are first starts; sharing one would
        // raise the use count and break the equality.
        var first = Run("a", "state-a.json");
        var again = Run("b", "state-b.json");

        Assert.Equal(first, again);
        Assert.DoesNotContain((byte)'\r', first);
        var state = JsonDocument.Parse(first).RootElement;
        Assert.Equal("MainGame", state.GetProperty("scene").GetString());
        var modules = state.GetProperty("modules");
        Assert.Equal(1, modules.GetProperty("totalUseGame").GetInt32());
        Assert.Equal(4, modules.GetProperty("indexLanguage").GetInt32()); // Spanish, from --lang
        Assert.Equal("menu", modules.GetProperty("statusGame").GetString());
        Assert.True(modules.GetProperty("newMissions").GetBoolean());
        // The dump must hold exactly the fields that StateDump selects, in the same order, so none
        // can be lost or added on the way to the file.
        Assert.Equal(StateDump.DumpedFields(typeof(Modules)).Select(f => f.Name), modules.EnumerateObject().Select(p => p.Name));
        Assert.Equal([5.0, 10.0], modules.GetProperty("timeUsePower").EnumerateArray().Select(n => n.GetDouble()));
        Assert.Equal(["001"], modules.GetProperty("listSkisUnlock").EnumerateArray().Select(c => c.GetString()));
        Assert.True(File.Exists(Path.Combine(folder, "a", "store.json")));
    }

    [Fact]
    public void TheNextStartOnTheSameDayReadsTheStoredCount()
    {
        Run("a", "first.json");

        // The same folder and the same --now make this a second start on one day: the stored count
        // goes from 1 to 2, and the missions are no longer new.
        var state = JsonDocument.Parse(Run("a", "second.json")).RootElement.GetProperty("modules");

        Assert.Equal(2, state.GetProperty("totalUseGame").GetInt32());
        Assert.False(state.GetProperty("newMissions").GetBoolean());
    }

    private byte[] Run(string dataDir, string output)
    {
        var path = Path.Combine(folder, output);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = DesktopApp.Run(
            ["--headless", "--offline", "--frames", "200", "--seed", "11", "--data-dir", Path.Combine(folder, dataDir),
             "--device-id", "k7Qm2-test", "--lang", "es", "--now", "2025-06-02T08:15:00", "--state-out", path],
            stdout,
            stderr);
        // The exit code is checked before the log, so a failed start reports its error text and
        // not a pattern mismatch.
        Assert.True(code == 0, stderr.ToString());
        // Only the debug log: the reminder's schedule line and the preloaded interstitial's event.
        Assert.Matches(@"^=====\nRimind after: 4 days count down: \d+ secs\n======\n(Interstitial: Đã load xong\n)?$", stderr.ToString());
        return File.ReadAllBytes(path);
    }
}
