using Zarnell.Engine;
using Zarnell.Engine.Storage;
using Zarnell.Locale;
using Zarnell.Pending;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Scenes;
using Zarnell.State;

namespace Zarnell.App;

/// <summary>
/// Puts the game together for one run of a host: fresh shared state, its services bound to this run's store,
/// device, language tables and seeded random source, and the game's scenes registered. The game starts in
/// <see cref="StartScene"/>.
/// </summary>
public static class GameComposition
{
    public const string StartScene = LoadingScene.Name;

    /// <summary>The save store's file in the data directory.</summary>
    public const string StoreFileName = FileKeyValueStore.DefaultFileName;

    /// <summary>
    /// Binds the services and registers the scenes; <paramref name="dataDir"/> is created when missing. The store
    /// opened is the one of the device's key (<see cref="SaveStoreFiles"/>), and its writes never throw.
    /// </summary>
    public static void Compose(World world, IDevice device, Random random, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(world);

        // A process starts with the record at its defaults; so does every run of an in-process host.
        Modules.RestoreDefaults();
        Modules.ApplySettings(StateSettings.Default);
        PendingCalls.Clear();
        RunnerOutsideCalls.Clear();

        Directory.CreateDirectory(dataDir);
        StateServices.Notices = new StoreNotices(world.Log);
        StateServices.Store = SaveStoreFiles.Open(dataDir, device.UniqueId, StateServices.Notices, world.Log);
        StateServices.Device = device;
        StateServices.Languages = Languages();
        StateServices.Random = random;
        StateServices.AddSoundPlayer = AudioSoundPlayer.AddTo;

        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
    }

    /// <summary>What the start-up load needs of the language tables.</summary>
    /// <summary>Writes what is still pending once more; false when progress could not be saved.</summary>
    public static bool SaveLastChanges() =>
        StateServices.Store is not RetryingKeyValueStore store || FlushAndCheck(store);

    private static bool FlushAndCheck(RetryingKeyValueStore store)
    {
        store.Flush();
        return !store.HasPendingWrites;
    }

    public static LanguageTables Languages() =>
        new(AllLanguages.listLangShort, AllLanguages.listSupport, AllLanguages.topNoName);
}
