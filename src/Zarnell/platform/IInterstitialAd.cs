namespace Zarnell.Platform;

/// <summary>One full-screen ad between runs: loaded once, shown once.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Opened;

    event Action? Closed;

    event Action? LeftApplication;

    /// <summary>Whether it has loaded and not yet been shown (a fill can also lapse).</summary>
    bool IsLoaded { get; }

    void Load();

    /// <summary>Shows it when loaded; otherwise nothing happens.</summary>
    void Show();

    /// <summary>Releases it: no event is raised after this.</summary>
    void Destroy();
}
