/*
 * Tests the item shop: the price and bar of upgrades, single-use items with their limits, the
 * chest box and the page's texts. Rows come from ShopFixture and read Modules as they are built,
 * so a test sets coins, levels and counts first, then builds the row and presses its button.
 * Results are read from Modules, from the labels and from the button's lastOutcome. Messages that
 * expire are checked by running World frames.
 */
using Zarnell.Engine;
using Zarnell.Progress;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Progress;

[Collection(ModulesCollection.Name)]
public sealed class ShopTests : ModulesTestBase
{
    /// <summary>
    /// Sixty frames make one second, the time a refusal stays on display.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The price is 250 × 2^(level + 1): level 0 gives 500 and level 5 gives 250 × 64 = 16000. From
    /// level 9 it stays at 256000. The bar is level ÷ 10, held between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0f)]
    [InlineData(1, 1000, 0.1f)]
    [InlineData(5, 16000, 0.5f)]
    [InlineData(8, 128000, 0.8f)]
    [InlineData(9, 256000, 0.9f)]
    [InlineData(10, 256000, 1f)]
    // Forged levels: no overflow of the doubling, no bar past full or below empty.
    [InlineData(40, 256000, 1f)]
    [InlineData(int.MaxValue, 256000, 1f)]
    [InlineData(-7, 500, 0f)]
    public void AnUpgradeCosts250TimesTwoToTheNextLevelCappedAndItsBarStaysInRange(int level, int price, float fill)
    {
        Assert.Equal(price, UpgradeLevels.Price(level));
        Assert.Equal(fill, UpgradeLevels.Fill(level), 4);

        // The same numbers must also reach the row; code 2 is the magnet upgrade.
        Modules.levelUpgradeMagnet = level;
        var (row, _, _) = ShopFixture.UpgradeRow(World, 2);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), row.textCost!.Text);
        Assert.Equal(fill, row.progressBox!.FillAmount, 4);
    }

    [Fact]
    public void From0To10AnUpgradeCosts511500()
    {
        // 500 + 1000 + ... + 256000 = 500 × (2^10 − 1) = 500 × 1023.
        Assert.Equal(511500, Enumerable.Range(0, 10).Sum(l => UpgradeLevels.Price(l)));
    }

    [Fact]
    public void FiveHundredCoinsBuyTheFirstJetpackLevelAndShowTheNextPrice()
    {
        Modules.LoadDataSave();
        Modules.totalCoin = 500;
        // Code 0 is the upgrade kept in levelUpgradeRocket.
        var (row, button, coins) = ShopFixture.UpgradeRow(World, 0);

        button.ButtonClick();

        Assert.Equal(ShopOutcome.Bought, button.lastOutcome);
        Assert.Equal((1, 0), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Assert.Equal("1000", row.textCost!.Text);
        Assert.Equal("0", coins.Text);
        Assert.Equal(0.1f, row.progressBox!.FillAmount, 4);

        // Stored at once: the next start reads them back.
        Modules.RestoreDefaults();
        Modules.LoadDataSave();
        Assert.Equal((1, 0), (Modules.levelUpgradeRocket, Modules.totalCoin));
    }

    /// <summary>
    /// The coins are checked before the level: at level 10, 300000 covers the capped price of
    /// 256000 and the level is the reason given, while 100 fails on coins first. 499 is one short
    /// of the first price.
    /// </summary>
    [Theory]
    [InlineData(499, 0, "Not enough coin")]
    [InlineData(300000, 10, "Maximum level")]
    [InlineData(100, 10, "Not enough coin")]
    public void ARefusedUpgradeSpendsNothingAndShowsWhyInTheNoteForOneSecond(int coins, int level, string note)
    {
        Modules.totalCoin = coins;
        Modules.levelUpgradeCable = level;
        var (row, button, _) = ShopFixture.UpgradeRow(World, 4);

        button.ButtonClick();

        Assert.Equal((coins, level), (Modules.totalCoin, Modules.levelUpgradeCable));
        Assert.Equal(note, row.textNote!.Text);
        Assert.True(row.textNote.GameObject.ActiveSelf);
        // The note takes the place of the bar while it is shown, and the two swap back when it
        // expires.
        Assert.False(row.progressBox!.GameObject.ActiveSelf);
        Assert.Equal(button.colorError, row.textNote.Color);

        // Fifty frames are about 0.83 s, still within the second; twenty more make about 1.17 s,
        // past it.
        World.RunFrames(50, Frame);
        Assert.True(row.textNote.GameObject.ActiveSelf);
        World.RunFrames(20, Frame);
        Assert.False(row.textNote.GameObject.ActiveSelf);
        Assert.True(row.progressBox.GameObject.ActiveSelf);
        Assert.Equal("", row.textNote.Text);
    }

    [Fact]
    public void FiveThousandCoinsBuyTheJetpackTwiceLeaving3500()
    {
        Modules.totalCoin = 5000;
        var (row, button, _) = ShopFixture.UpgradeRow(World, 0);

        button.ButtonClick();
        button.ButtonClick();

        // 5000 − 500 − 1000 = 3500, and the third level costs 250 × 2^3 = 2000.
        Assert.Equal((2, 3500), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Assert.Equal("2000", row.textCost!.Text);
    }

    /// <summary>
    /// Code 5 stops at 7 and code 4 at 10. At the limit the note says so and no coins are taken.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 7, "Total: 7")]
    [InlineData(5, 7, 7, "Maximum number")]
    [InlineData(4, 9, 10, "Total: 10")]
    [InlineData(4, 10, 10, "Maximum number")]
    [InlineData(2, 0, 1, "Total: 1")]
    // A count forged below zero starts again from zero.
    [InlineData(2, -40, 1, "Total: 1")]
    public void ASingleUseItemIsBoughtUpToItsLimit(int code, int owned, int after, string note)
    {
        Modules.totalCoin = 10000;
        Set(code, owned);
        var (button, noteLabel, _, _) = ShopFixture.ItemRow(World, code, 1000);

        button.ButtonClick();

        Assert.Equal(after, BuyItemController.Owned(code));
        // An unchanged count means a refusal, which must be free; otherwise the price of 1000 is
        // gone.
        Assert.Equal(after == owned ? 10000 : 9000, Modules.totalCoin);
        Assert.Equal(note, noteLabel.Text);
    }

    [Fact]
    public void ShortOfCoinsTheNoteSaysSoInRedForASecondThenShowsTheCountAgain()
    {
        // One coin below the price of 1000.
        Modules.totalCoin = 999;
        Modules.totalHeadStart = 2;
        var (button, note, _, cost) = ShopFixture.ItemRow(World, 4, 1000);
        Assert.Equal("1000", cost.Text);

        button.ButtonClick();
        Assert.Equal(("Not enough coin", 999, 2), (note.Text, Modules.totalCoin, Modules.totalHeadStart));
        Assert.Equal(button.colorNotCoin, note.Color);

        // About 1.17 s, past the message's second, so both the text and its colour must be back to
        // normal.
        World.RunFrames(70, Frame);
        Assert.Equal("Total: 2", note.Text);
        Assert.Equal(button.originColorNote, note.Color);
    }

    [Fact]
    public void ThePriceIsTheItemsOwnNumberNotItsLabelAndAPriceBelowZeroIsRefused()
    {
        Modules.totalCoin = 5000;
        var (button, _, _, cost) = ShopFixture.ItemRow(World, 2, 700);
        // The label now disagrees with the cost field; the charge of 700 leaves 4300 and shows
        // that the field counts.
        cost.Text = "1";

        button.ButtonClick();
        Assert.Equal(4300, Modules.totalCoin);

        // Subtracting a negative price would add 500 coins, so the press must be refused and the
        // balance stay at 4300.
        button.cost = -500;
        button.ButtonClick();
        Assert.Equal(ShopOutcome.NotForSale, button.lastOutcome);
        Assert.Equal(4300, Modules.totalCoin);
        // The first press added one to the five held at the start; the refused one added nothing.
        Assert.Equal(1 + 5, Modules.totalSkis);
    }

    [Fact]
    public void EveryChestBoxOpensTheMysteryBoxScreenAndIsSetToReturnToTheShop()
    {
        Modules.totalCoin = 5000;
        Modules.containShopItem = World.Create("ContainShopItem");
        Modules.containOpenBox = World.Create("ContainOpenBox");
        Modules.containOpenBox.SetActive(false);
        var (button, _, _, _) = ShopFixture.ItemRow(World, 3, ShopPrices.ChestBox);

        for (var i = 1; i <= 3; i++)
        {
            // The previous round left the shop hidden and the box screen open, so both are put
            // back to make each press prove the switch again.
            Modules.containShopItem.SetActive(true);
            Modules.containOpenBox.SetActive(false);
            button.ButtonClick();
            Assert.Equal(5000 - (i * ShopPrices.ChestBox), Modules.totalCoin);
            Assert.True(Modules.containOpenBox.ActiveSelf);
            Assert.False(Modules.containShopItem.ActiveSelf);
            Assert.Equal("ShopItems", Modules.nextPageOpenBox);
        }
    }

    [Fact]
    public void EverySingleUsePriceIsWithinTheFirstBonus()
    {
        // The lower bound of 1 also rules out an item that is free or has a negative price.
        Assert.All(new[] { 2, 3, 4, 5 }, code => Assert.InRange(ShopPrices.Of(code), 1, 5000));
    }

    [Fact]
    public void TheShopNamesEachUpgradeInItsNoteAndFillsTheCounts()
    {
        // Set before CallStart, which copies the counts into the labels.
        Modules.totalSkis = 4;
        Modules.totalCoin = 1234;
        var page = World.Create("Shop").Add<PageShopItems>();
        page.textJetpack = ShopFixture.Label(World, "Jetpack");
        page.textJetpackNote = ShopFixture.Label(World, "JetpackNote");
        page.textCoin = ShopFixture.Label(World, "Coin");
        var row = World.Create("Row").Add<BuyItemController>();
        row.codeItem = 2;
        row.textTotal = ShopFixture.Label(World, "Total");
        // The page fills the rows it finds in this list, so the row must be added before the
        // start.
        page.listSingleItems.Add(row);

        page.CallStart();

        Assert.Equal("JETPACK", page.textJetpack.Text);
        Assert.Equal("Increase time to use JETPACK", page.textJetpackNote.Text);
        Assert.Equal("1234", page.textCoin.Text);
        Assert.Equal("Total: 4", row.textTotal.Text);
    }

    /// <summary>
    /// Puts a count into the Modules field behind an item code. Codes other than 2 and 4 go to the
    /// score boosters, which the tests use for code 5; a new code needs its own case.
    /// </summary>
    private static void Set(int code, int value)
    {
        switch (code)
        {
            case 2:
                Modules.totalSkis = value;
                break;
            case 4:
                Modules.totalHeadStart = value;
                break;
            default:
                Modules.totalScoreBooster = value;
                break;
        }
    }
}
