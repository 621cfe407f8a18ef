/*
 * Tests the house ads in a bare world, without the whole game. Start must come first in each test:
 * it makes the provider with a chosen answer, puts it into GameServices and adds the ADSController
 * the requests go through. Time then passes only as frames run by Seconds, Press and Tap. The
 * results are read from the reward callback's values, the provider's event list and the card on
 * screen.
 */
using System.Numerics;
using Zarnell.App;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Screens;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

[Collection(ModulesCollection.Name)]
public sealed class HouseAdProviderTests : ModulesTestBase
{
    private readonly TestInput input = new();
    /// <summary>
    /// What the reward callback was told, in order: a false comes before the video ends, and a true
    /// follows only when it was watched to its end.
    /// </summary>
    private readonly List<bool> heard = [];
    private HouseAdProvider network = null!;
    private ADSController ads = null!;

    /// <summary>
    /// The card on screen, looked up anew on each use; null when no ad is up.
    /// </summary>
    private HouseAdCard? Card => World.Objects.FindActive("HouseRewardedVideo")?.Get<HouseAdCard>()
        ?? World.Objects.FindActive("HouseInterstitial")?.Get<HouseAdCard>();

    [Fact]
    public void AVideoCountsDownFifteenSecondsOnItsCardAndPaysOnlyAtItsEnd()
    {
        Start(HouseAdAnswer.Fill);
        Modules.itemBonusViewAds = "Key";
        ads.RequestRewardBasedVideo(true, heard.Add);

        Seconds(HouseAdProvider.LoadSeconds + 0.1f);
        Assert.True(network.IsShowing);
        Seconds(5.4f);
        // 0.1 + 5.4 = 5.5 seconds have run, so 9.5 of 15 are left and the label reads 10; the bar
        // stands near 5.5 / 15 = 0.37.
        Assert.Equal("10", Card!.textCountdown!.Text);
        Assert.InRange(Card.progress!.FillAmount, 0.3f, 0.4f);
        Assert.Equal([false], heard);

        // Brings the total to 15.5 seconds, just past the end.
        Seconds(10f);
        Assert.Equal([false, true], heard);
        Assert.False(network.IsShowing);
        Assert.Null(Card);
        Assert.Equal(["video load", "video loaded", "video shown", "video rewarded", "video closed"], network.Events);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    [InlineData("abandon")]
    public void AVideoLeftBeforeItsEndPaysNothing(string how)
    {
        // The Abandon answer makes the provider leave the video without input, which is why the
        // switch below has no case for it.
        Start(how == "abandon" ? HouseAdAnswer.Abandon : HouseAdAnswer.Fill);
        ads.RequestRewardBasedVideo(true, heard.Add);
        Seconds(3f);
        switch (how)
        {
            case "close":
                Card!.ButtonCloseClick();
                break;
            case "escape":
                Press(Key.Escape);
                break;
        }

        // Runs a video's full length once more, so one that was still counting would have paid by
        // now.
        Seconds(HouseAdProvider.VideoSeconds);

        Assert.Equal([false], heard);
        Assert.False(network.IsShowing);
        Assert.Equal("video abandoned", network.Events[^1]);
    }

    [Fact]
    public void NoFillAnswersEveryLoadAsFailedAndShowsNothing()
    {
        Start(HouseAdAnswer.NoFill);
        ads.RequestRewardBasedVideo(true, heard.Add);
        ads.RequestInterstitial(true);
        Seconds(1f);

        // The single false belongs to the video request; the interstitial request takes no
        // callback.
        Assert.Equal([false], heard);
        Assert.Equal((AdsState.Error, AdsState.Error), (ads.rewardState, ads.interstitialState));
        Assert.False(network.IsShowing);
    }

    [Theory]
    [InlineData("wait", 4.5f)]
    [InlineData("enter", 0.5f)]
    [InlineData("escape", 0.5f)]
    [InlineData("tap", 0.5f)]
    public void AnInterstitialClosesByItselfAfterFiveSecondsOrOnATapEnterOrEscape(string how, float stillShownAt)
    {
        Start(HouseAdAnswer.Fill);
        ads.RequestInterstitial(true);
        // The waiting case looks at 4.6 seconds, just before the card closes by itself, and again
        // at 5.2. The others act at 0.6 and look again at about 1.2 seconds, too early for the
        // card to have closed without the input.
        Seconds(HouseAdProvider.LoadSeconds + 0.1f + stillShownAt);
        Assert.True(network.IsShowing);

        switch (how)
        {
            case "enter":
                Press(Key.Enter);
                break;
            case "escape":
                Press(Key.Escape);
                break;
            case "tap":
                Tap(new Vector2(240f, 700f));
                break;
        }

        Seconds(0.6f);
        Assert.False(network.IsShowing);
        Assert.Equal("interstitial closed", network.Events[^1]);
    }

    [Fact]
    public void InterstitialsPromoteTheRaceTheShopAndACharacterInTurn()
    {
        Start(HouseAdAnswer.Fill);
        var titles = new List<string>();
        // Four rounds for three promotions: the fourth has to bring the first one back.
        for (var i = 0; i < 4; i++)
        {
            ads.RequestInterstitial(true);
            Seconds(HouseAdProvider.LoadSeconds + 0.1f);
            titles.Add(Card!.GameObject.Transform.FindDescendant("TextTitle")!.GameObject.Get<Label>()!.Text);
            // The card has to go before the next request, or the next title could be read from the
            // old card.
            Card.ButtonCloseClick();
            Seconds(0.1f);
        }

        Assert.Equal(["ONLINE", "SHOP", "HERO", "ONLINE"], titles);
    }

    [Fact]
    public void AFillLapsesUnshownAndTheNextTapLoadsAFreshOne()
    {
        Start(HouseAdAnswer.Fill);
        // With false the video is only loaded, not shown, so its fill is left to grow old.
        ads.RequestRewardBasedVideo(false, heard.Add);
        Seconds(1f);
        Assert.True(network.RewardedVideo.IsLoaded);

        // One single frame as long as the fill's whole lifetime, instead of running it at 60
        // frames a second.
        World.RunFrame(HouseAdProvider.FillLifetimeSeconds);
        Assert.False(network.RewardedVideo.IsLoaded);
        ads.RequestRewardBasedVideo(true, heard.Add);
        Seconds(1f);

        Assert.True(network.IsShowing);
        // One load for the fill that lapsed and one for the request that followed.
        Assert.Equal(2, network.Events.Count(e => e == "video load"));
    }

    /// <summary>
    /// The provider goes into GameServices before the controller is created, and one frame then
    /// runs so that the controller is ready for requests.
    /// </summary>
    private void Start(HouseAdAnswer answer)
    {
        World.Input.Source = input;
        network = HouseAdvertising.Create(World, answer);
        GameServices.Current = GameServices.Current with { Advertising = network };
        ads = World.Create("ADSController").Add<ADSController>();
        World.RunFrames(1);
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded to the nearest: 0.1 becomes 6 and 5.4
    /// becomes 324.
    /// </summary>
    private void Seconds(float seconds) => World.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Holds the key for one frame. The release is seen only when the caller runs further frames.
    /// </summary>
    private void Press(Key key)
    {
        input.Hold(key, true);
        World.RunFrames(1);
        input.Hold(key, false);
    }

    /// <summary>
    /// Runs a frame with the pointer down and another with it up, so the world sees both halves of
    /// the tap.
    /// </summary>
    private void Tap(Vector2 at)
    {
        input.PointerPosition = at;
        input.PointerDown = true;
        World.RunFrames(1);
        input.PointerDown = false;
        World.RunFrames(1);
    }
}
