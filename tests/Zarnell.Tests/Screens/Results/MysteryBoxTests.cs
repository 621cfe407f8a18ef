/*
 * Checks the mystery box from the draw to the screen that follows. The rule tests call
 * MysteryBoxRewards directly with fixed draws and stocks, while the page tests show the box
 * container, start the page with CallStart and then alternate taps with simulated seconds.
 * Counters, waiting boxes and the name of the next screen pass through static Modules fields, so a
 * test that depends on them sets them before CallStart. The page's own draw is left open, so the
 * two-box test finds the reward by seeing which counter moved.
 */
using Zarnell.Progress;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens.Results;

/// <summary>
/// Modules is static, and xUnit runs the classes of one collection one after another, so tests that
/// write the same counters do not overlap.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class MysteryBoxTests : ResultScreensTestBase
{
    /// <summary>
    /// Each pair holds the lowest and highest draw of a band, so a border moved by one fails: 39 is
    /// still coins, 40 is already keys. The bands over 0 to 99 are 40, 20, 15, 15 and 10 draws
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(0, MysteryBoxRewards.Coins)]
    [InlineData(39, MysteryBoxRewards.Coins)]
    [InlineData(40, MysteryBoxRewards.Keys)]
    [InlineData(59, MysteryBoxRewards.Keys)]
    [InlineData(60, MysteryBoxRewards.Hoverboards)]
    [InlineData(74, MysteryBoxRewards.Hoverboards)]
    [InlineData(75, MysteryBoxRewards.HeadStarts)]
    [InlineData(89, MysteryBoxRewards.HeadStarts)]
    [InlineData(90, MysteryBoxRewards.ScoreBoosters)]
    [InlineData(99, MysteryBoxRewards.ScoreBoosters)]
    public void EachDrawPicksItsRewardKind(int r, int kind) => Assert.Equal(kind, MysteryBoxRewards.KindOf(r));

    /// <summary>
    /// The halves tell rounding to even from rounding up: 150 is 1.5 hundreds and goes up to 200,
    /// while 250 is 2.5 hundreds and goes down to 200. 20 would round to 0 and is raised to 100.
    /// </summary>
    [Theory]
    [InlineData(20, 100)]
    [InlineData(80, 100)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    [InlineData(449, 400)]
    [InlineData(1000, 1000)]
    public void CoinRewardsAreAtLeastAHundredAndRoundedToEvenHundreds(int drawn, int paid) =>
        Assert.Equal(paid, MysteryBoxRewards.CoinAmount(drawn));

    /// <summary>
    /// The lower rows probe the limits: 9998 + 2 hoverboards is cut to 9999, 9 + 3 head starts to
    /// 10, 6 + 1 boosters just reaches 7, and 7 + 2 stays there.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Payouts => new()
    {
        // kind, stock before, amount drawn → stock after, the entry that stores it
        { MysteryBoxRewards.Coins, 40, 150, 240, "SaveCoin" },
        { MysteryBoxRewards.Keys, 5, 2, 7, "SaveKey" },
        { MysteryBoxRewards.Hoverboards, 9998, 2, 9999, "SaveSkis" },
        { MysteryBoxRewards.HeadStarts, 9, 3, 10, "SaveHeadStart" },
        { MysteryBoxRewards.ScoreBoosters, 6, 1, 7, "SaveScoreBooster" },
        { MysteryBoxRewards.ScoreBoosters, 7, 2, 7, "SaveScoreBooster" },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void APayoutIsCutToItsLimitAndStored(int kind, int before, int amount, int after, string key)
    {
        // The kind is the index into both arrays, so their order must match the values of the
        // MysteryBoxRewards constants. Stock and SaveKey rely on the same order.
        Func<int>[] stock = [() => Modules.totalCoin, () => Modules.totalKey, () => Modules.totalSkis, () => Modules.totalHeadStart, () => Modules.totalScoreBooster];
        Action<int>[] set = [v => Modules.totalCoin = v, v => Modules.totalKey = v, v => Modules.totalSkis = v, v => Modules.totalHeadStart = v, v => Modules.totalScoreBooster = v];
        set[kind](before);

        MysteryBoxRewards.Pay(kind, amount);

        Assert.Equal(after, stock[kind]());
        // The store must hold the cut value, not the raw sum: 9 head starts plus 3 are saved as
        // 10.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData(key, true));
    }

    [Fact]
    public void TwoBoxesAreOpenedOneByOneEachPaidAndStoredThenTheLeaderboardFollows()
    {
        Modules.totalMysteryBox = 2;
        Modules.nextPageOpenBox = PageOpenMysteryBox.ShowAchievement;
        Show(Modules.containOpenBox);
        Box.CallStart();
        Assert.Equal("2", TextOf(Box.textBox));
        Assert.Equal("Tap to open!", TextOf(Box.textStatus));
        Assert.False(Box.textTitleItem!.GameObject.ActiveSelf);

        // The loop value is the count expected once the box is open: 1 on the first pass, 0 on the
        // second.
        for (var left = 1; left >= 0; left--)
        {
            var before = Stock();
            Box.TapScene();
            // 1.05 s is 63 frames, which passes both the reward at 0.5 s and the tap lock, so the
            // tap at the end of the pass counts.
            RunSeconds(1.05f);

            Assert.True(Box.openDone);
            Assert.Equal(left, Modules.totalMysteryBox);
            Assert.Equal(left == 1 ? "2" : "1", TextOf(Box.textBox)); // the count shown at set-up stays
            Assert.Equal("Tap to continue", TextOf(Box.textStatus));
            Assert.True(Box.textTitleItem.GameObject.ActiveSelf);
            Assert.True(Box.itemBonus!.ActiveInHierarchy);

            // Exactly one counter grew, by the amount in the title, and the store holds the new value.
            var after = Stock();
            // The test does not know the drawn kind, so it looks for the counter that changed.
            // This needs stocks below their limits, because a payout cut to nothing would move no
            // counter.
            var grown = Enumerable.Range(0, 5).Where(i => after[i] != before[i]).ToArray();
            var kind = Assert.Single(grown);
            // The title begins with the amount, and a trailing x is dropped, so both "2x" and
            // "200" would parse.
            var amount = int.Parse(TextOf(Box.textTitleItem).Split(' ')[0].TrimEnd('x'), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(after[kind], Math.Min(before[kind] + amount, Limit(kind)));
            Assert.Equal(after[kind].ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData(SaveKey(kind), true));
            Assert.Equal(Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(Box.textCoin));
            Assert.Equal(Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(Box.textKey));

            // While a box is left this tap brings up the next one; after the last it leaves for
            // the leaderboard.
            Box.TapScene();
            World.RunFrames(1);
        }

        Assert.Equal(["ContainAchievement"], ShownScreens());
        Assert.Equal(0, Modules.totalMysteryBox);
    }

    [Fact]
    public void TapsAreLockedForASecondAfterTheBurst()
    {
        Modules.nextPageOpenBox = PageOpenMysteryBox.ShowAchievement;
        Show(Modules.containOpenBox);
        Box.CallStart();

        Box.TapScene();
        RunSeconds(0.8f);
        Assert.True(Box.openDone); // the reward is out after 0.5 s …
        Box.TapScene();            // … but a tap at 0.8 s does nothing
        Assert.Equal(["ContainOpenBox"], ShownScreens());

        // 0.8 s and 0.25 s add up to 1.05 s since the opening tap, so the lock is over and the
        // same tap now moves on.
        RunSeconds(0.25f);
        Box.TapScene();
        Assert.Equal(["ContainAchievement"], ShownScreens());
    }

    /// <summary>
    /// A name the page does not know still closes the box screen but opens no other, hence the
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(PageOpenMysteryBox.ShowAchievement, new[] { "ContainAchievement" })]
    [InlineData(PageOpenMysteryBox.ShopItems, new[] { "ContainShopItem" })]
    [InlineData("Elsewhere", new string[0])]
    public void AfterTheLastBoxTheScreenNamedByTheOpenerFollows(string next, string[] shown)
    {
        Modules.nextPageOpenBox = next;
        Show(Modules.containOpenBox);
        Box.CallStart();
        Box.TapScene();
        RunSeconds(1.05f);

        Box.TapScene();

        Assert.Equal(shown, ShownScreens());
        // The shop is built: it takes its start (its counters refilled) instead of leaving a pending call.
        Assert.Equal(0, UnreachedCalls.Count("PageShopItems.CallStart"));
        if (next == PageOpenMysteryBox.ShopItems)
        {
            var shop = Modules.containShopItem!.Transform.Find("MainCamera")!.GameObject.Get<Zarnell.Progress.PageShopItems>()!;
            Assert.Equal(Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.textCoin!.Text);
        }

        Assert.Equal(0, Modules.totalMysteryBox); // a bought box with none waiting leaves the count at 0
    }

    [Fact]
    public void TheBackKeyActsAsATapAndIsIgnoredWhileLocked()
    {
        var keys = new Main.TestInputSource();
        World.Input.Source = keys;
        Show(Modules.containOpenBox);
        Box.CallStart();
        World.RunFrames(1);

        keys.Press(Zarnell.Engine.Input.Key.Escape);
        World.RunFrames(2);
        // The first press opened the box and locked taps, so the second one falls inside the lock.
        Assert.False(Box.allowTap);
        keys.Press(Zarnell.Engine.Input.Key.Escape);
        World.RunFrames(2);
        RunSeconds(1.05f);

        Assert.True(Box.openDone);
        Assert.Equal(["ContainOpenBox"], ShownScreens());
    }

    private static int[] Stock() => [Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster];

    /// <summary>
    /// Coins and keys get int.MaxValue, so the Math.Min in the two-box test leaves their sums
    /// uncut.
    /// </summary>
    private static int Limit(int kind) => kind switch
    {
        MysteryBoxRewards.Hoverboards => Modules.maxHoverboard,
        MysteryBoxRewards.HeadStarts => Modules.maxHeadstart,
        MysteryBoxRewards.ScoreBoosters => Modules.maxScorebooster,
        _ => int.MaxValue,
    };

    private static string SaveKey(int kind) => new[] { "SaveCoin", "SaveKey", "SaveSkis", "SaveHeadStart", "SaveScoreBooster" }[kind];
}
