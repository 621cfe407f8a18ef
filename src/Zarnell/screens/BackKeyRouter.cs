using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// The one reader of the device's back key. The top dialog gets it first (a dialog without an
/// <see cref="IBackHandler"/> keeps it from the screen below and leaves it unanswered); with no dialog open, the
/// screen shown does: the controller on the "MainCamera" of the first shown container of <see cref="screens"/>.
/// Place it before the screens so it runs first in the frame.
/// </summary>
public sealed class BackKeyRouter : Script
{
    /// <summary>The screen containers, each with its controller on a child "MainCamera".</summary>
    public List<GameObject> screens = [];

    /// <summary>Gives this frame's back key to its owner; true when the owner acted on it.</summary>
    public bool Route()
    {
        var dialogs = DialogStack.Of(World);
        dialogs.OpenWhenBackPressed(World.Clock.FrameCount);
        var owner = dialogs.Top is { } top ? top.Get<IBackHandler>() : ShownScreen();
        return owner != null && World.Input.ConsumeBack() && owner.HandleBack();
    }

    protected override void OnFrame()
    {
        if (World.Input.BackPressed)
        {
            Route();
        }
    }

    private IBackHandler? ShownScreen()
    {
        foreach (var screen in screens)
        {
            if (screen is { IsDestroyed: false, ActiveInHierarchy: true })
            {
                return screen.Transform.Find("MainCamera")?.GameObject.Get<IBackHandler>();
            }
        }

        return null;
    }
}
