namespace Zarnell.Online;

/// <summary>
/// The coins a race win pays once the player's win count reaches a tier: 1000 at 3 wins, 5000 at 10 and
/// 10000 at 30, with every tier not paid yet paid together.
/// </summary>
/// <param name="Coins">Coins paid now (0: none).</param>
/// <param name="PaidAfter">Bonuses paid after this win (0 none, 1 the 3-win, 2 the 10-win, 3 the 30-win bonus).</param>
/// <param name="Tier">The wins of the tier reached, for the title ("" when nothing is paid).</param>
public sealed record RaceWinBonus(int Coins, int PaidAfter, string Tier)
{
    private static readonly (int Wins, int Coins)[] Tiers = [(3, 1000), (10, 5000), (30, 10000)];

    /// <param name="totalWin">Wins so far, this one counted.</param>
    /// <param name="paid">Bonuses paid before this win.</param>
    public static RaceWinBonus For(int totalWin, int paid)
    {
        int reached = Tiers.Count(t => totalWin >= t.Wins);
        if (reached <= paid)
        {
            return new RaceWinBonus(0, paid, "");
        }

        int coins = Tiers[paid..reached].Sum(t => t.Coins);
        return new RaceWinBonus(coins, reached, Tiers[reached - 1].Wins.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
