/*
 * Puts a house ad's card on screen through ADSController in a whole game, checks its text and
 * captures it in both window shapes. Menu starts the game, Card finds whichever kind of card is
 * up, and Both writes the two pictures.
 */
using Zarnell.Engine.UI;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Scenarios;

namespace Zarnell.Tests.Social;

/// <summary>
/// The house ads' cards over the menu of a whole game, in a tall and a wide window: a promotion card, and a
/// rewarded card six seconds into its count-down.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HouseAdCardScreenshotTests
{
    [DisplayTheory]
    [InlineData("English", "en", 0, "ONLINE")]
    [InlineData("Japanese", "ja", 1, "ショップ")]
    [InlineData("Arabic", "ar", 2, null)]
    public void APromotionCard(string language, string code, int earlierShown, string? title)
    {
        using var run = Menu(language);
        var ads = ADSController.Instance!;
        // Promotions take turns, so earlier ones are shown and closed first: with earlierShown 2
        // the loop runs three times and leaves the third card up.
        for (var i = 0; i <= earlierShown; i++)
        {
            // Does nothing on the first pass, when no card is up yet.
            Card(run)?.ButtonCloseClick();
            ads.RequestInterstitial(true);
            run.RunSeconds(HouseAdProvider.LoadSeconds + 0.2f);
        }

        run.RunSeconds(1f);
        var card = Card(run)!;
        // The Arabic case gives no title and is captured without this check.
        if (title != null)
        {
            Assert.Equal(title, card.GameObject.Transform.FindDescendant("TextTitle")!.GameObject.Get<Label>()!.Text);
        }

        Both(run, $"ad-interstitial-{code}");
    }

    [DisplayTheory]
    [InlineData("English", "en", "Key")]
    [InlineData("Japanese", "ja", "Skis")]
    [InlineData("Arabic", "ar", "DoubleCoins")]
    public void ARewardedCardMidCountDown(string language, string code, string reward)
    {
        using var run = Menu(language);
        Modules.itemBonusViewAds = reward;
        ADSController.Instance!.RequestRewardBasedVideo(true, _ => { });
        // About 6.1 seconds into a 15 second video 8.9 are left, which the card shows as 9.
        run.RunSeconds(HouseAdProvider.LoadSeconds + 6.1f);
        Assert.Equal("9", Card(run)!.textCountdown!.Text);

        Both(run, $"ad-video-{code}");
    }

    private static GameScenario Menu(string language)
    {
        var run = new GameScenario(null, [], language: language);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        return run;
    }

    /// <summary>
    /// Null when neither card is active, which is what the closing loop above counts on.
    /// </summary>
    private static HouseAdCard? Card(GameScenario run) =>
        (run.World.Objects.FindActive("HouseInterstitial") ?? run.World.Objects.FindActive("HouseRewardedVideo"))?.Get<HouseAdCard>();

    private static void Both(GameScenario run, string name)
    {
        WindowCapture.Capture(run.World, name + "-portrait.png", 540, 960);
        WindowCapture.Capture(run.World, name + "-landscape.png", 1280, 720);
    }
}
