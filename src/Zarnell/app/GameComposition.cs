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

    /// <summary>Binds the services and registers the scenes; <paramref name="dataDir"/> is created when missing.</summary>
    public static void Compose(World world, IDevice device, Random random, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(world);
        StartupWarmup.Start();

        // A process starts with the record at its defaults; so does every run of an in-process host.
        Modules.RestoreDefaults();
        Modules.ApplySettings(StateSettings.Default);
        PendingCalls.Clear();
        RunnerOutsideCalls.Clear();

        Directory.CreateDirectory(dataDir);
        StateServices.Store = new FileKeyValueStore(Path.Combine(dataDir, StoreFileName), world.Log);
        StateServices.Device = device;
        StateServices.Languages = Languages();
        StateServices.Random = random;
        StateServices.AddSoundPlayer = AudioSoundPlayer.AddTo;

        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
    }

    /// <summary>What the start-up load needs of the language tables.</summary>
    public static LanguageTables Languages() =>
        new(AllLanguages.listLangShort, AllLanguages.listSupport, AllLanguages.topNoName);
}
