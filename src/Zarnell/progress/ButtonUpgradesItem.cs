using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The buy button of an upgrade row: one more level for the row's computed price. A refusal hides the bar and shows
/// its reason in the note line for 1.0 s; the coin test comes first, so a player short of coins sees that even at
/// the top level.
/// </summary>
public sealed class ButtonUpgradesItem : Script
{
    public int codeItem;
    public Image? progressBox;
    public Label? textCost;
    public Label? textNote;
    public Label? textCoin;
    public Color colorError = new(1f, 0f, 0f, 1f);
    public Color originColorNote = Color.White;

    /// <summary>The row this button raises; without one, the row two levels up.</summary>
    public UpgradesController? row;

    public ShopOutcome lastOutcome;

    public void ButtonClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        var upgrade = Row();
        var price = upgrade?.Price ?? UpgradeLevels.Price(UpgradeLevels.Get(codeItem));
        if (Modules.totalCoin < price)
        {
            lastOutcome = ShopOutcome.NotEnoughCoins;
            ShowError(LanguageLabel.Text(AllLanguages.shopNotEnough));
            return;
        }

        if (UpgradeLevels.Get(codeItem) >= Modules.maxLevelItem)
        {
            lastOutcome = ShopOutcome.AtMaxLevel;
            ShowError(LanguageLabel.Text(AllLanguages.shopMaxLevel));
            return;
        }

        UpgradeLevels.Raise(codeItem);
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        ShopNote.SetCoins(textCoin, Modules.totalCoin);
        lastOutcome = ShopOutcome.Bought;
        upgrade?.LoadDataNow();
    }

    public void ShowError(string text)
    {
        progressBox?.GameObject.SetActive(false);
        textNote?.GameObject.SetActive(true);
        ShopNote.Show(textNote, text, colorError);
        CancelDeferred(nameof(ReturnValueTotal));
        Defer(nameof(ReturnValueTotal), ButtonBuyItem.NoteSeconds);
    }

    public void ReturnValueTotal()
    {
        progressBox?.GameObject.SetActive(true);
        if (textNote != null)
        {
            textNote.Text = "";
            textNote.Color = originColorNote;
            textNote.GameObject.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        if (textNote != null)
        {
            originColorNote = textNote.Color;
        }
    }

    private UpgradesController? Row() => row ?? Transform.Parent?.Parent?.GameObject.Get<UpgradesController>();
}
