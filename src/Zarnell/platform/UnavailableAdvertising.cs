namespace Zarnell.Platform;

/// <summary>No advertising network: every load fails at once, so nothing is shown and no video pays.</summary>
public sealed class UnavailableAdvertising : IAdvertisingProvider
{
    public IRewardedVideoAd RewardedVideo { get; } = new UnavailableRewardedVideo();

    public bool IsShowing => false;

    public IInterstitialAd CreateInterstitial(string unitId) => new UnavailableInterstitial();
}
