/*
 * Drives the shop screen, whose totals and game status live in the static Modules, so nothing here
 * keeps a second copy of them. CallStart is the entry point and refills texts, item rows and
 * counters each time the screen is shown. Buttons and keys meet in the same click handlers:
 * OnFrame turns a key press into a tab switch, a focus move, a purchase or a start. Which tab and
 * which row are current is read back from the scene objects, not stored in fields. Leaving
 * switches the next screen's container on and this one's off.
 */
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The shop: the single-use items on one tab, the six upgrades on the other, the owned keys and coins, the best
/// score counting up, and the ways out (play, home, ranking; the back key goes home).
/// </summary>
public sealed class PageShopItems : Script, IBackHandler, IOwnsKeys
{
    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    public GameObject? panelBuyItem;
    public GameObject? panelUpgrades;
    /// <summary>
    /// Both labels of this pair get the same text, as do the two upgrade labels below.
    /// </summary>
    public Label? textBuyItemA;
    public Label? textBuyItemB;
    public Label? textUpgradeA;
    public Label? textUpgradeB;
    public Label? textSingleUse;
    public Label? textPlay;
    public Label? textHome;
    public Label? textHighScoreTitle;

    /// <summary>The tab buttons' faces: the open tab's in <see cref="colorTabOpen"/>, the other's in <see cref="colorTabClosed"/>.</summary>
    public Image? tabBuyItem;
    public Image? tabUpgrades;
    public Engine.Color colorTabOpen = Engine.Color.White;
    public Engine.Color colorTabClosed = Engine.Color.White;
    public List<Label> textBuy = [];
    public Label? textHoverboard;
    public Label? textHoverboardNote;
    public Label? textChestBox;
    public Label? textChestBoxNote;
    public Label? textHeadStart;
    public Label? textHeadStartNote;
    public Label? textScoreBooster;
    public Label? textScoreBoosterNote;
    public Label? textJetpack;
    public Label? textJetpackNote;
    public Label? textSuperSneaker;
    public Label? textSuperSneakerNote;
    public Label? textMagnet;
    public Label? textMagnetNote;
    public Label? textMultiplier;
    public Label? textMultiplierNote;
    public Label? textHoverbike;
    public Label? textHoverbikeNote;
    /// <summary>
    /// The upgrade tab's hoverboard row; it shares its name text with textHoverboard, the
    /// single-use row, but its note is built by Upgrade.
    /// </summary>
    public Label? textHoverboardU;
    public Label? textHoverboardUNote;
    /// <summary>
    /// Rows that ChangeAllLanguage tells to reload their data after the fixed labels are set.
    /// </summary>
    public List<BuyItemController> listSingleItems = [];

    /// <summary>
    /// PageOpenMysteryBox reaches this method by its name as a string, after switching the shop
    /// container on, so renaming the method or the class breaks that call without a compile error.
    /// </summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        UpdateCoins();
        UpdateKeys();
        textHighScore?.GameObject.Get<EffectUpScore>()?.StartEffect(Modules.totalScore);
    }

    public void ChangeAllLanguage()
    {
        LanguageLabel.SetA(textBuyItemA, AllLanguages.shopBuyItem);
        LanguageLabel.SetA(textBuyItemB, AllLanguages.shopBuyItem);
        LanguageLabel.SetA(textUpgradeA, AllLanguages.shopUpgrades);
        LanguageLabel.SetA(textUpgradeB, AllLanguages.shopUpgrades);
        LanguageLabel.SetA(textSingleUse, AllLanguages.shopSingleUse);
        LanguageLabel.SetA(textPlay, AllLanguages.menuPlay);
        LanguageLabel.SetA(textHome, AllLanguages.playGoHome);
        LanguageLabel.SetA(textHighScoreTitle, AllLanguages.playHighScore);
        foreach (var buy in textBuy)
        {
            LanguageLabel.SetA(buy, AllLanguages.shopButtonBuy);
        }

        Item(textHoverboard, AllLanguages.shopHoverboard, textHoverboardNote, AllLanguages.shopDetailHoverboard);
        Item(textChestBox, AllLanguages.shopChestBox, textChestBoxNote, AllLanguages.shopDetailChestbox);
        Item(textHeadStart, AllLanguages.shopHeadStart, textHeadStartNote, AllLanguages.shopDetailHeadstart);
        Item(textScoreBooster, AllLanguages.shopScoreBooster, textScoreBoosterNote, AllLanguages.shopDetailScoreBooster);
        Upgrade(textJetpack, textJetpackNote, AllLanguages.shopJetpack);
        Upgrade(textSuperSneaker, textSuperSneakerNote, AllLanguages.shopSneaker);
        Upgrade(textMagnet, textMagnetNote, AllLanguages.shopCoinMagnet);
        Upgrade(textMultiplier, textMultiplierNote, AllLanguages.shop2xMultiplier);
        Upgrade(textHoverbike, textHoverbikeNote, AllLanguages.shopHoverbike);
        Upgrade(textHoverboardU, textHoverboardUNote, AllLanguages.shopHoverboard);
        // The item rows reload here, so CallStart refreshes them without a call of its own.
        foreach (var row in listSingleItems)
        {
            row.LoadDataNow();
        }
    }

    /// <summary>
    /// Shows the total as it stands at the call; code that changes Modules.totalCoin has to call
    /// this again for the label to follow.
    /// </summary>
    public void UpdateCoins() => ShopNote.SetCoins(textCoin, Modules.totalCoin);

    public void UpdateKeys() => LanguageLabel.Set(textKey, ScoreText.Count(Modules.totalKey), null);

    public void ButtonBuyItemClick() => ShowTab(panelBuyItem, panelUpgrades, tabBuyItem, tabUpgrades);

    public void ButtonUpgradesClick() => ShowTab(panelUpgrades, panelBuyItem, tabUpgrades, tabBuyItem);

    /// <summary>
    /// ShowMainScreen is handed over as a callback, not called here, so the change of screen
    /// happens when PlayFromScreen invokes it.
    /// </summary>
    public void ButtonPlayClick() => PageMainGame.PlayFromScreen(ShowMainScreen);

    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        var main = ShowMainScreen();
        // Only a run that is over gets reset; with any other status the main screen comes back as
        // it was left.
        if (Modules.statusGame == StatusGame.over)
        {
            main?.ResetGame();
        }
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        // The container is switched on before its page is sent CallStart, the same order
        // PageOpenMysteryBox uses.
        Modules.containAchievement?.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        ScriptCalls.Send(Modules.GetChildGameObject(Modules.containAchievement, "MainCamera"), "PageAchievement", "CallStart");
    }

    /// <summary>
    /// Keys and gamepad: left and right switch tabs, up and down open the row above or below (the open row is the
    /// one in focus), Enter, Space or the south button buy it, Start plays.
    /// </summary>
    protected override void OnFrame()
    {
        var input = World.Input;
        // The upgrade panel's active state is the record of the open tab; a missing panel counts
        // as the item tab being open.
        var upgrades = panelUpgrades is { ActiveSelf: true };
        // The chain takes at most one action per frame. Left on the item tab, or right on the
        // upgrade tab, fails its test and falls through to the later keys.
        if (ScreenKeys.Left(input) && upgrades)
        {
            ButtonBuyItemClick();
        }
        else if (ScreenKeys.Right(input) && !upgrades)
        {
            ButtonUpgradesClick();
        }
        else if (ScreenKeys.Up(input) || ScreenKeys.Down(input))
        {
            // If up and down arrive in the same frame, up wins.
            MoveFocus(upgrades ? panelUpgrades : panelBuyItem, ScreenKeys.Up(input) ? -1 : 1);
        }
        else if (ScreenKeys.Press(input))
        {
            PressFocused(upgrades ? panelUpgrades : panelBuyItem);
        }
        else if (ScreenKeys.Play(input))
        {
            ButtonPlayClick();
        }
    }

    /// <summary>The back key goes home.</summary>
    public bool HandleBack()
    {
        ButtonGoHomeClick();
        return true;
    }

    // The rows' open/close controls in list order (a key press, not every frame, walks the page).
    private static List<ButtonDownItem> Rows(GameObject? page)
    {
        var rows = new List<ButtonDownItem>();
        if (page != null)
        {
            // Starts at the page itself; a null page gives an empty list, which makes both callers
            // do nothing.
            Collect(page.Transform, rows);
        }

        return rows;
    }

    /// <summary>
    /// Walks depth first, adding a node before its children, so the list follows the hierarchy
    /// order. MoveFocus relies on this when it treats index + 1 as the next row down.
    /// </summary>
    private static void Collect(Transform node, List<ButtonDownItem> rows)
    {
        if (node.GameObject.Get<ButtonDownItem>() is { } row)
        {
            rows.Add(row);
        }

        foreach (var child in node.Children)
        {
            Collect(child, rows);
        }
    }

    private static void MoveFocus(GameObject? page, int step)
    {
        var rows = Rows(page);
        // While any row has mesRun set, the key press is dropped, not queued.
        if (rows.Count == 0 || rows.Exists(r => r.mesRun))
        {
            return;
        }

        var open = rows.FindIndex(r => r.statusOpen);
        // With no row open, FindIndex gives -1 and either direction picks row 0. Otherwise the
        // step is clamped without wrapping: in four rows, down from row 3 stays at 3.
        var next = Math.Clamp(open < 0 ? 0 : open + step, 0, rows.Count - 1);
        // At either end next equals open, and skipping the call keeps ButtonDown from being
        // pressed on the row that is already open.
        if (next != open)
        {
            rows[next].ButtonDown();
            // A row chosen by key must come into view: the list scrolls in proportion to the row's place in it.
            if (rows.Count > 1)
            {
                // The first row gives 1 and the last gives 0; in four rows, row 1 gives 1 - 1/3,
                // about 0.67. The count check above prevents a division by zero for a single row.
                rows[next].myScrollrect?.VerticalNormalizedPosition = 1f - ((float)next / (rows.Count - 1));
            }
        }
    }

    private static void PressFocused(GameObject? page)
    {
        // The buy button is looked for under the open row's parent, because the row control and
        // the button need not be on the same object. With no open row, or no parent, the press
        // does nothing.
        if (Rows(page).Find(r => r.statusOpen)?.Transform.Parent is not { } elements)
        {
            return;
        }

        // Both kinds of button are tried, so one method serves both tabs; the kind that is absent
        // is skipped.
        elements.GameObject.GetInChildren<ButtonBuyItem>()?.ButtonClick();
        elements.GameObject.GetInChildren<ButtonUpgradesItem>()?.ButtonClick();
    }

    private static void Item(Label? name, IReadOnlyList<string> nameKey, Label? note, IReadOnlyList<string> noteKey)
    {
        LanguageLabel.SetA(name, nameKey);
        LanguageLabel.SetB(note, noteKey);
    }

    // An upgrade's note names it: "Increase time to use" + " " + "JETPACK".
    private static void Upgrade(Label? name, Label? note, IReadOnlyList<string> nameKey)
    {
        LanguageLabel.SetA(name, nameKey);
        // The note is joined from two translated pieces, so it goes in as finished text with its
        // font named, where SetB takes a language list.
        LanguageLabel.Set(note, LanguageLabel.Text(AllLanguages.shopDetailUpgrades) + " " + LanguageLabel.Text(nameKey), LanguageLabel.FontB);
    }

    /// <summary>
    /// The click sound plays here, so a tab switched by key sounds the same as one that is clicked.
    /// </summary>
    private void ShowTab(GameObject? shown, GameObject? hidden, Image? openTab, Image? closedTab)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        shown?.SetActive(true);
        hidden?.SetActive(false);
        openTab?.Color = colorTabOpen;
        closedTab?.Color = colorTabClosed;
    }

    /// <summary>
    /// Swaps the containers and returns the main page, or null if the container, its camera or the
    /// script is missing; ButtonGoHomeClick allows for that null.
    /// </summary>
    private static PageMainGame? ShowMainScreen()
    {
        Modules.containMainGame?.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        return Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")?.Get<PageMainGame>();
    }
}
