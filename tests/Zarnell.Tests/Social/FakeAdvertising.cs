/*
 * Keeps each interstitial it creates in creation order, so a test can answer the latest one and
 * add up shows over the whole list, while one rewarded video serves for the provider's whole life.
 */
using Zarnell.Platform;

namespace Zarnell.Tests.Social;

/// <summary>An advertising network the test drives: loads wait until the test answers them.</summary>
internal sealed class FakeAdvertising : IAdvertisingProvider
{
    public List<FakeInterstitial> Interstitials { get; } = [];

    public FakeRewardedVideo Video { get; } = new();

    public IRewardedVideoAd RewardedVideo => Video;

    /// <summary>
    /// Changed by the test alone; showing a fake ad leaves it as it is.
    /// </summary>
    public bool IsShowing { get; set; }

    public FakeInterstitial Latest => Interstitials[^1];

    public int InterstitialsShown => Interstitials.Sum(ad => ad.Shows);

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new FakeInterstitial();
        Interstitials.Add(ad);
        return ad;
    }
}
