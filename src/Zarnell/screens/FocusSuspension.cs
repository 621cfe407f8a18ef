using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// The arrows and the d-pad steer a run: while one is under way with no dialog over it, the keyboard focus is
/// suspended so they reach the runner; everywhere else they move the focus.
/// </summary>
public sealed class FocusSuspension : Script
{
    protected override void OnFrame()
    {
        var page = ScreenObjects.MainCamera(World)?.Get<PageMainGame>();
        World.Ui.Focus.Suspended = !DialogStack.Of(World).AnyOpen
            && page is { Enabled: true, GameObject.ActiveInHierarchy: true }
            && (page.RunUnderWay() || page.CanSteer());
    }
}
