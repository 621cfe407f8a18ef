/*
 * Exercises a JSON key-value store on real files in a temporary directory: damaged and
 * hand-written input, links, interrupted and failed saves, and repeatable output. The constructor
 * reads the file, setters change memory, and Flush writes a temporary file and renames it over the
 * store. Tests therefore open a second store on the same path to see what reached the disk.
 * Problems found on loading show up in the log callback, DamagedBackupPath and DroppedEntries. The
 * kill test drives the writer's ChunkSize and StepReached to break off a flush at a chosen point.
 */
using System.Text;
using Zarnell.Engine.Storage;

namespace Zarnell.Engine.Tests.Storage;

public class FileKeyValueStoreTests
{
    /// <summary>
    /// Inputs that make the whole file unusable. Several are valid JSON with the wrong shape: a
    /// list at the root, no version, version 2, or entries given as a list.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"version\": 1,\n  \"entries\": {\n    \"SaveCoin\": \"12") },
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x80, 0x81] },
        { "empty", [] },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "no version", Encoding.UTF8.GetBytes("{\"entries\": {}}") },
        { "newer version", Encoding.UTF8.GetBytes("{\"version\": 2, \"entries\": {}}") },
        { "entries not an object", Encoding.UTF8.GetBytes("{\"version\": 1, \"entries\": [\"a\"]}") },
        { "trailing junk", Encoding.UTF8.GetBytes("{\"version\": 1, \"entries\": {}} x") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedStoreReadsEmptyAndIsKeptAsideUnchanged(string damage, byte[] content)
    {
        // Only labels the case in the test's name; the discard marks it as deliberately unused.
        _ = damage;
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        File.WriteAllBytes(path, content);
        var log = new List<string>();

        var store = new FileKeyValueStore(path, log.Add);

        Assert.Equal(0, store.Count);
        Assert.Single(log);
        Assert.NotNull(store.DamagedBackupPath);
        Assert.Contains(store.DamagedBackupPath, log[0]);
        Assert.Equal(content, File.ReadAllBytes(store.DamagedBackupPath));
        // The damaged file was moved, not copied, so the path is free for a fresh store.
        Assert.False(File.Exists(path));

        // Saving again starts a fresh store and leaves the backup alone.
        store.SetString("SaveCoin", "5");
        store.Flush();
        Assert.Equal("5", new FileKeyValueStore(path).GetString("SaveCoin"));
        Assert.Equal(content, File.ReadAllBytes(store.DamagedBackupPath));
    }

    /// <summary>
    /// The file around these entries is sound; only one value is neither a string nor an int.
    /// 3000000000, for example, exceeds the int maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string, string> OneUnreadableEntry => new()
    {
        // what, the odd entry as JSON, the entry named as dropped
        { "a number too large", "\"SaveKey\": 3000000000", "SaveKey" },
        { "a fraction", "\"SaveKey\": 1.5", "SaveKey" },
        { "null", "\"SaveKey\": null", "SaveKey" },
        { "an object", "\"SaveKey\": {\"b\": 1}", "SaveKey" },
        { "a list", "\"SaveKey\": [1]", "SaveKey" },
        { "a flag", "\"SaveKey\": true", "SaveKey" },
    };

    [Theory]
    [MemberData(nameof(OneUnreadableEntry))]
    public void OneUnreadableEntryIsDroppedAndTheRestAreKept(string what, string odd, string dropped)
    {
        _ = what;
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        // The odd entry sits between two good ones, so a reader that gave up at it would lose
        // SaveTotalUseGame. Doubled braces are literal braces in an interpolated string.
        var content = Encoding.UTF8.GetBytes($"{{\"version\": 1, \"entries\": {{\"SaveCoin\": \"12\", {odd}, \"SaveTotalUseGame\": 3}}}}");
        File.WriteAllBytes(path, content);
        var log = new List<string>();

        var store = new FileKeyValueStore(path, log.Add);

        Assert.Equal(("12", 3, false), (store.GetString("SaveCoin"), store.GetInt("SaveTotalUseGame"), store.Has("SaveKey")));
        Assert.StartsWith($"\"{dropped}\"", Assert.Single(store.DroppedEntries));
        Assert.Contains(dropped, Assert.Single(log));
        Assert.Equal(content, File.ReadAllBytes(store.DamagedBackupPath!)); // the file as it was, kept aside
        Assert.Equal(content, File.ReadAllBytes(path)); // untouched until the next save
    }

    [Fact]
    public void MembersBesideTheEntriesAreIgnored()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        File.WriteAllText(path, "{\"version\": 1, \"note\": {\"by\": \"hand\"}, \"entries\": {\"SaveCoin\": \"12\"}}");
        var log = new List<string>();

        var store = new FileKeyValueStore(path, log.Add);

        Assert.Equal("12", store.GetString("SaveCoin"));
        Assert.Empty(log);
        // Unknown members are no damage: nothing is logged and no backup is made.
        Assert.Null(store.DamagedBackupPath);
    }

    [Fact]
    public void AStoreThatIsALinkIsWrittenAtItsTarget()
    {
        using var dir = new TempDirectory();
        var target = dir.File("synced-store.json");
        var link = dir.File("store.json");
        File.WriteAllText(target, "{\"version\": 1, \"entries\": {\"SaveCoin\": \"1\"}}");
        File.CreateSymbolicLink(link, target);

        var store = new FileKeyValueStore(link);
        store.SetString("SaveCoin", "2");
        store.Flush();

        // Renaming over the link itself would replace it with a plain file and leave the target
        // old, so the write has to go to the resolved target.
        Assert.NotNull(new FileInfo(link).LinkTarget); // still a link
        Assert.Equal("2", new FileKeyValueStore(target).GetString("SaveCoin"));
    }

    [Fact]
    public void DamageFoundTwiceKeepsBothBackups()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        File.WriteAllText(path, "first damage");
        var first = new FileKeyValueStore(path).DamagedBackupPath;
        // Loading moved the first file away, so the same path can be damaged again. Backup names
        // must differ, or the second would overwrite the first.
        File.WriteAllText(path, "second damage");
        var second = new FileKeyValueStore(path).DamagedBackupPath;

        Assert.NotEqual(first, second);
        Assert.Equal("first damage", File.ReadAllText(first!));
        Assert.Equal("second damage", File.ReadAllText(second!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileWrittenByHandInTheFormatLoads(bool byteOrderMark)
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var text = "{ \"version\": 1, \"entries\": { \"SaveCoin\": \"12\", \"SaveTotalUseGame\": 3, \"name\": \"\\u00e9\\n\" } }";
        // With true, the encoding puts a byte order mark before the text, which the reader must
        // skip and not report as garbage.
        File.WriteAllText(path, text, new UTF8Encoding(byteOrderMark));
        var log = new List<string>();

        var store = new FileKeyValueStore(path, log.Add);

        Assert.Empty(log);
        Assert.Equal("12", store.GetString("SaveCoin"));
        Assert.Equal(3, store.GetInt("SaveTotalUseGame"));
        Assert.Equal("é\n", store.GetString("name"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("complete")]
    public void ATemporaryFileLeftByAnInterruptedFlushIsIgnored(string leftover)
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var old = new FileKeyValueStore(path);
        old.SetString("SaveCoin", "old");
        old.Flush();

        // A flush that wrote its temporary file (all of it, or rubbish) and died before the rename.
        var temp = AtomicFileWriter.TempPathFor(path);
        // The complete variant is a valid store holding "new", so reading "old" back shows that a
        // temporary file is ignored even when it would parse.
        File.WriteAllText(temp, leftover == "garbage" ? "{\"version\": 1, \"entr" : File.ReadAllText(path).Replace("old", "new", StringComparison.Ordinal));

        var reopened = new FileKeyValueStore(path);
        Assert.Equal("old", reopened.GetString("SaveCoin"));

        reopened.SetString("SaveCoin", "newer");
        reopened.Flush();
        Assert.Equal("newer", new FileKeyValueStore(path).GetString("SaveCoin"));
        // The next flush reuses the leftover's name and renames it away, so nothing stays behind.
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void AKillAtAnyInstantOfAFlushLeavesTheOldOrTheNewStore()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var setup = new FileKeyValueStore(path);
        setup.SetString("SaveCoin", "100");
        setup.SetString("SaveHeroUnlock", "001;002");
        setup.SetInt("SaveTotalUseGame", 1);
        setup.Flush();
        var oldBytes = File.ReadAllBytes(path);

        // Count the instants of one flush: every step, every byte of the temporary file.
        var instants = 0;
        // Changed sets all four keys that the main store will hold, so the probe writes the same
        // bytes and its count of instants fits the loop below.
        var probe = Changed(new FileKeyValueStore(dir.File("probe.json")));
        probe.Writer.ChunkSize = 1;
        probe.Writer.StepReached = (_, _) => instants++;
        probe.Flush();
        Assert.True(instants > 100);

        var partialTemps = 0;
        for (var kill = 0; kill < instants; kill++)
        {
            // Starts from the old content in every round: either the last kill came before the
            // rename, or the bytes were put back.
            var store = Changed(new FileKeyValueStore(path));
            store.Writer.ChunkSize = 1;
            var seen = 0;
            var renamed = false;
            var written = 0;
            store.Writer.StepReached = (step, bytes) =>
            {
                // Relies on the order of the enum: Renamed and later steps mean the new file is in
                // place.
                renamed |= step >= AtomicWriteStep.Renamed;
                written = bytes;
                // Compares before counting up, so kill 0 breaks off at the first callback and the
                // last round at the final one.
                if (seen++ == kill)
                {
                    throw new SimulatedKill();
                }
            };

            Assert.Throws<SimulatedKill>(store.Flush);
            var temp = AtomicFileWriter.TempPathFor(path);
            if (!renamed)
            {
                Assert.Equal(oldBytes, File.ReadAllBytes(path));
                // The abandoned file must exist and hold exactly the bytes reported so far, even
                // when that is zero; reading Length of a missing file would throw.
                Assert.Equal(written, new FileInfo(temp).Length);
                partialTemps += written > 0 ? 1 : 0;
            }

            // Any damage reported while reopening fails the test through the log callback, naming
            // the instant.
            var next = new FileKeyValueStore(path, line => Assert.Fail($"store damaged after a kill at instant {kill}: {line}"));
            // The rename is the dividing line: before it the old values are read, after it the new
            // ones, never a mix.
            Assert.Equal(renamed ? "250" : "100", next.GetString("SaveCoin"));
            Assert.Equal(renamed ? 2 : 1, next.GetInt("SaveTotalUseGame"));
            Assert.Equal(renamed, next.Has("SaveNetworkNamePlay"));
            Assert.Equal("001;002", next.GetString("SaveHeroUnlock"));

            if (renamed)
            {
                // Back to the old content for the next round.
                File.WriteAllBytes(path, oldBytes);
            }
        }

        // Guards against a hollow pass by requiring many kills that left bytes in the temporary
        // file.
        Assert.True(partialTemps > 100);
    }

    [Fact]
    public void AFailedFlushReportsItLeavesTheOldStoreAndKeepsTheChangesPending()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var store = new FileKeyValueStore(path);
        store.SetString("SaveCoin", "1");
        store.Flush();

        // Something occupies the temporary file's name, so the write cannot start.
        var blocker = Directory.CreateDirectory(AtomicFileWriter.TempPathFor(path));
        store.SetString("SaveCoin", "2");
        // Assert.Throws accepts this exact type only, so a derived exception would fail the test.
        Assert.Throws<IOException>(store.Flush);

        Assert.True(store.HasUnflushedChanges);
        Assert.Equal("1", new FileKeyValueStore(path).GetString("SaveCoin"));

        blocker.Delete();
        // Works without setting the value again, because the failed flush kept the change pending.
        store.Flush();
        Assert.False(store.HasUnflushedChanges);
        Assert.Equal("2", new FileKeyValueStore(path).GetString("SaveCoin"));
    }

    [Fact]
    public void TheFileIsPlainAsciiWithSortedKeysSoEqualStoresGiveEqualBytes()
    {
        using var dir = new TempDirectory();
        var a = new FileKeyValueStore(dir.File("a.json"));
        a.SetString("zeta", "漢字");
        a.SetInt("alpha", 1);
        a.Flush();
        var b = new FileKeyValueStore(dir.File("b.json"));
        // Keys are set in the opposite order to the first store, so equal bytes depend on sorting.
        b.SetInt("alpha", 1);
        b.SetString("zeta", "漢字");
        b.Flush();

        var bytes = File.ReadAllBytes(dir.File("a.json"));
        Assert.Equal(bytes, File.ReadAllBytes(dir.File("b.json")));
        // The Chinese characters can only meet this limit if they are written as JSON escapes.
        Assert.All(bytes, x => Assert.True(x < 0x80));
        // Lists just the two stores, so neither flush left a temporary file.
        Assert.Equal(["a.json", "b.json"], dir.Files());
    }

    /// <summary>
    /// Produces the new state of the kill test. SaveNetworkNamePlay is absent from the old state,
    /// so its presence tells the two apart, while SaveHeroUnlock keeps its value and must survive
    /// either way.
    /// </summary>
    private static FileKeyValueStore Changed(FileKeyValueStore store)
    {
        store.SetString("SaveCoin", "250");
        store.SetInt("SaveTotalUseGame", 2);
        store.SetString("SaveNetworkNamePlay", "Play417");
        store.SetString("SaveHeroUnlock", "001;002");
        return store;
    }
}
