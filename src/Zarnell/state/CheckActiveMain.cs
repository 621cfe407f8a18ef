using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>Shows the track-segment pool while its own object is enabled and hides it while it is not.</summary>
public sealed class CheckActiveMain : Script
{
    protected override void OnEnabled() => SetPoolActive(true);

    protected override void OnDisabled() => SetPoolActive(false);

    private static void SetPoolActive(bool active)
    {
        if (Modules.poolTerrains is { IsDestroyed: false } pool)
        {
            pool.SetActive(active);
        }
    }
}
