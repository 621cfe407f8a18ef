/*
 * Checks what the end of a run does to the saved totals, the screens and the advertisements. The
 * base class loads the main scene into a fresh world for each case; the tests then set static
 * Modules fields, call HandleGameOver, CheckShowAds or ShowBonusFirst directly, and read back the
 * fields, the scene or the store. As Modules is static, the collection attribute keeps these tests
 * from running in parallel with the others in that collection.
 */
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Social;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

[Collection(ModulesCollection.Name)]
public sealed class RunEndTests : RunSceneTestBase
{
    public static TheoryData<float, float, int, string> FollowUps => new()
    {
        // run score, best score, mystery boxes picked up → the screen that follows
        { 150f, 100f, 0, "PageHighScore" },
        { 100f, 100f, 0, "PageAchievement" },  // equal is not a new best
        { 100f, 100f, 2, "PageOpenMysteryBox" },
        { 150f, 100f, 1, "PageHighScore" },    // a new best wins over the box
        { 99.5f, 100f, 0, "PageAchievement" },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void TheRunEndsOnExactlyOneFollowUpScreen(float score, float best, int boxes, string screen)
    {
        Modules.LoadDataSave();
        Modules.totalScore = best;
        Modules.scorePlayer = score;
        Modules.totalMysteryBox = boxes;
        // This earlier value has to survive the end of the run, except when the box screen opens:
        // that case replaces it with ShowAchievement.
        Modules.nextPageOpenBox = "ShopItems";
        Modules.statusGame = StatusGame.over;

        Modules.HandleGameOver();

        var containers = new Dictionary<string, GameObject>
        {
            ["PageHighScore"] = Modules.containHighScore!,
            ["PageOpenMysteryBox"] = Modules.containOpenBox!,
            ["PageAchievement"] = Modules.containAchievement!,
        };
        // Filtering the three containers down to the active ones fails on a second open screen as
        // well as on a missing one.
        Assert.Equal([screen], containers.Where(c => c.Value.ActiveSelf).Select(c => c.Key));
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        var newBest = screen == "PageHighScore";
        Assert.Equal(newBest ? score : best, Modules.totalScore);
        if (newBest)
        {
            // Both rows that reach the high-score screen use 150, so the literal fits; without a
            // new best, no SaveScore entry may appear.
            Assert.Equal("150", SaveLoadData.LoadData("SaveScore", true));
        }
        else
        {
            Assert.False(Store.Has("SaveScore"));
        }

        Assert.Equal(screen == "PageOpenMysteryBox" ? "ShowAchievement" : "ShopItems", Modules.nextPageOpenBox);
    }

    [Fact]
    public void TheRunsCoinsAreAddedAndStoredAndTheEndIsRecorded()
    {
        Modules.LoadDataSave();
        Modules.totalCoin = 250;
        Modules.coinPlayer = 37;

        Modules.HandleGameOver();

        // 250 held plus 37 from the run gives 287, in memory and in the store.
        Assert.Equal(287, Modules.totalCoin);
        Assert.Equal("287", SaveLoadData.LoadData("SaveCoin", true));
    }

    /// <summary>
    /// HandleGameOver and CheckShowAds feed the same counter: the four events show nothing, an ad,
    /// nothing, an ad, so the running total reads 0, 1, 1, 2 and the counter ends back at 0.
    /// </summary>
    [Fact]
    public void InterstitialsShowOnTheSecondAndFourthQualifyingEvent()
    {
        var network = new FakeAdvertising();
        GameServices.Current = GameServices.Current with { Advertising = network };
        var ads = World.Create("Ads").Add<ADSController>();
        var shown = new List<int>();

        // Each event follows a reset of the main screen, which preloads the next interstitial.
        void Preload()
        {
            ads.RequestInterstitial(false);
            // The network replies only when a load is in progress, as a preload call need not
            // start one.
            if (ads.interstitialState == AdsState.Loading)
            {
                network.Latest.Answer(fill: true);
            }
        }

        Preload();
        Modules.HandleGameOver();
        shown.Add(network.InterstitialsShown);
        Preload();
        Modules.HandleGameOver();
        shown.Add(network.InterstitialsShown);
        Preload();
        Modules.CheckShowAds(); // pause → home
        shown.Add(network.InterstitialsShown);
        Preload();
        Modules.CheckShowAds(); // race result confirmed
        shown.Add(network.InterstitialsShown);

        Assert.Equal([0, 1, 1, 2], shown);
        Assert.Equal(0, Modules.runTimeShowInterstitial);
    }

    [Fact]
    public void TheFirstBonusPaysOnceAndIsRememberedAcrossStarts()
    {
        Modules.LoadDataSave();
        Modules.totalCoin = 120;

        Modules.ShowBonusFirst();
        World.RunFrames(1);

        // 120 plus a bonus of 5000; board 002 joins the unlocked list.
        Assert.Equal(5120, Modules.totalCoin);
        Assert.Equal(["001", "002"], Modules.listSkisUnlock);
        Assert.Equal(1, Modules.bonusFirst);
        Assert.Equal("1;0;0", SaveLoadData.LoadData("SaveBonusWinFirst", true));
        Assert.True(Modules.bonusFirstBox!.ActiveSelf);
        Assert.Equal("Open", Modules.bonusFirstBox.Get<StateAnimator>()!.CurrentStateName);

        // Resetting the fields and loading again stands in for a restart, so the values checked
        // below have to come from the store.
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(1, Modules.bonusFirst); // so the next declined save-me goes straight to the end of the run
        Assert.Equal(5120, Modules.totalCoin);
        Assert.Equal(["001", "002"], Modules.listSkisUnlock);
    }

    [Fact]
    public void TheBonusBoardIsNotAddedTwice()
    {
        Modules.listSkisUnlock = ["001", "002", "004"];

        Modules.ShowBonusFirst();

        // Board 002 is already in the list, so the list keeps its order and length and no unlock
        // entry is written.
        Assert.Equal(["001", "002", "004"], Modules.listSkisUnlock);
        Assert.False(Store.Has("SaveSkisUnlock"));
    }
}
