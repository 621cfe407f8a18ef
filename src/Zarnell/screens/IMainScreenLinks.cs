using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// What the main screen asks of other subsystems on every run: the run reset, the runner's moves and the power-up
/// helpers. <see cref="MainScreenLinks"/> makes the real calls; tests put a recorder in its place to watch them.
/// </summary>
public interface IMainScreenLinks
{
    /// <summary>Resets the shared run state (<c>Modules.ResetGame</c>).</summary>
    void ResetRunState();

    void MoveLeft(bool checkMoreMove);

    void MoveRight(bool checkMoreMove);

    void MoveUp(bool checkMoreMove);

    void MoveDown(bool checkMoreMove);

    /// <summary>Calls a hoverboard (the double tap).</summary>
    void UseSkis();

    void SetAllowHoverbike(bool value);

    void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject? parent, float timeDestroy);

    /// <summary>Recomputes the swipe thresholds of <paramref name="page"/> from the sensitivity setting.</summary>
    void UpdateValueSensitivity(PageMainGame page);
}
