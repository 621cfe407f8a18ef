using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Storage;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Screens;

namespace Zarnell.State;

/// <summary>
/// Looks after the save store while the main scene runs: shows each of the store's notices once as a short
/// banner (<see cref="StoreNotices"/>), and while writes are pending tries them again every
/// <see cref="RetrySeconds"/> seconds of real time, so progress is saved as soon as the disk allows.
/// </summary>
public sealed class SaveStoreWatcher : Script
{
    public const float RetrySeconds = 30f;

    /// <summary>The banner panel (its second child holds the label); built by the in-run dialogs.</summary>
    public GameObject? panel;

    private double nextRetry = RetrySeconds;

    protected override void OnFrame()
    {
        if (GameServices.Current.Store is RetryingKeyValueStore { HasPendingWrites: true } store && Clock.RealTimePrecise >= nextRetry)
        {
            nextRetry = Clock.RealTimePrecise + RetrySeconds;
            store.Flush();
        }

        if (panel is not { IsDestroyed: false } || panel.ActiveSelf || !GameServices.Current.Notices.TryTakeBanner(out var text))
        {
            return;
        }

        if (panel.Transform.ChildCount >= 2 && panel.Transform.GetChild(1).ChildCount >= 1
            && panel.Transform.GetChild(1).GetChild(0).GameObject.Get<Label>() is { } label)
        {
            LanguageLabel.SetA(label, text);
        }

        panel.SetActive(true);
        panel.Get<StateAnimator>()?.PlayState(BannerStates.NoticeRun);
    }
}
