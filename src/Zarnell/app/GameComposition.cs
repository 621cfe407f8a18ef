using Zarnell.Builders;
using Zarnell.Engine;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.App;

/// <summary>
/// Puts the game together for one run of a host: fresh shared state, the host's services bound as the game's only
/// way out (store, device, seeded random source, browser and quit, leaderboards, sound players), the language
/// tables, and the game's scenes registered. The game starts in <see cref="StartScene"/>.
/// </summary>
public static class GameComposition
{
    public const string StartScene = LoadingScene.Name;

    /// <summary>The scene the loading scene leads to; it cannot start on its own.</summary>
    public const string MainScene = MainGameScene.Name;

    /// <summary>Binds <paramref name="services"/> and the language tables and registers the scenes.</summary>
    public static void Compose(World world, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(services);
        StartupWarmup.Start();

        // A process starts with the record at its defaults; so does every run of an in-process host.
        Modules.RestoreDefaults();
        Modules.ApplySettings(services.Settings);
        UnreachedCalls.Clear();
        RunnerOutsideCalls.Clear();

        GameServices.Current = services;
        LanguageTables.Current = Languages();

        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
    }

    /// <summary>Builds the one-screen message a second copy shows when another holds the data folder.</summary>
    public static void BuildFolderInUse(World world, string systemLanguage) => FolderInUseScene.Build(world, systemLanguage);

    /// <summary>What the start-up load needs of the language tables.</summary>
    public static LanguageTables Languages() =>
        new(AllLanguages.listLangShort, AllLanguages.listSupport, AllLanguages.topNoName);
}
