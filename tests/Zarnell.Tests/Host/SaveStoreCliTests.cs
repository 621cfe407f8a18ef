/*
 * Plays complete offline runs of the game against a prepared data folder and checks the exit code,
 * the notices on the error stream and the coins in the state dump. WriteStore lays down a store
 * belonging to one device, and Run then starts the executable with a chosen device id on the same
 * folder, so successive runs in a test see what the earlier ones left. The runs change static game
 * state, which is why the class joins the modules collection and resets that state on disposal.
 */
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Host;

/// <summary>
/// The save store under faults, through the executable's command line: a refused write, a second copy on the
/// same folder, a changed device id. Each starts from a store holding 1234 coins.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class SaveStoreCliTests : IDisposable
{
    private const string DeviceA = "aQ7x2-first";
    private const string DeviceB = "bR8y3-second";

    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-store-cli-").FullName;

    private string DataDir => Path.Combine(folder, "data");

    public void Dispose()
    {
        Modules.RestoreDefaults();
        TestServices.Unbind();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AWriteRefusedAtStartStillLoadsTheProgressSaysSoOnceAndExitsOne()
    {
        WriteStore(DeviceA, "1234");
        // A folder occupies the name of the store's temporary file, so that file cannot be
        // created, while store.json itself stays readable. This is why the coins can still load.
        Directory.CreateDirectory(Path.Combine(DataDir, "store.json.tmp")); // the disk refuses every write

        var (code, error, state) = Run(DeviceA);

        Assert.Equal(1234, state!.Value.GetProperty("totalCoin").GetInt32());
        Assert.Equal(ExitCodes.Failed, code);
        var line = Assert.Single(Lines(error));
        Assert.Contains("progress cannot be saved", line);
        Assert.DoesNotContain("   at ", error); // no stack trace
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderStopsWithOneLineAndTouchesNothing()
    {
        WriteStore(DeviceA, "1234");
        var before = File.ReadAllBytes(Path.Combine(DataDir, "store.json"));
        // The test itself plays the first copy by holding the folder's lock for the length of the
        // run; releasing it earlier would let the run start normally.
        using var first = DataFolderLock.Acquire(DataDir);

        var (code, error, state) = Run(DeviceA);

        Assert.Equal(ExitCodes.Failed, code);
        Assert.Contains("in use by another copy", Assert.Single(Lines(error)));
        // No state file means the run stopped before playing, not merely that it failed at the
        // end.
        Assert.Null(state);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(DataDir, "store.json")));
    }

    [Fact]
    public void AStoreOfAnotherDeviceIsKeptAsideAndComesBackWithItsDevice()
    {
        WriteStore(DeviceA, "1234");

        // Device B must start from 0 coins and not inherit A's 1234, while A's store has to
        // survive for the next run.
        var (_, errorB, stateB) = Run(DeviceB);
        Assert.Equal(0, stateB!.Value.GetProperty("totalCoin").GetInt32());
        Assert.Contains("written on another device", Assert.Single(Lines(errorB)));

        var (_, errorA, stateA) = Run(DeviceA);
        Assert.Equal(1234, stateA!.Value.GetProperty("totalCoin").GetInt32());
        Assert.Contains("own store is back", Assert.Single(Lines(errorA)));

        // A third start with the same device finds its store already in place, so there is nothing
        // left to report.
        var (_, errorAgain, _) = Run(DeviceA);
        Assert.Empty(Lines(errorAgain)); // told once
    }

    [Fact]
    public void TheDefaultDeviceIdIsMadeOnceAndKeptInTheDataFolder()
    {
        Directory.CreateDirectory(DataDir);
        var log = new List<string>();

        var first = DeviceIdentity.LoadOrCreate(DataDir, () => "machine-hash-1", log.Add);
        var afterReinstall = DeviceIdentity.LoadOrCreate(DataDir, () => "machine-hash-2", log.Add);

        // The second call offers a different machine id but gets the first one back, because the
        // id kept in the folder wins. A changed id would otherwise make the player's own store
        // look foreign.
        Assert.Equal(("machine-hash-1", "machine-hash-1"), (first, afterReinstall));
        Assert.Empty(log);
    }

    private void WriteStore(string deviceId, string coins)
    {
        Directory.CreateDirectory(DataDir);
        var store = new FileKeyValueStore(Path.Combine(DataDir, FileKeyValueStore.DefaultFileName));
        store.SetString(SaveKeys.SaveCoin, coins);
        // The companion entry is the same coin text enciphered with a key taken from the device
        // id, which ties the saved value to one device. Both entries must be written together for
        // the same coins and device.
        store.SetString(SaveKeys.SaveCoin + SaveLoadData.CompanionSuffix, SaveLoadData.MaHoaVigenere(coins, SaveLoadData.DeviceKeyOf(deviceId)));
        store.Flush();
    }

    private (int Code, string Error, JsonElement? Modules) Run(string deviceId)
    {
        var stateOut = Path.Combine(folder, "state.json");
        // A state file from an earlier run in the same test would be mistaken for this one's, so
        // it is removed first; File.Delete accepts a missing file.
        File.Delete(stateOut);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = DesktopApp.Run(
            ["--headless", "--offline", "--frames", "200", "--seed", "3", "--data-dir", DataDir, "--device-id", deviceId,
             "--now", "2025-06-02T08:15:00", "--state-out", stateOut],
            stdout,
            stderr);
        // A missing file gives null, which tells the caller that the run wrote no state. Clone
        // detaches the element from its document so it can outlive this method.
        JsonElement? modules = File.Exists(stateOut)
            ? JsonDocument.Parse(File.ReadAllText(stateOut)).RootElement.GetProperty("modules").Clone()
            : null;
        return (code, stderr.ToString(), modules);
    }

    /// <summary>The host's notices to the player ("zarnell: …"), without the game's debug log that shares the stream.</summary>
    private static string[] Lines(string text) =>
        [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith("zarnell:", StringComparison.Ordinal))];
}
