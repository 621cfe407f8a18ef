/*
 * Checks what Modules.RewardKeysSkis pays for the reward named in itemBonusViewAds. The amount can
 * vary, so the method is called repeatedly from the same stock and the set of gains is compared
 * with the allowed one.
 */
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens.Results;

[Collection(ModulesCollection.Name)]
public sealed class VideoRewardTests : ModulesTestBase
{
    [Theory]
    [InlineData("Key", 10, new[] { 1 }, "SaveKey")]
    [InlineData("Skis", 5, new[] { 1, 2 }, "SaveSkis")]
    [InlineData("Skis", 9999, new[] { 0 }, "SaveSkis")] // already at the limit: stays 9999
    public void AVideoPaysItsNamedRewardWithinItsRangeAndStoresIt(string item, int stock, int[] gains, string key)
    {
        var seen = new HashSet<int>();
        // Forty rounds make a missing gain very unlikely: with two equally likely amounts, the
        // chance is about 1 in 550 billion.
        for (var i = 0; i < 40; i++)
        {
            if (item == "Key")
            {
                Modules.totalKey = stock;
            }
            else
            {
                Modules.totalSkis = stock;
            }

            Modules.itemBonusViewAds = item;

            Modules.RewardKeysSkis();

            var after = item == "Key" ? Modules.totalKey : Modules.totalSkis;
            seen.Add(after - stock);
            Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData(key, true));
        }

        // Comparing whole sets demands that each listed gain occurs and no other does.
        Assert.Equal(gains.Order(), seen.Order());
    }

    /// <summary>
    /// Those coins are paid by the leaderboard page's CallReward; paying here too would count them
    /// twice.
    /// </summary>
    [Fact]
    public void TheDoubleCoinVideoIsNotPaidHere()
    {
        Modules.itemBonusViewAds = "DoubleCoins";
        var (keys, skis, coins) = (Modules.totalKey, Modules.totalSkis, Modules.totalCoin);

        Modules.RewardKeysSkis();

        Assert.Equal((keys, skis, coins), (Modules.totalKey, Modules.totalSkis, Modules.totalCoin));
        Assert.Equal(0, Store.Count);
    }
}
