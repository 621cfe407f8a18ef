/*
 * Counts the loads and shows of one interstitial and raises its events at the test's command; only
 * Opened comes from Show itself.
 */
using Zarnell.Platform;

namespace Zarnell.Tests.Social;

internal sealed class FakeInterstitial : IInterstitialAd
{
    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Opened;

    public event Action? Closed;

    public event Action? LeftApplication;

    public bool IsLoaded { get; private set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public void Load() => Loads++;

    /// <summary>
    /// A fill is good for one show: without a new Answer(true), a second call neither counts nor
    /// raises Opened.
    /// </summary>
    public void Show()
    {
        if (IsLoaded)
        {
            IsLoaded = false;
            Shows++;
            Opened?.Invoke();
        }
    }

    public void Destroy()
    {
    }

    public void Answer(bool fill)
    {
        IsLoaded = fill;
        (fill ? Loaded : FailedToLoad)?.Invoke();
    }

    public void Close() => Closed?.Invoke();

    public void Leave() => LeftApplication?.Invoke();
}
