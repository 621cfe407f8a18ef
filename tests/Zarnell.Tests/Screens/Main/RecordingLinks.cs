using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Tests.Screens.Main;

/// <summary>Stands in for the run state and the runner: writes each call as text ("MoveLeft(True)").</summary>
public sealed class RecordingLinks : IMainScreenLinks
{
    public List<string> Calls { get; } = [];

    /// <summary>The calls that steer the runner, in order.</summary>
    public IEnumerable<string> Moves => Calls.Where(c => c.StartsWith("Move", StringComparison.Ordinal) || c == "UseSkis");

    public List<(int Points, GameObject? Parent)> AddPointEffects { get; } = [];

    public void ResetRunState() => Calls.Add("ResetRunState");

    public void MoveLeft(bool checkMoreMove) => Calls.Add($"MoveLeft({checkMoreMove})");

    public void MoveRight(bool checkMoreMove) => Calls.Add($"MoveRight({checkMoreMove})");

    public void MoveUp(bool checkMoreMove) => Calls.Add($"MoveUp({checkMoreMove})");

    public void MoveDown(bool checkMoreMove) => Calls.Add($"MoveDown({checkMoreMove})");

    public void UseSkis() => Calls.Add("UseSkis");

    public void SetAllowHoverbike(bool value) => Calls.Add($"SetAllowHoverbike({value})");

    public void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject? parent, float timeDestroy)
    {
        Calls.Add("ShowPanelEffectAddPoint(" + pointAdd.ToString(CultureInfo.InvariantCulture) + ")");
        AddPointEffects.Add((pointAdd, parent));
    }

    // The sensitivity formula itself is the game's: only the call is watched here.
    public void UpdateValueSensitivity(PageMainGame page)
    {
        Calls.Add("UpdateValueSensitivity");
        MainScreenLinks.Instance.UpdateValueSensitivity(page);
    }
}
