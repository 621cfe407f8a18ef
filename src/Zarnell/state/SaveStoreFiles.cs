using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zarnell.Engine.Storage;
using Zarnell.Locale;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// Opens the save store of this device's key. The store's checked entries only verify under the key they were
/// written with, so a store written under another key (a restored backup, a copied folder, a changed device id)
/// would read as defaults and the next save would overwrite it. Instead such a store is kept aside as
/// "store-TAG.json" (TAG names its key without revealing it), this key's own store comes back when one was kept
/// aside earlier, and the player is told once. Writes that fail stay pending and are retried; the player is told
/// once that progress cannot be saved.
/// </summary>
public static class SaveStoreFiles
{
    /// <summary>Plain entry naming the key the store was written under.</summary>
    public const string KeyTagEntry = "StoreKeyTag";

    // Entries that almost every store has; enough to tell whose key an older, untagged store was written under.
    private static readonly string[] Probes =
    [
        SaveKeys.SaveScore, SaveKeys.SaveCoin, SaveKeys.SaveKey, SaveKeys.SaveSkis, SaveKeys.SaveHeadStart,
        SaveKeys.SaveOldDay, SaveKeys.SaveSetLanguage, SaveKeys.SaveCheckLanguage, SaveKeys.SaveGameGuide,
    ];

    public static RetryingKeyValueStore Open(string dataDir, string uniqueId, StoreNotices notices, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileKeyValueStore.DefaultFileName);
        var key = SaveLoadData.DeviceKeyOf(uniqueId);
        var tag = TagOf(key);
        IKeyValueStore file = new FileKeyValueStore(path, log);
        if (OwnerTag(file, key, tag) is { } owner && owner != tag)
        {
            file = SwapIn(dataDir, path, owner, key, tag, notices, log);
        }

        if (file.GetString(KeyTagEntry) != tag)
        {
            file.SetString(KeyTagEntry, tag);
        }

        var store = new RetryingKeyValueStore(file);
        store.WriteFailed += reason => notices.Post(
            AllLanguages.otherCannotSave,
            $"progress cannot be saved ({reason}); the game goes on and tries again");
        return store;
    }

    /// <summary>A short hash of a store key: equal keys give equal tags, and a tag does not give the key away.</summary>
    public static string TagOf(string key) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("zarnell-store\n" + key)).AsSpan(0, 6));

    /// <summary>The tag of the key the store was written under; null for a store with no checked entries yet.</summary>
    private static string? OwnerTag(IKeyValueStore store, string key, string tag)
    {
        var stored = store.GetString(KeyTagEntry);
        if (stored.Length > 0)
        {
            return stored;
        }

        var seen = false;
        foreach (var probe in Probes)
        {
            var plain = store.GetString(probe);
            var copy = store.GetString(probe + SaveLoadData.CompanionSuffix);
            if (plain.Length == 0 || copy.Length == 0)
            {
                continue;
            }

            if (SaveLoadData.GiaiMaVigenere(copy, key) == plain)
            {
                return tag;
            }

            seen = true;
        }

        return seen ? "unknown-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) : null;
    }

    private static IKeyValueStore SwapIn(string dataDir, string path, string owner, string key, string tag, StoreNotices notices, Action<string> log)
    {
        var aside = FreePath(Path.Combine(dataDir, $"store-{owner}.json"));
        try
        {
            File.Move(path, aside);
            var mine = KeptStoreOf(dataDir, key, tag, log);
            var restored = mine != null;
            if (restored)
            {
                File.Move(mine!, path);
            }

            notices.Post(
                AllLanguages.otherForeignSave,
                $"the save store in {dataDir} was written on another device; it is kept as {Path.GetFileName(aside)}" +
                (restored ? $" and this device's own store is back from {Path.GetFileName(mine)}" : " and this device starts a store of its own"));
            return new FileKeyValueStore(path, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The other device's store must not be overwritten: play on without saving.
            notices.Post(
                AllLanguages.otherCannotSave,
                $"the save store in {dataDir} was written on another device and could not be kept aside ({ex.Message}); progress cannot be saved");
            return new UnwritableStore();
        }
    }

    /// <summary>This key's store kept aside earlier: by its tag, or an older untagged one whose entries verify under the key.</summary>
    private static string? KeptStoreOf(string dataDir, string key, string tag, Action<string> log)
    {
        var tagged = Path.Combine(dataDir, $"store-{tag}.json");
        if (File.Exists(tagged))
        {
            return tagged;
        }

        foreach (var kept in Directory.EnumerateFiles(dataDir, "store-unknown-*.json").Order(StringComparer.Ordinal))
        {
            if (OwnerTag(new FileKeyValueStore(kept, log), key, tag) == tag)
            {
                return kept;
            }
        }

        return null;
    }

    private static string FreePath(string path)
    {
        var candidate = path;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = Path.ChangeExtension(path, null) + $"-{n}.json";
        }

        return candidate;
    }
}
