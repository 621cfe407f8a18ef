/*
 * Sells one single-use item per click and reports the result in the row's note. ButtonClick stores
 * the outcome of Buy, which checks price, coins and limit before anything is paid, then refreshes
 * the labels or shows a refusal. Coins and item counts live in the shared Modules state, and each
 * is saved right after a purchase changes it. A refusal schedules ReturnValueTotal to bring the
 * normal note back.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The buy button of a single-use row. The price is the item's own number (<see cref="cost"/>), which the price
/// label only shows: a label is never read back as a price. A refusal shows in the row's note for 1.0 s.
/// </summary>
public sealed class ButtonBuyItem : Script
{
    public const float NoteSeconds = 1f;

    public int codeItem;

    /// <summary>The price in coins; below 0 the item is not for sale.</summary>
    public int cost;
    public Label? textCost;
    public Label? textNote;
    public Label? textCoin;
    /// <summary>
    /// Used for both refusals, the reached limit as well as the lack of coins.
    /// </summary>
    public Color colorNotCoin = new(1f, 0f, 0f, 1f);
    public Color originColorNote = Color.White;

    /// <summary>What the last click did, for the screen's feedback.</summary>
    public ShopOutcome lastOutcome;

    public void ButtonClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        lastOutcome = Buy();
        // NotForSale has no case, so such a click plays the sound and leaves the note and coin
        // label as they were.
        switch (lastOutcome)
        {
            case ShopOutcome.NotEnoughCoins:
                Refuse(AllLanguages.shopNotEnough);
                break;
            case ShopOutcome.AtLimit:
                Refuse(AllLanguages.shopMaxNumber);
                break;
            case ShopOutcome.Bought:
                ShopNote.SetCoins(textCoin, Modules.totalCoin);
                ShopNote.Show(textNote, BuyItemController.NormalNote(codeItem), originColorNote);
                // Item 3 has no stored count; it is used up at once by opening the box, after the
                // coins have been paid.
                if (codeItem == 3)
                {
                    OpenMysteryBox();
                }

                break;
        }
    }

    public void ReturnValueTotal() => ShopNote.Show(textNote, BuyItemController.NormalNote(codeItem), originColorNote);

    protected override void OnCreated()
    {
        if (textNote != null)
        {
            // Taken before a refusal can recolour the note, so the normal text can get its own
            // colour back.
            originColorNote = textNote.Color;
        }

        // The price is written only here, so a cost changed later would be charged without being
        // shown. A cost of 0 shows as a price; a negative one leaves the label blank.
        LanguageLabel.Set(textCost, cost >= 0 ? ScoreText.Count(cost) : "", null);
    }

    private ShopOutcome Buy()
    {
        if (cost < 0)
        {
            return ShopOutcome.NotForSale;
        }

        // Coins are tested before the limit and the item code, so a player who is short of coins
        // gets that answer even with a full stock. Having exactly the price is enough.
        if (Modules.totalCoin < cost)
        {
            return ShopOutcome.NotEnoughCoins;
        }

        switch (codeItem)
        {
            case 2:
                // The count is raised before paying, so a purchase refused at the limit costs
                // nothing.
                if (!Add(ref Modules.totalSkis, Modules.maxHoverboard))
                {
                    return ShopOutcome.AtLimit;
                }

                Pay();
                Modules.SaveSkis();
                return ShopOutcome.Bought;
            case 4:
                if (!Add(ref Modules.totalHeadStart, Modules.maxHeadstart))
                {
                    return ShopOutcome.AtLimit;
                }

                Pay();
                Modules.SaveHeadStart();
                return ShopOutcome.Bought;
            case 5:
                if (!Add(ref Modules.totalScoreBooster, Modules.maxScorebooster))
                {
                    return ShopOutcome.AtLimit;
                }

                Pay();
                Modules.SaveScoreBooster();
                return ShopOutcome.Bought;
            case 3:
                Pay();
                return ShopOutcome.Bought;
            default:
                return ShopOutcome.NotForSale;
        }
    }

    // One more, unless the count is at its limit; a count forged below 0 starts again from 0.
    private static bool Add(ref int count, int limit)
    {
        if (count >= limit)
        {
            return false;
        }

        // A stored -4 becomes 1, not -3.
        count = Math.Max(count, 0) + 1;
        return true;
    }

    private void Pay()
    {
        Modules.totalCoin -= cost;
        Modules.SaveCoin();
    }

    private void Refuse(IReadOnlyList<string> text)
    {
        ShopNote.Show(textNote, LanguageLabel.Text(text), colorNotCoin);
        // Drops the timer of an earlier refusal: after clicks at 0 s and 0.6 s the note stays
        // until 1.6 s instead of vanishing at 1 s.
        CancelDeferred(nameof(ReturnValueTotal));
        Defer(nameof(ReturnValueTotal), NoteSeconds);
    }

    private static void OpenMysteryBox()
    {
        // Set before the container is activated and CallStart is sent, so code run by either
        // already finds ShopItems here.
        Modules.nextPageOpenBox = PageOpenMysteryBox.ShopItems;
        Modules.containOpenBox?.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        ScriptCalls.Send(Modules.GetChildGameObject(Modules.containOpenBox, "MainCamera"), nameof(PageOpenMysteryBox), nameof(PageOpenMysteryBox.CallStart));
    }
}
