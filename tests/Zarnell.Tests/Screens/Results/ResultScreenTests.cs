/*
 * Checks the leaderboard and new-best pages through their public methods and label texts. A test
 * sets the run and total figures in Modules, swaps services in GameServices where it needs
 * answers, shows the container, and only then calls CallStart, since the page takes its figures
 * from that shared state. Counting effects, blinking and leaderboard reads advance only with
 * simulated frames, so each check comes after enough seconds for its effect. Box, Board and Best
 * look up the page controllers under the containers built by the base class.
 */
using System.Globalization;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Progress;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Social;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens.Results;

/// <summary>
/// These tests write static Modules fields and the shared GameServices.Current, so they must not
/// run beside other classes that do the same; the collection keeps them in sequence.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class ResultScreenTests : ResultScreensTestBase
{
    /// <summary>
    /// The last row also carries run figures, to prove they are ignored without a run: the page
    /// must show 777 and 4321, not 37 and 1234.
    /// </summary>
    public static TheoryData<bool, int, float, int, float> Totals => new()
    {
        // after a run?, run coins, run score, total coins, best score
        { true, 37, 1234.4f, 500, 2000f },
        { true, 1001, 99999f, 0, 100f },   // counts that do not divide into the effect's steps
        { false, 37, 1234.4f, 777, 4321f },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void TheLeaderboardCountsUpToExactlyTheRunOrTheTotals(bool afterRun, int runCoins, float runScore, int coins, float best)
    {
        (Modules.showScorePlay, Modules.coinPlayer, Modules.scorePlayer, Modules.totalCoin, Modules.totalScore) = (afterRun, runCoins, runScore, coins, best);
        Show(Modules.containAchievement);

        Board.CallStart();
        World.RunFrames(2);
        // Two frames in, the label must still differ from the final figure; otherwise a page that
        // skipped the counting would pass as well.
        Assert.NotEqual(afterRun ? Rounded(runScore) : Rounded(best), TextOf(Board.textHighScore)); // still counting
        RunSeconds(1f);

        Assert.Equal(afterRun ? Rounded(runScore) : Rounded(best), TextOf(Board.textHighScore));
        Assert.Equal(Count(afterRun ? runCoins : coins), TextOf(Board.textHighCoin));
        Assert.Equal(Count(coins), TextOf(Board.textCoin));
        // Doubling is offered only after a run, as there are no run coins to double otherwise.
        Assert.Equal(afterRun, Board.doubleCoin!.Interactable);
        // The page uses up the flag, so opening the leaderboard again shows the totals.
        Assert.False(Modules.showScorePlay);
    }

    [Fact]
    public void AfterARunTheDoubleCoinOfferBlinksAndACompletedVideoPaysTheRunsCoinsOnce()
    {
        (Modules.showScorePlay, Modules.coinPlayer, Modules.totalCoin) = (true, 40, 500);
        Show(Modules.containAchievement);
        Board.CallStart();
        var face = Board.doubleCoin!.GameObject.Get<Zarnell.Engine.UI.Image>()!;
        var colours = new List<Zarnell.Engine.Color>();
        for (var i = 0; i < 3; i++)
        {
            colours.Add(face.Color);
            RunSeconds(0.5f);
        }

        // The samples are taken at 0, 0.5 and 1 s, so the colour changes every half second,
        // starting with B.
        Assert.Equal([Board.colorBlinkCoinB, Board.colorBlinkCoinA, Board.colorBlinkCoinB], colours);

        // An unfinished video pays nothing and leaves the offer open. The first completed one adds
        // the 40 run coins to 500, and the repeated call must not make it 580.
        Board.CallReward(false);
        Assert.Equal(500, Modules.totalCoin);
        Board.CallReward(true);
        Board.CallReward(true);
        RunSeconds(1f);

        Assert.Equal(540, Modules.totalCoin);
        Assert.Equal("540", SaveLoadData.LoadData("SaveCoin", true));
        // The run's own figure doubles from 40 to 80 while the total grows by 40 only. The blink
        // then rests on colour A with the button disabled.
        Assert.Equal("80", TextOf(Board.textHighCoin));
        Assert.Equal(Board.colorBlinkCoinA, face.Color);
        Assert.False(Board.doubleCoin.Interactable);
    }

    [Theory]
    [InlineData(true, 540)]
    [InlineData(false, 500)]
    public void TheDoubleCoinButtonAsksForAVideoThatPaysOnlyWhenWatchedToItsEnd(bool watched, int coins)
    {
        var network = new FakeAdvertising();
        // The fake network is set before the ads controller is created, so the controller cannot
        // pick up another one.
        GameServices.Current = GameServices.Current with { Advertising = network };
        World.Create("Ads").Add<ADSController>();
        (Modules.showScorePlay, Modules.coinPlayer, Modules.totalCoin) = (true, 40, 500);
        Show(Modules.containAchievement);
        Board.CallStart();

        Board.DoubleCoins();
        // The order follows a real video: the request is filled, the video is shown, then it ends.
        // Only the ending differs between the two cases.
        network.Video.Answer(fill: true);
        network.Video.End(watched);

        // The reward name is set in both cases; what decides the payment is whether the video was
        // watched to its end.
        Assert.Equal("DoubleCoins", Modules.itemBonusViewAds);
        Assert.Equal(1, network.Video.Shows);
        Assert.Equal(coins, Modules.totalCoin);
    }

    [Fact]
    public void WithoutTheOnlineLayerTheTabsShowTheirLoadingPanelsAndTheFriendsTabTheLogin()
    {
        Show(Modules.containAchievement);

        Board.CallStart();
        RunSeconds(3.5f);

        Assert.False(Board.statusPost);
        Assert.All(new[] { Board.panelLoadingB, Board.panelLoadingC, Board.panelLoadingD }, p => Assert.True(p!.ActiveSelf));
        Assert.StartsWith("Loading", TextOf(Board.textLoadingC));
        // The result panel is created only when a table has been read, so null here means that no
        // read took place.
        Assert.Null(Board.panelTopCountry);
        Assert.True(Board.panelFBLogin!.ActiveSelf);
        Assert.False(Board.panelLoadingA!.ActiveSelf);
        Assert.True(Board.IsDeferred(nameof(PageAchievement.PostScoreWorld))); // still waiting for a write that succeeds

        Board.ButtonGoHomeClick();
        World.RunFrames(1);
        Assert.False(Board.IsDeferred(nameof(PageAchievement.PostScoreWorld))); // hidden, it stops asking
        Assert.Equal(["ContainMainGame"], ShownScreens());
    }

    /// <summary>
    /// The three bodies cover a table with rows, the text "null" and an empty string. The last two
    /// create no result panel.
    /// </summary>
    [Fact]
    public void ReadTablesFillTheirTabsAndAnEmptyAnswerKeepsTheLoadingPanel()
    {
        GameServices.Current = GameServices.Current with
        {
            Leaderboards = new AnsweringLeaderboardSource(new()
            {
                [ScoreTable.country] = "Ann;Null;900\nBo;Null;800\nshort line\nCy;Null;700",
                [ScoreTable.world] = "null",
                [ScoreTable.multiplayer] = "",
            })
        };
        Show(Modules.containAchievement);

        Board.CallStart();
        RunSeconds(1.2f); // the first look finds the write still answering; the next, a second later, reads

        Assert.True(Board.statusPost);
        var rows = Modules.GetChildGameObject(Board.panelTopCountry, "Content")!.Transform.Children
            .Where(c => c.GameObject.ActiveSelf)
            .Select(c => Label(c, "Index") + " " + Label(c, "Name") + " " + Label(c, "Score"));
        // The malformed third line gets no row but still uses up its place, so Cy is ranked 4 and
        // not 3. The invisible marks around each name are the Unicode isolates U+2068 and U+2069.
        Assert.Equal(["1 \u2068Ann\u2069 900", "2 \u2068Bo\u2069 800", "4 \u2068Cy\u2069 700"], rows);
        Assert.False(Board.panelLoadingC!.ActiveSelf);
        Assert.True(Board.panelLoadingB!.ActiveSelf);
        Assert.Null(Board.panelTopWorld);
        Assert.Null(Board.panelTopMultiplayer);
    }

    /// <summary>
    /// In the third name the U+2069 typed by the player is removed, while U+202E stays and is
    /// confined by the closing mark that the page adds.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Eve</color>", "\u2068<color=red>Eve</color>\u2069")] // shown as typed, not as markup
    [InlineData("سارة 12", "\u2068سارة 12\u2069")]
    [InlineData("evil\u2069\u202Ename", "\u2068evil\u202Ename\u2069")] // cannot close the isolate early
    public void PlayersNamesAreIsolatedAndShownAsTyped(string name, string shown)
    {
        GameServices.Current = GameServices.Current with
        {
            Leaderboards = new AnsweringLeaderboardSource(new()
            {
                [ScoreTable.country] = $"{name};Null;900",
                [ScoreTable.world] = "null",
                [ScoreTable.multiplayer] = "",
            })
        };
        Show(Modules.containAchievement);
        Board.CallStart();
        RunSeconds(1.2f);

        var row = Modules.GetChildGameObject(Board.panelTopCountry, "Content")!.Transform.Children.First(c => c.GameObject.ActiveSelf);
        var label = Modules.GetChildGameObject(row.GameObject, "Name")!.Get<Zarnell.Engine.UI.Label>()!;
        Assert.Equal(shown, label.Text);
        // Text and PlainText agree only if the label took no part of the name as markup; a parsed
        // colour tag would be missing from the plain text.
        Assert.Equal(shown, label.PlainText);
    }

    /// <summary>
    /// Without boxes the page goes straight to the leaderboard and leaves the stored next page
    /// alone. With 2 boxes it overwrites "ShopItems", so that the box screen leads on to the
    /// leaderboard.
    /// </summary>
    [Theory]
    [InlineData(0, "ContainAchievement")]
    [InlineData(2, "ContainOpenBox")]
    public void TheNewBestPageGoesToTheBoxesFirstWhenAnyWait(int boxes, string next)
    {
        (Modules.totalMysteryBox, Modules.totalScore, Modules.nextPageOpenBox) = (boxes, 4567f, "ShopItems");
        Show(Modules.containHighScore);
        Best.CallStart();
        RunSeconds(1f);
        Assert.Equal("4567", TextOf(Best.textHighScore));
        Assert.Equal("NEW HIGH SCORE", TextOf(Best.textTitleHighScore));

        Best.TapToContinue();

        Assert.Equal([next], ShownScreens());
        Assert.Equal(boxes > 0 ? PageOpenMysteryBox.ShowAchievement : "ShopItems", Modules.nextPageOpenBox);
        if (boxes > 0)
        {
            // The count on the label shows that the box page was also started, not merely made
            // visible.
            Assert.Equal(boxes.ToString(CultureInfo.InvariantCulture), TextOf(Box.textBox));
        }
    }

    [Fact]
    public void PlayFromTheLeaderboardResetsTheGameAndStartsARun()
    {
        Modules.statusGame = StatusGame.over;
        Show(Modules.containAchievement);
        Board.CallStart();
        World.RunFrames(1);

        Board.ButtonPlayClick();
        World.RunFrames(1);

        Assert.Equal(["ContainMainGame"], ShownScreens());
        Assert.NotEqual(StatusGame.over, Modules.statusGame);
        // No start of the leaderboard page may be left recorded as a call that found no target.
        Assert.Equal(0, UnreachedCalls.Count("PageAchievement.CallStart"));
    }

    private static string Label(Zarnell.Engine.Scene.Transform row, string child) =>
        Modules.GetChildGameObject(row.GameObject, child)!.Get<Zarnell.Engine.UI.Label>()!.Text;

    /// <summary>
    /// Mirrors the rounding expected of the page: to the nearest whole number with halves to even,
    /// so 1234.4 gives 1234 and 2.5 would give 2.
    /// </summary>
    private static string Rounded(float score) => Count((int)MathF.Round(score, MidpointRounding.ToEven));

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
