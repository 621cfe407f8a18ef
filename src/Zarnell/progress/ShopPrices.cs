namespace Zarnell.Progress;

/// <summary>
/// What the shop's single-use items cost (by shop code: 2 hoverboard, 3 chest box, 4 head start, 5 score booster).
/// All sit below the 5,000 coins of the first-play bonus, so a new player can try each; a board, the commonest
/// buy, costs about one good run.
/// </summary>
public static class ShopPrices
{
    public const int Hoverboard = 500;
    public const int ChestBox = 1500;
    public const int HeadStart = 2000;
    public const int ScoreBooster = 3000;

    public static int Of(int code) => code switch
    {
        2 => Hoverboard,
        3 => ChestBox,
        4 => HeadStart,
        5 => ScoreBooster,
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "single-use codes run from 2 to 5"),
    };
}
