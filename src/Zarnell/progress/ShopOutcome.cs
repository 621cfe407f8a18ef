namespace Zarnell.Progress;

/// <summary>What a press of a shop button came to.</summary>
public enum ShopOutcome
{
    None,
    Bought,
    NotEnoughCoins,
    AtLimit,
    AtMaxLevel,
    NotForSale,
}
