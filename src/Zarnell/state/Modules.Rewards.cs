using Zarnell.Platform;
using Zarnell.Progress;

namespace Zarnell.State;

// The rewarded videos of the free-key and free-hoverboard dialogs pay here.
public static partial class Modules
{
    /// <summary>
    /// Pays the video reward named by <see cref="itemBonusViewAds"/>: "Skis" a whole number of hoverboards from
    /// <see cref="numberSkisBonus"/> (cut to <see cref="maxHoverboard"/>), "Key" a whole number of keys from
    /// <see cref="numberKeyBonus"/>; any other name (the leaderboard's double coins pays itself) pays nothing.
    /// </summary>
    public static void RewardKeysSkis()
    {
        switch (itemBonusViewAds)
        {
            case "Skis":
                totalSkis = MysteryBoxRewards.AddCapped(totalSkis, RewardDraws.WholeFrom(GameServices.Current.Random, numberSkisBonus), maxHoverboard);
                SaveSkis();
                break;
            case "Key":
                totalKey += RewardDraws.WholeFrom(GameServices.Current.Random, numberKeyBonus);
                SaveKey();
                break;
        }
    }
}
