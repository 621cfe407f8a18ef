namespace Zarnell.Platform;

/// <summary>The network's shared rewarded video: loaded on request, and a reward only for one watched to its end.</summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Opened;

    event Action? Started;

    /// <summary>The video was watched to its end: the reward is earned.</summary>
    event Action? Rewarded;

    event Action? Closed;

    event Action? LeftApplication;

    /// <summary>Whether a video has loaded and not yet been shown (a fill can also lapse).</summary>
    bool IsLoaded { get; }

    void Load(string unitId);

    /// <summary>Shows the loaded video; otherwise nothing happens.</summary>
    void Show();
}
