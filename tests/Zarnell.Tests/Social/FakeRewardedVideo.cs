/*
 * Counts loads and shows of a rewarded video whose outcome the test decides: Answer settles a
 * load, Show uses up the fill, and End or Leave raises what follows.
 */
using Zarnell.Platform;

namespace Zarnell.Tests.Social;

internal sealed class FakeRewardedVideo : IRewardedVideoAd
{
    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Opened;

    public event Action? Started;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action? LeftApplication;

    public bool IsLoaded { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public void Load(string unitId) => Loads++;

    public void Show()
    {
        if (IsLoaded)
        {
            IsLoaded = false;
            Shows++;
            Opened?.Invoke();
            Started?.Invoke();
        }
    }

    public void Answer(bool fill)
    {
        IsLoaded = fill;
        (fill ? Loaded : FailedToLoad)?.Invoke();
    }

    /// <summary>Ends the video on screen, watched to its end or left early.</summary>
    public void End(bool watched)
    {
        // Rewarded comes before Closed, so a listener knows of the payment by the time the video
        // closes; a video left early raises Closed alone.
        if (watched)
        {
            Rewarded?.Invoke();
        }

        Closed?.Invoke();
    }

    public void Leave() => LeftApplication?.Invoke();
}
