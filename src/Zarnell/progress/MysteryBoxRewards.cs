using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// What a mystery box pays: the reward kind for a draw of 0 to 99 (40 % coins, 20 % keys, 15 % hoverboards,
/// 15 % head starts, 10 % score boosters) and the payout into the counters, each stored at once.
/// </summary>
public static class MysteryBoxRewards
{
    public const int Coins = 0;
    public const int Keys = 1;
    public const int Hoverboards = 2;
    public const int HeadStarts = 3;
    public const int ScoreBoosters = 4;

    /// <summary>The reward kind (position in the box screen's list of models) for a draw <paramref name="r"/> of 0 to 99.</summary>
    public static int KindOf(int r) => r switch
    {
        < 40 => Coins,
        < 60 => Keys,
        < 75 => Hoverboards,
        < 90 => HeadStarts,
        _ => ScoreBoosters,
    };

    /// <summary>Coin rewards are at least 100 and rounded to a multiple of 100, halves to the even multiple.</summary>
    public static int CoinAmount(int amount)
    {
        var atLeast = Math.Max(amount, 100);
        return (int)Math.Round(atLeast / 100d, MidpointRounding.ToEven) * 100;
    }

    /// <summary>Pays <paramref name="amount"/> of reward <paramref name="kind"/> and stores it; returns the amount shown (coins rounded).</summary>
    public static int Pay(int kind, int amount)
    {
        switch (kind)
        {
            case Coins:
                amount = CoinAmount(amount);
                Modules.totalCoin += amount;
                Modules.SaveCoin();
                break;
            case Keys:
                Modules.totalKey += amount;
                Modules.SaveKey();
                break;
            case Hoverboards:
                Modules.totalSkis = AddCapped(Modules.totalSkis, amount, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case HeadStarts:
                Modules.totalHeadStart = AddCapped(Modules.totalHeadStart, amount, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case ScoreBoosters:
                Modules.totalScoreBooster = AddCapped(Modules.totalScoreBooster, amount, Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "reward kinds are 0 to 4");
        }

        return amount;
    }

    /// <summary>A stock plus a reward, lowered to the stock's limit when above it; the surplus is lost.</summary>
    public static int AddCapped(int stock, int amount, int limit) => (int)Math.Min((long)stock + amount, limit);
}
