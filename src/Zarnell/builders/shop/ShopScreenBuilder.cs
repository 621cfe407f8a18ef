/*
 * Builds the shop's object tree and wires it to one PageShopItems on the camera's object. Build
 * makes the counters, tab strip and card, calls Tab for the two panels, fills their lists with
 * ItemRow and UpgradeRow on top of ShopRow, and ends with BuildBottomButtons. The page is the
 * shared state: the builders store labels, panels and tab images in it, and the row builders read
 * its coin label back, so the counters must be made before the rows. Clicks reach the page, or a
 * row's own buyer, through methods bound by name.
 */
using System.Numerics;
using Zarnell.Builders.Results;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;

namespace Zarnell.Builders.Shop;

/// <summary>
/// The shop on its container, top to bottom: key and coin counters and the best score; the two tabs; one cream
/// card holding the tab shown — the four single-use items or the six upgrades, each a row that opens to show its
/// description (one open at a time), with its name, its count or level bar, and a buy button with the price;
/// and home, ranking and play along the bottom.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>
    /// Also the colour a closed tab fades towards, so changing it shifts the tabs as well as the
    /// camera's clear colour.
    /// </summary>
    public static readonly Color Background = Color.FromHex("#2A2F6E");

    /// <summary>
    /// The 520-tall card runs from -52 + 260 = 208 down to -52 - 260 = -312 on the canvas. The
    /// bottom buttons have their own fixed height, so moving the card means checking them too.
    /// </summary>
    private const float CardY = -52f;
    private const float RowWidth = 432f;
    private static readonly Vector2 CardSize = new(464f, 520f);
    private static readonly Vector2 ListSize = new(444f, 420f);

    /// <summary>
    /// The container must already have a "MainCamera" child. The page is found or added first
    /// because the tabs, rows and bottom buttons all bind to it or store into it.
    /// </summary>
    public static PageShopItems Build(World world, GameObject container)
    {
        var camera = container.Transform.Find("MainCamera")!.GameObject;
        var page = camera.Get<PageShopItems>() ?? camera.Add<PageShopItems>();
        ResultScreenParts.Stage(container, new Vector3(0f, 0f, -8f), Vector3.Zero, Background);
        var canvas = ResultScreenParts.Canvas(world, container, "CanvasShop");
        var style = UiStyle.Menu;

        page.textKey = ResultScreenParts.CounterPill(world, canvas, "Keys", new Vector2(-80f, 364f), t => ResultScreenParts.KeyIcon(world, t), style.Accent);
        page.textCoin = ResultScreenParts.CounterPill(world, canvas, "Coins", new Vector2(80f, 364f), t => ResultScreenParts.CoinIcon(world, t), style.BodyText);
        var best = UiKit.Panel(world, "PanelHighScore", canvas, new Vector2(0f, 226f), new Vector2(380f, 44f), style.Panel, 22f);
        page.textHighScoreTitle = UiKit.Text(world, "TextHighScoreTitle", best.Transform, new Vector2(-84f, 0f), new Vector2(190f, 38f), 18, style.TextMuted);
        page.textHighScoreTitle.Wrap = false;
        page.textHighScore = ResultScreenParts.CountUpNumber(world, best.Transform, "TextHighScore", new Vector2(96f, 0f), new Vector2(170f, 40f), 28, style.Accent);

        // The captions come back in the order of the entries, so swapping the two entries means
        // swapping the indexes used below.
        var captions = UiKit.TabStrip(world, canvas, 296f, step: 224f, new Vector2(214f, 56f), UiStyle.Dialog.Header, page,
        [
            ("BuyItem", nameof(PageShopItems.ButtonBuyItemClick)),
            ("Upgrades", nameof(PageShopItems.ButtonUpgradesClick)),
        ], fontSize: 20);
        (page.textBuyItemA, page.textUpgradeA) = (captions[0], captions[1]);
        page.colorTabOpen = UiStyle.Dialog.Header;
        // 55 % of the way from the header colour to the background, so the closed tab recedes but
        // keeps its hue.
        page.colorTabClosed = Color.Lerp(UiStyle.Dialog.Header, Background, 0.55f);
        page.tabBuyItem = captions[0].Transform.Parent!.GameObject.Get<Image>();
        page.tabUpgrades = captions[1].Transform.Parent!.GameObject.Get<Image>();
        // Matches the starting state, in which the upgrades panel is switched off below. Without
        // an Image on the tab, the assignment is skipped.
        page.tabUpgrades?.Color = page.colorTabClosed;

        var card = UiKit.Rect(world, "PanelCard", canvas, new Vector2(0f, CardY), CardSize);
        UiKit.Panel(world, "Shadow", card.Transform, new Vector2(0f, -7f), CardSize + new Vector2(4f, 4f), UiStyle.Dialog.CardShadow, DialogKit.CardRadius);
        UiKit.Panel(world, "Rim", card.Transform, Vector2.Zero, CardSize, UiStyle.Dialog.CardRim, DialogKit.CardRadius);
        // Ten units smaller both ways leaves a 5-unit rim on each side; the radius shrinks by the
        // same 5 to keep the corners parallel.
        UiKit.Panel(world, "Face", card.Transform, Vector2.Zero, CardSize - new Vector2(10f), UiStyle.Dialog.CardFace, DialogKit.CardRadius - 5f);

        page.panelBuyItem = Tab(world, card.Transform, "PanelBuyItem", out page.textBuyItemB, out var items);
        // Centred at 260 - 74 = 186 and 24 tall, this line covers 174 to 198: it fits between the
        // header's lower edge at 201 and the list's top at -36 + 210 = 174.
        page.textSingleUse = UiKit.Text(world, "TextSingleUse", page.panelBuyItem.Transform, new Vector2(0f, (CardSize.Y / 2f) - 74f), new Vector2(400f, 24f), 16, UiStyle.Dialog.TextMuted);
        page.panelUpgrades = Tab(world, card.Transform, "PanelUpgrades", out page.textUpgradeB, out var upgrades);
        page.panelUpgrades.SetActive(false);

        // One list instance serves all the item rows: each row's control receives it while it is
        // still filling, and so sees the rows added later. The upgrades use a separate list, which
        // keeps the two tabs' rows apart.
        var itemRows = new List<GameObject>();
        ItemRow(world, items, itemRows, page, 2, GameIcons.Hoverboard, out page.textHoverboard, out page.textHoverboardNote);
        ItemRow(world, items, itemRows, page, 3, GameIcons.MysteryBox, out page.textChestBox, out page.textChestBoxNote);
        ItemRow(world, items, itemRows, page, 4, GameIcons.HeadStart, out page.textHeadStart, out page.textHeadStartNote);
        ItemRow(world, items, itemRows, page, 5, GameIcons.ScoreBooster, out page.textScoreBooster, out page.textScoreBoosterNote);

        var upgradeRows = new List<GameObject>();
        // Codes are unique only within their kind: 2 is the hoverboard among the items but the
        // magnet among the upgrades.
        UpgradeRow(world, upgrades, upgradeRows, page, 0, GameIcons.Jetpack, out page.textJetpack, out page.textJetpackNote);
        UpgradeRow(world, upgrades, upgradeRows, page, 1, GameIcons.Sneakers, out page.textSuperSneaker, out page.textSuperSneakerNote);
        UpgradeRow(world, upgrades, upgradeRows, page, 2, GameIcons.Magnet, out page.textMagnet, out page.textMagnetNote);
        UpgradeRow(world, upgrades, upgradeRows, page, 3, GameIcons.Multiplier, out page.textMultiplier, out page.textMultiplierNote);
        UpgradeRow(world, upgrades, upgradeRows, page, 4, GameIcons.Hoverbike, out page.textHoverbike, out page.textHoverbikeNote);
        UpgradeRow(world, upgrades, upgradeRows, page, 5, GameIcons.HoverboardBadge, out page.textHoverboardU, out page.textHoverboardUNote);

        BuildBottomButtons(world, canvas, page);
        return page;
    }

    private static GameObject Tab(World world, Transform card, string name, out Label? title, out VerticalList list)
    {
        var tab = UiKit.Stretched(world, name, card).GameObject;
        var header = UiKit.Panel(world, "Header", tab.Transform, new Vector2(0f, (CardSize.Y / 2f) - 36f), new Vector2(CardSize.X - 30f, 46f), UiStyle.Dialog.Header, 18f);
        title = UiKit.Text(world, "TextTitle", header.Transform, Vector2.Zero, new Vector2(CardSize.X - 60f, 42f), 24, UiStyle.Dialog.TitleTop);
        title.Wrap = false;
        // Six closed upgrades need 6 × 80 + 5 × 6 + 8 = 518 units against the 420 visible, so they
        // have to scroll. Four items need 346, but 426 once one is open.
        list = UiKit.VerticalList(world, "List", tab.Transform, new Vector2(0f, -36f), ListSize, "Content", rowHeight: ShopRow.Closed, spacing: 6f, new UiPadding(4f, 4f, 4f, 4f));
        return tab;
    }

    /// <summary>
    /// The count and the buyer share one note label, so a refusal takes the place of the number
    /// owned.
    /// </summary>
    private static void ItemRow(World world, VerticalList list, List<GameObject> rows, PageShopItems page, int code, Sprite icon, out Label? name, out Label? detail)
    {
        var row = ShopRow.Build(world, list, rows, "Item" + code, icon, out name, out detail, out var elements);
        var note = ShopRow.Note(world, elements);
        var total = row.Add<BuyItemController>();
        total.codeItem = code;
        total.textTotal = note;
        page.listSingleItems.Add(total);

        var (button, buy, price) = ShopRow.BuyButton(world, elements, "ButBuy");
        // Gathers the "BUY" captions of both kinds of row, four items and then six upgrades, so
        // the page can reach them together.
        page.textBuy.Add(buy);
        var buyer = button.GameObject.Add<ButtonBuyItem>();
        button.OnClick.AddBinding(buyer, nameof(ButtonBuyItem.ButtonClick));
        buyer.codeItem = code;
        buyer.cost = ShopPrices.Of(code);
        buyer.textCost = price;
        buyer.textNote = note;
        buyer.textCoin = page.textCoin;
        buyer.colorNotCoin = UiStyle.Dialog.Danger;
        // Has to equal the colour ShopRow.Note gives the label, or the note would not return to
        // its built look.
        buyer.originColorNote = UiStyle.Dialog.TextMuted;
        // Written from the buyer's own cost, so the price shown and the cost it holds come from
        // one lookup.
        price.Text = Screens.ScoreText.Count(buyer.cost);
    }

    /// <summary>
    /// Unlike an item row, no price is looked up here: the controller and the buyer share the price
    /// label, the bar and the note.
    /// </summary>
    private static void UpgradeRow(World world, VerticalList list, List<GameObject> rows, PageShopItems page, int code, Sprite icon, out Label? name, out Label? detail)
    {
        var row = ShopRow.Build(world, list, rows, "Upgrade" + code, icon, out name, out detail, out var elements);
        var bar = ShopRow.LevelBar(world, elements);
        var note = ShopRow.Note(world, elements);
        // The note lies over the level bar, so it starts hidden and only one of the two shows.
        note.GameObject.SetActive(false);
        var (button, buy, price) = ShopRow.BuyButton(world, elements, "ButBuy");
        page.textBuy.Add(buy);

        var controller = row.Add<UpgradesController>();
        controller.codeItem = code;
        controller.progressBox = bar;
        controller.textCost = price;
        controller.textNote = note;
        // Called only after the code, bar and labels are set, so the load has them at hand.
        controller.LoadDataNow();

        var buyer = button.GameObject.Add<ButtonUpgradesItem>();
        button.OnClick.AddBinding(buyer, nameof(ButtonUpgradesItem.ButtonClick));
        buyer.codeItem = code;
        buyer.progressBox = bar;
        buyer.textCost = price;
        buyer.textNote = note;
        buyer.textCoin = page.textCoin;
        buyer.colorError = UiStyle.Dialog.Danger;
        buyer.originColorNote = UiStyle.Dialog.TextMuted;
        // Gives the buyer a way back to the row's controller, which holds the same code and
        // widgets.
        buyer.row = controller;
    }

    private static void BuildBottomButtons(World world, Transform canvas, PageShopItems page)
    {
        // The tallest button, play, reaches up to -352 + 36 = -316, just 4 units below the card's
        // edge at -312.
        const float y = -352f;
        var (_, home) = UiKit.TextButton(world, "ButtonGoHome", canvas, new Vector2(-158f, y), new Vector2(140f, 64f), UiStyle.Dialog.Danger, page, nameof(PageShopItems.ButtonGoHomeClick));
        page.textHome = home;
        // The caption is dropped because the podium picture stands in for text; home and play hand
        // theirs to the page.
        var (rank, _) = UiKit.TextButton(world, "ButtonRank", canvas, new Vector2(-6f, y), new Vector2(140f, 64f), UiStyle.Menu.Warm, page, nameof(PageShopItems.ButtonRankClick));
        ShopRow.Podium(world, rank.Transform);
        var (_, play) = UiKit.TextButton(world, "ButtonPlay", canvas, new Vector2(152f, y), new Vector2(156f, 72f), UiStyle.Dialog.Primary, page, nameof(PageShopItems.ButtonPlayClick));
        play.FontSize = 30;
        page.textPlay = play;
    }
}
