/*
 * Answers a load by raising FailedToLoad inside the Load call itself, so a handler has to be
 * subscribed beforehand; the other events discard their handlers, and Destroy drops the failure
 * handlers.
 */
namespace Zarnell.Platform;

/// <summary>An interstitial of no network: its load fails at once.</summary>
internal sealed class UnavailableInterstitial : IInterstitialAd
{
    public event Action? Loaded { add { } remove { } }

    public event Action? FailedToLoad;

    public event Action? Opened { add { } remove { } }

    public event Action? Closed { add { } remove { } }

    public event Action? LeftApplication { add { } remove { } }

    public bool IsLoaded => false;

    public void Load() => FailedToLoad?.Invoke();

    public void Show()
    {
    }

    public void Destroy() => FailedToLoad = null;
}
