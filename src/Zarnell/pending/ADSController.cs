using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Social;

/// <summary>Placeholder for the advertising controller of the main scene: there is no advertising service, so it shows nothing and records each request.</summary>
public sealed class ADSController : Script
{
    public static ADSController? Instance { get; private set; }

    public void ShowInterstitial() => PendingCalls.Record("ADSController.ShowInterstitial");

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
