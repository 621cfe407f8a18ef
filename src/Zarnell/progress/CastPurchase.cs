using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The hero screen's buy-or-choose rule for one character or board: an owned one is chosen; otherwise its own
/// price (never a label's text) is paid when the coins suffice, it joins the owned list (once) and is chosen.
/// Every change is stored at once.
/// </summary>
public static class CastPurchase
{
    public static ShopOutcome ChooseOrBuy(string code, float price, List<string> owned, Action saveOwned, Action<string> choose)
    {
        if (!owned.Contains(code))
        {
            if (price < 0f || float.IsNaN(price))
            {
                return ShopOutcome.NotForSale;
            }

            var cost = (int)MathF.Ceiling(price);
            if (Modules.totalCoin < cost)
            {
                return ShopOutcome.NotEnoughCoins;
            }

            Modules.totalCoin -= cost;
            Modules.SaveCoin();
            AddOnce(owned, code);
            saveOwned();
        }

        choose(code);

        // The main screen rebuilds itself with the new choice when the player leaves.
        Modules.statusGame = StatusGame.over;
        return ShopOutcome.Bought;
    }

    /// <summary>Adds a code to an owned list only when it is missing.</summary>
    public static void AddOnce(List<string> owned, string code)
    {
        if (!owned.Contains(code))
        {
            owned.Add(code);
        }
    }
}
