using Zarnell.Builders;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.Screens.Main;

namespace Zarnell.Tests.Screens.InRun;

/// <summary>The main scene with the in-run dialogs built into it the way the scene wires them.</summary>
public abstract class InRunDialogsTestBase : MainScreenTestBase
{
    protected InRunDialogsTestBase()
    {
        var canvas = UiKit.Canvas(World, "CanvasInRunDialogs", Modules.containMainGame!.Transform, sortOrder: 40).Transform;
        Dialogs = InRunDialogsBuilder.Build(World, canvas, Page);
    }

    protected InRunDialogs Dialogs { get; }

    protected MessageSaveMe SaveMe => Dialogs.SaveMe;

    /// <summary>A runner and a chaser, which a paid continue restarts.</summary>
    protected void AddRunnerAndChaser()
    {
        var runner = World.Create("Runner", Modules.containMainGame!.Transform);
        runner.Add<HeroController>();
        Modules.mainCharacter = runner;
        var chaser = World.Create("Chaser", Modules.containMainGame!.Transform);
        chaser.Add<EnemyController>();
        Page.createEnemyLeft = chaser;
    }

    /// <summary>What the runner does when the crash delay ends: show the dialog, fire its opening, fill it.</summary>
    protected void Crash()
    {
        Modules.statusGame = StatusGame.over;
        ScreenObjects.Open(SaveMe.GameObject);
        SaveMe.StartShowMessage();
    }

    protected static string Text(Engine.UI.Label? label) => label!.Text;

    protected static bool Closing(GameObject dialog) => dialog.Get<StateAnimator>()!.IsTriggerSet(DialogTriggers.Close)
        || dialog.Get<StateAnimator>()!.IsInState(DialogAnimations.CloseState);
}
