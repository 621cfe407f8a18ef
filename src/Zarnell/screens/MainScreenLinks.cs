using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>The main screen's calls into the run state and the runner, as the game makes them.</summary>
public sealed class MainScreenLinks : IMainScreenLinks
{
    public static readonly MainScreenLinks Instance = new();

    public void ResetRunState() => Modules.ResetGame();

    public void MoveLeft(bool checkMoreMove) => Hero()?.MoveLeft(checkMoreMove);

    public void MoveRight(bool checkMoreMove) => Hero()?.MoveRight(checkMoreMove);

    public void MoveUp(bool checkMoreMove) => Hero()?.MoveUp(checkMoreMove);

    public void MoveDown(bool checkMoreMove) => Hero()?.MoveDown(checkMoreMove);

    public void UseSkis() => Hero()?.UseSkis();

    public void SetAllowHoverbike(bool value) => Modules.SetAllowHoverbike(value);

    public void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject? parent, float timeDestroy) =>
        Modules.ShowPanelEffectAddPoint(pointAdd, location, parent, timeDestroy);

    // The settings dialog owns this formula (Modules.UpdateValueSensitivity); until it is merged the screen applies it here.
    public void UpdateValueSensitivity(PageMainGame page)
    {
        page.minSwipeDistY = SwipeRecognition.Threshold(page.originSwipeDistY, Modules.valueSensitivity);
        page.minSwipeDistX = SwipeRecognition.Threshold(page.originSwipeDistX, Modules.valueSensitivity);
    }

    private static HeroController? Hero() => Modules.mainCharacter is { IsDestroyed: false } runner ? runner.Get<HeroController>() : null;
}
