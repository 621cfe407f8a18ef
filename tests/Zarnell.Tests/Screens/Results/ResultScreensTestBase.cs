using Zarnell.Builders;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens.Results;

/// <summary>
/// The main scene with the three result screens built under their containers, the objects the loading screen
/// leaves behind, and the unavailable leaderboard source unless a test sets another. Nothing has run a frame yet.
/// </summary>
public abstract class ResultScreensTestBase : ModulesTestBase
{
    protected const float Frame = 1f / 60f;

    protected ResultScreensTestBase()
    {
        UnreachedCalls.Clear();
        GameServices.Current = GameServices.Current with { Leaderboards = new UnavailableLeaderboardSource(), SoundPlayers = new FakeSoundPlayerFactory() };
        World.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
        World.Scenes.LoadNow(MainGameScene.Name);
        var resources = World.Create("ListResources");
        resources.Add<LoadListEnemy>();
        Modules.listResources = resources;
        Modules.poolOthers = World.Create("PoolOthers");
        Modules.poolOthers.Add<HighItemsController>();
        ResultScreensBuilder.Build(World, Containers());
        Modules.LoadDataSave();
    }

    protected PageOpenMysteryBox Box => Controller<PageOpenMysteryBox>(Modules.containOpenBox);

    protected PageAchievement Board => Controller<PageAchievement>(Modules.containAchievement);

    protected PageHighScore Best => Controller<PageHighScore>(Modules.containHighScore);

    public static ScreenContainers Containers() => new(
        Modules.containMainGame!, Modules.containHeroConstruct!, Modules.containAchievement!,
        Modules.containShopItem!, Modules.containHighScore!, Modules.containOpenBox!);

    /// <summary>Shows one screen's container and hides the main screen, as every caller does before starting it.</summary>
    protected static void Show(GameObject? container)
    {
        Modules.containMainGame!.SetActive(false);
        container!.SetActive(true);
    }

    protected void RunSeconds(float seconds) => World.RunFrames((int)MathF.Ceiling((seconds / Frame) - 1e-3f));

    protected static string TextOf(Label? label) => label!.Text;

    /// <summary>The containers shown now, by name.</summary>
    protected static string[] ShownScreens() =>
        [.. new[] { Modules.containMainGame, Modules.containAchievement, Modules.containShopItem, Modules.containHighScore, Modules.containOpenBox }
            .Where(c => c!.ActiveSelf).Select(c => c!.Name)];

    private static T Controller<T>(GameObject? container)
        where T : class => Modules.GetChildGameObject(container, "MainCamera")!.Get<T>()!;
}
