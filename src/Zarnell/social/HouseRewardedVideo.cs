using Zarnell.Platform;

namespace Zarnell.Social;

/// <summary>
/// The house network's shared rewarded video: a load answers after a moment; the video is a card with a
/// count-down of <see cref="HouseAdProvider.VideoSeconds"/> that earns the reward only when it runs to its end.
/// With the answer <see cref="HouseAdAnswer.Abandon"/> the player leaves every video half-way.
/// </summary>
internal sealed class HouseRewardedVideo : IRewardedVideoAd
{
    private readonly HouseAdProvider network;
    private float loadedAt = float.NaN;
    private bool loading;

    public HouseRewardedVideo(HouseAdProvider network)
    {
        this.network = network;
    }

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Opened;

    public event Action? Started;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action? LeftApplication { add { } remove { } }

    public bool IsLoaded => !float.IsNaN(loadedAt) && network.Now - loadedAt < HouseAdProvider.FillLifetimeSeconds;

    public void Load(string unitId)
    {
        network.Note("video load");

        // One answer per load in flight, as a network that is already fetching one would give.
        if (loading)
        {
            return;
        }

        loading = true;
        network.Stage.After(HouseAdProvider.LoadSeconds, Answer);
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        loadedAt = float.NaN;
        network.Note("video shown");
        var leaveAfter = network.Answer == HouseAdAnswer.Abandon ? HouseAdProvider.VideoSeconds / 2f : float.PositiveInfinity;
        network.Stage.ShowVideo(HouseAdProvider.VideoSeconds, leaveAfter, OnFinished);
        Opened?.Invoke();
        Started?.Invoke();
    }

    private void Answer()
    {
        loading = false;
        if (network.Answer == HouseAdAnswer.NoFill)
        {
            network.Note("video no fill");
            FailedToLoad?.Invoke();
            return;
        }

        loadedAt = network.Now;
        network.Note("video loaded");
        Loaded?.Invoke();
    }

    private void OnFinished(bool watched)
    {
        if (watched)
        {
            network.Note("video rewarded");
            Rewarded?.Invoke();
        }

        network.Note(watched ? "video closed" : "video abandoned");
        Closed?.Invoke();
    }
}
