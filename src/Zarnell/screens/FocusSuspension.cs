using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// The arrows and the d-pad steer a run, and the shop and hero screens move their own focus (<see cref="IOwnsKeys"/>):
/// while either is shown with no dialog over it, the keyboard focus is suspended; everywhere else the keys move it.
/// </summary>
public sealed class FocusSuspension : Script
{
    protected override void OnFrame()
    {
        var camera = ScreenObjects.MainCamera(World);
        var page = camera?.Get<PageMainGame>();
        var steering = page is { Enabled: true, GameObject.ActiveInHierarchy: true } && (page.RunUnderWay() || page.CanSteer());
        var ownKeys = camera is { ActiveInHierarchy: true } && camera.Get<IOwnsKeys>() != null;
        World.Ui.Focus.Suspended = !DialogStack.Of(World).AnyOpen && (steering || ownKeys);
    }
}
