/*
 * Fails a load synchronously, whatever the unit id, by raising FailedToLoad before Load returns;
 * the other events discard their handlers.
 */
namespace Zarnell.Platform;

/// <summary>The rewarded video of no network: every load fails at once.</summary>
internal sealed class UnavailableRewardedVideo : IRewardedVideoAd
{
    public event Action? Loaded { add { } remove { } }

    public event Action? FailedToLoad;

    public event Action? Opened { add { } remove { } }

    public event Action? Started { add { } remove { } }

    public event Action? Rewarded { add { } remove { } }

    public event Action? Closed { add { } remove { } }

    public event Action? LeftApplication { add { } remove { } }

    public bool IsLoaded => false;

    /// <summary>
    /// A handler that calls Load again directly re-enters this method and recurses without end.
    /// </summary>
    public void Load(string unitId) => FailedToLoad?.Invoke();

    public void Show()
    {
    }
}
