using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Social;

/// <summary>
/// Placeholder for the advertising controller of the main scene: there is no advertising service, so it shows
/// nothing and records each request. A rewarded video is never available: the request is answered as a failed
/// load (false), so nothing is paid.
/// </summary>
public sealed class ADSController : Script
{
    public static ADSController? Instance { get; private set; }

    public void ShowInterstitial() => PendingCalls.Record("ADSController.ShowInterstitial");

    /// <summary>Records the request and reports at once that no video could be loaded.</summary>
    public void RequestRewardBasedVideo(bool autoShow, Action<bool> callBack)
    {
        PendingCalls.Record("ADSController.RequestRewardBasedVideo");
        callBack(false);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
