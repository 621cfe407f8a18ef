using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.Social;

/// <summary>
/// The one object that talks to the advertising network (<see cref="GameServices.Advertising"/>): interstitials
/// between runs and rewarded videos the player asks for, a state per format and a debug-log line for every event
/// of the network. The completion handler of a video request hears false when the load ends (either way) and true
/// only when the video was watched to its end; the game's handlers pay on true alone.
/// </summary>
public sealed class ADSController : Script
{
    public static ADSController? Instance { get; private set; }

    public IInterstitialAd? interstitial;
    public IRewardedVideoAd? rewardBasedVideo;
    public string bannerAndroid = "house-banner";
    public string bannerIOS = "house-banner";
    public string interstitialAndroid = "house-interstitial";
    public string interstitialIOS = "house-interstitial";
    public string nativeAndroid = "house-native";
    public string nativeIOS = "house-native";
    public string rewardAndroid = "house-reward";
    public string rewardIOS = "house-reward";
    public bool interstitialAutoShow;
    public AdsState interstitialState = AdsState.None;
    public AdsState nativeState = AdsState.None;
    public bool rewardVideoAutoShow;
    public AdsState rewardState = AdsState.None;
    public Action<bool>? callBack;

    private static IAdvertisingProvider Network => GameServices.Current.Advertising;

    /// <summary>Shows the loaded interstitial when asked to show; otherwise loads one unless one is loading or loaded.</summary>
    public void RequestInterstitial(bool autoShow)
    {
        if (interstitialState == AdsState.Loaded && autoShow)
        {
            ShowInterstitial();
            return;
        }

        if (interstitialState != AdsState.Loading && interstitial is not { IsLoaded: true })
        {
            // The previous one is not destroyed: it may be on screen still, and its close is still heard.
            var ad = Network.CreateInterstitial(interstitialAndroid);
            ad.Loaded += HandleInterstitialLoaded;
            ad.FailedToLoad += HandleInterstitialFailedToLoad;
            ad.Opened += HandleInterstitialOpened;
            ad.Closed += HandleInterstitialClosed;
            ad.LeftApplication += HandleInterstitialLeftApplication;
            interstitial = ad;

            // Set before the load: a network that answers at once must not leave the state at Loading.
            interstitialState = AdsState.Loading;
            ad.Load();
        }

        interstitialAutoShow = autoShow;
    }

    /// <summary>Shows the interstitial if the network reports it loaded; otherwise nothing happens.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not { IsLoaded: true } ad)
        {
            return;
        }

        interstitialAutoShow = false;
        interstitialState = AdsState.None;
        ad.Show();
    }

    public void DestroyInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    /// <summary>
    /// Plays the loaded video at once when asked to show; otherwise loads one unless one is loading. The latest
    /// request's handler is the one that hears the outcome.
    /// </summary>
    public void RequestRewardBasedVideo(bool autoShow, Action<bool> callBack)
    {
        this.callBack = callBack;
        var video = rewardBasedVideo ??= TakeRewardedVideo();

        // A fill that lapsed while it waited would otherwise keep the state at Loaded and every tap would do nothing.
        if (rewardState == AdsState.Loaded && !video.IsLoaded)
        {
            rewardState = AdsState.None;
        }

        if (rewardState == AdsState.Loaded && autoShow)
        {
            ShowRewardBasedVideo();
            return;
        }

        if (rewardState != AdsState.Loading)
        {
            rewardState = AdsState.Loading;
            video.Load(rewardAndroid);
        }

        rewardVideoAutoShow = autoShow;
    }

    /// <summary>Shows the video if the network reports it loaded.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is not { IsLoaded: true } video)
        {
            return;
        }

        rewardState = AdsState.None;
        rewardVideoAutoShow = false;
        video.Show();
    }

    /// <summary>The house network has no banner format: the request is answered as a failed load.</summary>
    public void RequestBanner() => HandleAdFailedToLoad();

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void DestroyBanner()
    {
    }

    /// <summary>The house network has no native format: the request ends as a failed load.</summary>
    public void RequestNativeExpressAdView(object? rectangle)
    {
        if (nativeState is AdsState.Loading or AdsState.Loaded)
        {
            return;
        }

        nativeState = AdsState.Loading;
        HandleNativeExpresseAdFailedToLoad();
    }

    public void ShowNativeExpress()
    {
    }

    public void HideNativeExpress()
    {
    }

    public void DestroyNativeExpress()
    {
    }

    public void HandleAdLoaded() => Log("Banner: Đã load xong");

    public void HandleAdFailedToLoad() => Log("Banner: Lỗi khi load");

    public void HandleAdOpened() => Log("Banner: Đã hiển thị");

    public void HandleAdClosed() => Log("Banner: Đã đóng");

    public void HandleAdLeftApplication() => Log("Banner: Rời khỏi ứng dụng");

    public void HandleInterstitialLoaded()
    {
        Log("Interstitial: Đã load xong");
        interstitialState = AdsState.Loaded;
        if (interstitialAutoShow)
        {
            ShowInterstitial();
        }
    }

    public void HandleInterstitialFailedToLoad()
    {
        Log("Interstitial: Load lỗi");
        interstitialState = AdsState.Error;
    }

    public void HandleInterstitialOpened() => Log("Interstitial: Đã show");

    public void HandleInterstitialClosed() => Log("Interstitial: Đã đóng");

    public void HandleInterstitialLeftApplication() => Log("Interstitial: Rời khỏi ứng dụng");

    public void HandleNativeExpressAdLoaded()
    {
        Log("Native express: Đã load xong");
        nativeState = AdsState.Loaded;
    }

    public void HandleNativeExpresseAdFailedToLoad()
    {
        Log("Native express: Load lỗi");
        nativeState = AdsState.Error;
    }

    public void HandleNativeExpressAdOpened()
    {
        Log("Native express: Đã show");
        nativeState = AdsState.None;
    }

    public void HandleNativeExpressAdClosed() => Log("Native express: Đã đóng");

    public void HandleNativeExpressAdLeftApplication() => Log("Native express: Rời khỏi ứng dụng");

    public void HandleRewardBasedVideoLoaded()
    {
        Log("Reward Based Video: Đã load xong");
        rewardState = AdsState.Loaded;
        callBack?.Invoke(false);
        if (rewardVideoAutoShow)
        {
            ShowRewardBasedVideo();
        }
    }

    public void HandleRewardBasedVideoFailedToLoad()
    {
        Log("Reward Based Video: Load lỗi");
        rewardState = AdsState.Error;
        callBack?.Invoke(false);
    }

    public void HandleRewardBasedVideoOpened() => Log("Reward Based Video: Đã mở");

    public void HandleRewardBasedVideoStarted() => Log("Reward Based Video: Đã bắt đầu chạy");

    public void HandleRewardBasedVideoClosed() => Log("Reward Based Video: Đã đóng");

    public void HandleRewardBasedVideoRewarded()
    {
        Log("Reward Based Video: Đã xem hoàn thành = Xử lý trả thưởng");
        callBack?.Invoke(true);
    }

    public void HandleRewardBasedVideoLeftApplication() => Log("Reward Based Video: Rời khỏi ứng dụng");

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => rewardBasedVideo ??= TakeRewardedVideo();

    protected override void OnDestroyed()
    {
        DestroyInterstitial();
        if (rewardBasedVideo != null)
        {
            Unsubscribe(rewardBasedVideo);
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The network's shared video, its seven handlers subscribed once.</summary>
    private IRewardedVideoAd TakeRewardedVideo()
    {
        var video = Network.RewardedVideo;
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opened += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeftApplication += HandleRewardBasedVideoLeftApplication;
        return video;
    }

    private void Unsubscribe(IRewardedVideoAd video)
    {
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opened -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
        video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }

    private void Log(string line) => World.Log(line);
}
