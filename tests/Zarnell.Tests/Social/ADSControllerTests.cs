/*
 * Drives ADSController against a fake network that answers only when a test tells it to, so every
 * moment between request, load, show and close can be checked. A request starts a load and moves
 * the state to Loading; Answer moves it to Loaded or Error, or straight on to showing if an
 * automatic show was asked for. The rewarded video is one reused object with counters, while each
 * interstitial load adds a new object to the fake's list. Log lines are collected through
 * World.Log and compared in order.
 */
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

[Collection(ModulesCollection.Name)]
public sealed class ADSControllerTests : ModulesTestBase
{
    private readonly FakeAdvertising network = new();
    private readonly List<string> log = [];
    private readonly ADSController ads;

    public ADSControllerTests()
    {
        // The fake goes in before the controller is created and run for its first frame, so the
        // controller cannot pick up another network. Only the advertising service is replaced.
        GameServices.Current = GameServices.Current with { Advertising = network };
        // Two tests compare the whole log, so starting the controller must write nothing.
        World.Log = log.Add;
        ads = World.Create("ADSController").Add<ADSController>();
        World.RunFrames(1);
    }

    [Fact]
    public void TwoTapsWhileLoadingIssueOneLoadAndTheSecondTapsHandlerHearsTheOutcome()
    {
        var first = new List<bool>();
        var second = new List<bool>();

        ads.RequestRewardBasedVideo(true, first.Add);
        // The second tap arrives while the first load is out. It starts no load of its own but
        // takes over as the handler, which is why the first list stays empty.
        ads.RequestRewardBasedVideo(true, second.Add);
        network.Video.Answer(fill: true);
        network.Video.End(watched: true);

        Assert.Equal(1, network.Video.Loads);
        Assert.Equal(1, network.Video.Shows);
        Assert.Empty(first);
        // False comes ahead of true, before the video has ended, so a handler must not take the
        // first false as the final outcome.
        Assert.Equal([false, true], second);
        Assert.Equal(AdsState.None, ads.rewardState);
    }

    [Fact]
    public void AVideoLoadedBeforeTheTapPlaysAtOnceWithoutALoadOrAFalse()
    {
        // With false as first argument the video is only preloaded: it reaches Loaded and waits
        // without being shown.
        ads.RequestRewardBasedVideo(false, _ => { });
        network.Video.Answer(fill: true);
        Assert.Equal((AdsState.Loaded, 0), (ads.rewardState, network.Video.Shows));

        var heard = new List<bool>();
        ads.RequestRewardBasedVideo(true, heard.Add);

        // The single load is the preload. The handler has heard nothing because the video is
        // showing but has not ended.
        Assert.Equal((1, 1), (network.Video.Loads, network.Video.Shows));
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(false, new[] { false })]
    [InlineData(true, new[] { false, true })]
    public void OnlyAVideoWatchedToItsEndTellsTheHandlerTrue(bool watched, bool[] expected)
    {
        var heard = new List<bool>();
        ads.RequestRewardBasedVideo(true, heard.Add);
        network.Video.Answer(fill: true);
        // An abandoned video adds nothing to the false already heard; only the reward for watching
        // to the end adds true.
        network.Video.End(watched);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AFailedVideoLoadTellsFalseAndTheNextTapLoadsAgain()
    {
        var heard = new List<bool>();
        ads.RequestRewardBasedVideo(true, heard.Add);
        network.Video.Answer(fill: false);
        Assert.Equal(AdsState.Error, ads.rewardState);

        ads.RequestRewardBasedVideo(true, heard.Add);

        // The one false belongs to the failed load. The second request is still loading, so it has
        // reported nothing yet.
        Assert.Equal([false], heard);
        Assert.Equal((2, AdsState.Loading), (network.Video.Loads, ads.rewardState));
    }

    [Fact]
    public void ALoadedVideoWhoseFillLapsedIsLoadedAgainInsteadOfSticking()
    {
        ads.RequestRewardBasedVideo(false, _ => { });
        network.Video.Answer(fill: true);
        // The network no longer has the video while the controller's own state still says Loaded.
        // Trusting that state alone would leave the tap without a video, so the controller has to
        // ask the network too.
        network.Video.IsLoaded = false;

        ads.RequestRewardBasedVideo(true, _ => { });

        // The tap's wish to show is kept through the reload, and the video then plays as soon as
        // it arrives.
        Assert.Equal((2, AdsState.Loading, true), (network.Video.Loads, ads.rewardState, ads.rewardVideoAutoShow));
        network.Video.Answer(fill: true);
        Assert.Equal(1, network.Video.Shows);
    }

    [Fact]
    public void AShowRightAfterAFailedLoadShowsNothingAndTheNextPreloadLoadsANewInterstitial()
    {
        ads.RequestInterstitial(false);
        network.Latest.Answer(fill: false);

        ads.ShowInterstitial();
        ads.RequestInterstitial(false);

        Assert.Equal(0, network.InterstitialsShown);
        // A failed interstitial must not block the next preload, so a second object is requested.
        Assert.Equal(2, network.Interstitials.Count);
        Assert.Equal(AdsState.Loading, ads.interstitialState);
    }

    [Fact]
    public void APreloadKeepsTheLoadedInterstitialAndAnAutoShowRequestShowsIt()
    {
        ads.RequestInterstitial(false);
        // Asked again while loading and once more when loaded, the controller must keep the one
        // interstitial it has and not request another.
        ads.RequestInterstitial(false);
        network.Latest.Answer(fill: true);
        ads.RequestInterstitial(false);
        Assert.Equal((1, AdsState.Loaded), (network.Interstitials.Count, ads.interstitialState));

        ads.RequestInterstitial(true);

        // Showing returns the state to None, which lets a later request load a new interstitial.
        Assert.Equal((1, 1, AdsState.None), (network.Interstitials.Count, network.InterstitialsShown, ads.interstitialState));
    }

    [Fact]
    public void AnInterstitialAskedToShowWhileLoadingShowsWhenItArrives()
    {
        ads.RequestInterstitial(true);
        network.Latest.Answer(fill: true);

        Assert.Equal(1, network.InterstitialsShown);
        // The flag is cleared once used; left set, a later plain preload would show itself on
        // arrival.
        Assert.False(ads.interstitialAutoShow);
    }

    [Fact]
    public void EverySecondQualifyingEventShowsTheLoadedInterstitial()
    {
        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The main screen's reset preloads before every run.
            ads.RequestInterstitial(false);
            // On the second and fourth pass the interstitial from the pass before is still loaded,
            // so there is no new request to answer.
            if (ads.interstitialState == AdsState.Loading)
            {
                network.Latest.Answer(fill: true);
            }

            Modules.CheckShowAds();
            shown.Add(network.InterstitialsShown);
        }

        // Passes 1 and 3 only count, passes 2 and 4 show: the running total goes 0, 1, 1, 2.
        Assert.Equal([0, 1, 1, 2], shown);
    }

    [Fact]
    public void EveryNetworkEventWritesItsLine()
    {
        // The order of these calls is the order of the expected lines. The requests write nothing
        // themselves; only the network's events do.
        ads.RequestInterstitial(true);
        network.Latest.Answer(fill: true);
        network.Latest.Close();
        network.Latest.Leave();
        ads.RequestInterstitial(false);
        network.Latest.Answer(fill: false);
        ads.RequestRewardBasedVideo(true, _ => { });
        network.Video.Answer(fill: true);
        network.Video.End(watched: true);
        network.Video.Leave();
        ads.RequestRewardBasedVideo(true, _ => { });
        network.Video.Answer(fill: false);
        // The banner and the native ad fail at once here, without an Answer from the test.
        ads.RequestBanner();
        ads.RequestNativeExpressAdView(null);

        Assert.Equal(
        [
            "Interstitial: Đã load xong", "Interstitial: Đã show", "Interstitial: Đã đóng", "Interstitial: Rời khỏi ứng dụng",
            "Interstitial: Load lỗi",
            "Reward Based Video: Đã load xong", "Reward Based Video: Đã mở", "Reward Based Video: Đã bắt đầu chạy",
            "Reward Based Video: Đã xem hoàn thành = Xử lý trả thưởng", "Reward Based Video: Đã đóng",
            "Reward Based Video: Rời khỏi ứng dụng", "Reward Based Video: Load lỗi",
            "Banner: Lỗi khi load", "Native express: Load lỗi",
        ],
            log);
        Assert.Equal(AdsState.Error, ads.nativeState);
    }

    [Fact]
    public void TheBannerAndNativeHandlersWriteTheirLinesAndMoveTheNativeState()
    {
        ads.HandleAdLoaded();
        ads.HandleAdOpened();
        ads.HandleAdClosed();
        ads.HandleAdLeftApplication();
        ads.HandleNativeExpressAdLoaded();
        // Read now because the later events move the state on: Loaded at this point, None at the
        // end.
        var loaded = ads.nativeState;
        ads.HandleNativeExpressAdOpened();
        ads.HandleNativeExpressAdClosed();
        ads.HandleNativeExpressAdLeftApplication();

        Assert.Equal(
        [
            "Banner: Đã load xong", "Banner: Đã hiển thị", "Banner: Đã đóng", "Banner: Rời khỏi ứng dụng",
            "Native express: Đã load xong", "Native express: Đã show", "Native express: Đã đóng", "Native express: Rời khỏi ứng dụng",
        ],
            log);
        Assert.Equal((AdsState.Loaded, AdsState.None), (loaded, ads.nativeState));
    }
}
