using System.Numerics;
using Zarnell.Builders;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens.Main;

/// <summary>
/// The main scene in a fresh world with the main screen's calls into the run state and the runner recorded, a
/// keyboard that presses keys for one frame, and a recording browser. Nothing has run a frame yet.
/// </summary>
[Collection(ModulesCollection.Name)]
public abstract class MainScreenTestBase : ModulesTestBase
{
    protected const float Frame = 1f / 60f;

    protected MainScreenTestBase()
    {
        UnreachedCalls.Clear();
        GameServices.Current = GameServices.Current with { SoundPlayers = new FakeSoundPlayerFactory() };
        World.Input.Source = Keys;
        World.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
        World.Scenes.LoadNow(MainGameScene.Name);
        Page = Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!;
        Page.Links = Links;
    }

    protected PageMainGame Page { get; }

    protected RecordingLinks Links { get; } = new();

    protected TestInputSource Keys { get; } = new();

    protected StateAnimator CameraAnimator => Page.GameObject.Get<StateAnimator>()!;

    protected static string TextOf(GameObject? holder) => holder!.Get<Label>()!.Text;

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    protected void RunSeconds(float seconds) => World.RunFrames((int)MathF.Ceiling((seconds / Frame) - 1e-3f));

    /// <summary>From the menu through the start animation and the intro into the run.</summary>
    protected void StartRun()
    {
        World.RunFrames(1);
        Page.ClickPlayGame(true);
        RunIntro();
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    /// <summary>After tap to play: the start animation, then the intro, which lasts as long as the runner's turn-round clip and walk into place.</summary>
    protected void RunIntro()
    {
        RunSeconds(CameraStartAnimation.PlaySeconds + 0.1f);
        for (var i = 0; i < 600 && Modules.statusGame != StatusGame.play; i++)
        {
            World.RunFrame(Frame);
        }
    }

    /// <summary>A press, a hold at each point, and a release, as the input area reports them.</summary>
    protected void Stroke(Vector2 from, params Vector2[] holds)
    {
        Page.InputButtonDown(from);
        Page.InputButtonStay(from);
        foreach (var point in holds)
        {
            Page.InputButtonStay(point);
        }

        Page.InputButtonUp(holds.Length > 0 ? holds[^1] : from);
    }

    protected void PressKey(Key key)
    {
        Keys.Press(key);
        World.RunFrames(2);
    }
}
