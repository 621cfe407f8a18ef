using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>Hides its object a while after each time it is shown (the reward panel of a finished mission).</summary>
public sealed class HideAfterShown : Script
{
    public float seconds = 2.5f;

    public void HideNow() => GameObject.SetActive(false);

    protected override void OnEnabled()
    {
        CancelDeferred(nameof(HideNow));
        Defer(nameof(HideNow), seconds);
    }
}
