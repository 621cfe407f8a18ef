/*
 * Carries one ad from request to close through callbacks handed to the provider's stage. Load
 * queues Answer, which stamps loadedAt or reports no fill. Show needs that stamp still fresh, and
 * passes OnClosed to the card. Once shown or destroyed, the object cannot show again.
 */
using Zarnell.Platform;

namespace Zarnell.Social;

/// <summary>One house interstitial: loads after a moment, shows once as a card that closes by itself or on a tap.</summary>
internal sealed class HouseInterstitial : IInterstitialAd
{
    private readonly HouseAdProvider network;
    private float loadedAt = float.NaN;
    private bool shown;
    private bool destroyed;

    public HouseInterstitial(HouseAdProvider network)
    {
        this.network = network;
    }

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Opened;

    public event Action? Closed;

    // The cards promote the game itself: nothing on them leaves it.
    public event Action? LeftApplication { add { } remove { } }

    /// <summary>
    /// A fill stamped at 100 s of real time counts as loaded until just before 1900 s.
    /// </summary>
    public bool IsLoaded => !destroyed && !shown && !float.IsNaN(loadedAt) && network.Now - loadedAt < HouseAdProvider.FillLifetimeSeconds;

    public void Load()
    {
        if (destroyed)
        {
            return;
        }

        network.Note("interstitial load");
        network.Stage.After(HouseAdProvider.LoadSeconds, Answer);
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        // Set before the card and Opened, so a handler calling Show again finds IsLoaded false.
        shown = true;
        var promotion = network.NextPromotion();
        network.Note("interstitial shown: " + promotion);
        network.Stage.ShowInterstitial(promotion, OnClosed);
        Opened?.Invoke();
    }

    public void Destroy()
    {
        // A queued Answer stays on the stage; this flag makes it return early.
        destroyed = true;
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        Closed = null;
    }

    private void Answer()
    {
        if (destroyed)
        {
            return;
        }

        if (network.Answer == HouseAdAnswer.NoFill)
        {
            network.Note("interstitial no fill");
            FailedToLoad?.Invoke();
            return;
        }

        loadedAt = network.Now;
        network.Note("interstitial loaded");
        Loaded?.Invoke();
    }

    private void OnClosed()
    {
        // A card closing after Destroy is still noted, but Closed is null by then.
        network.Note("interstitial closed");
        Closed?.Invoke();
    }
}
