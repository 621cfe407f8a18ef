namespace Zarnell.Platform;

/// <summary>
/// The advertising network as the game's advertising controller sees it: a fresh interstitial per load, and one
/// shared rewarded-video object. Events are raised on the game's thread; a network that can answer at once may
/// raise them inside the call that asked.
/// </summary>
public interface IAdvertisingProvider
{
    /// <summary>A new interstitial for the ad unit <paramref name="unitId"/>; nothing is loaded until asked.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The network's single rewarded-video object.</summary>
    IRewardedVideoAd RewardedVideo { get; }

    /// <summary>Whether an ad covers the game now (the game then leaves the keys to it).</summary>
    bool IsShowing { get; }
}
