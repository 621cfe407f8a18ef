using Zarnell.Builders;
using Zarnell.Engine.Scene;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

/// <summary>
/// The main scene loaded in a fresh world, with the objects the loading screen would have left behind (resource
/// holder, other-objects pool) and, on request, a runner and a chaser as the main screen creates them.
/// </summary>
public abstract class RunSceneTestBase : ModulesTestBase
{
    protected RunSceneTestBase()
    {
        UnreachedCalls.Clear();

        // The main screen starts its music on its first frame.
        GameServices.Current = GameServices.Current with { SoundPlayers = new FakeSoundPlayerFactory() };
        World.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
        World.Scenes.LoadNow(MainGameScene.Name);

        var resources = World.Create("ListResources");
        resources.Add<LoadListEnemy>();
        Modules.listResources = resources;
        var others = World.Create("PoolOthers");
        others.Add<HighItemsController>();
        Modules.poolOthers = others;
    }

    protected HeroController AddRunner()
    {
        var runner = World.Create("Runner", Modules.containMainGame!.Transform);
        Modules.mainCharacter = runner;
        return runner.Add<HeroController>();
    }

    protected GameObject AddChaser()
    {
        var chaser = World.Create("Chaser", Modules.containMainGame!.Transform);
        chaser.Add<EnemyController>();
        MainScreen().createEnemyLeft = chaser;
        return chaser;
    }

    protected static PageMainGame MainScreen() =>
        Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!;
}
