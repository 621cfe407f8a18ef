/*
 * Lays out the leaderboard screen and wires it to the PageAchievement that must already sit on the
 * container's camera. Build sets the stage and the counters, then calls one helper per band of the
 * screen, each of which stores its labels and panels in the page's fields. BuildTabs does the
 * most: it makes the shared card, the four tabs, the list templates and the loading panels, and
 * then has three further helpers add the friends tab's own parts. ResultScreensBuilder calls Build
 * inside a lifecycle batch, because controllers read their fields when created.
 */
using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;

namespace Zarnell.Builders.Results;

/// <summary>
/// The leaderboard screen on its container, top to bottom: key and coin counters; the score and coin totals with
/// the character beside them; the double-coins offer; four tab buttons over one cream card that holds the tab
/// shown (its title, its list or its loading panel; the friends tab also the player's row and the login panel);
/// and home, shop and play along the bottom.
/// </summary>
public static class AchievementScreenBuilder
{
    public static readonly Color Background = Color.FromHex("#22407A");

    /// <summary>
    /// The tab buttons are placed from this centre and TabCardSize together, so moving or resizing
    /// the card carries them along. The double-coins button and the bottom row have fixed positions
    /// and do not follow.
    /// </summary>
    private const float TabCardY = -128f;
    private static readonly Vector2 TabCardSize = new(464f, 330f);
    /// <summary>
    /// Shared by the list templates and the loading panels, so a loading panel covers the same area
    /// as the list it stands in for; the player's row and the login panel take their width from it.
    /// </summary>
    private static readonly Vector2 ListSize = new(440f, 230f);

    /// <summary>
    /// Unlike the hero screen's builder, this one does not add a missing controller: it throws
    /// InvalidOperationException before anything is built. Returns the same page with its fields
    /// filled.
    /// </summary>
    public static PageAchievement Build(World world, GameObject container)
    {
        var page = container.Transform.Find("MainCamera")!.GameObject.Get<PageAchievement>()
            ?? throw new InvalidOperationException("the leaderboard screen's camera carries no PageAchievement");
        ResultScreenParts.Stage(container, new Vector3(0f, 0f, -8f), Vector3.Zero, Background);

        // Beside the totals, at the right of the upper third (the camera sees 4.6 units above and below its axis).
        page.pointShowHero = new Vector3(1.95f, 1.55f, 0f);
        // The reciprocal cancels the actors' own scale: if that were 1.25, this would be 0.8 and
        // the figure would come out at 1.
        page.scaleShowHero = 1f / Content.Actors.ActorScale.Model; // the stage was laid out for a life-size figure

        var canvas = ResultScreenParts.Canvas(world, container, "CanvasAchievement");
        page.textKey = ResultScreenParts.CounterPill(world, canvas, "Keys", new Vector2(-80f, 364f), t => ResultScreenParts.KeyIcon(world, t), UiStyle.Menu.Accent);
        page.textCoin = ResultScreenParts.CounterPill(world, canvas, "Coins", new Vector2(80f, 364f), t => ResultScreenParts.CoinIcon(world, t), UiStyle.Menu.BodyText);

        BuildTotals(world, canvas, page);
        BuildDoubleCoin(world, canvas, page);
        BuildTabs(world, canvas, page, ResultScreenParts.Templates(world, container));
        BuildBottomButtons(world, canvas, page);
        return page;
    }

    /// <summary>
    /// The card spans -230 to 86 across, which leaves the right side of the screen to the
    /// character.
    /// </summary>
    private static void BuildTotals(World world, Transform canvas, PageAchievement page)
    {
        var card = UiKit.Panel(world, "PanelTotals", canvas, new Vector2(-72f, 242f), new Vector2(316f, 160f), UiStyle.Menu.Panel, 22f);
        page.textScore = UiKit.Text(world, "TextScore", card.Transform, new Vector2(0f, 54f), new Vector2(290f, 34f), 22, UiStyle.Menu.TextMuted);
        page.textHighScore = ResultScreenParts.CountUpNumber(world, card.Transform, "TextHighScore", new Vector2(0f, 10f), new Vector2(300f, 62f), 50, UiStyle.Menu.BodyText);
        UiKit.CoinIcon(world, card.Transform, new Vector2(-70f, -50f), 32f);
        page.textHighCoin = ResultScreenParts.CountUpNumber(world, card.Transform, "TextHighCoin", new Vector2(28f, -50f), new Vector2(180f, 44f), 34, UiStyle.Menu.Accent);
    }

    /// <summary>
    /// The colours come from the page's own A pair, so the button starts in a state the page's
    /// blinking already knows. It ends at 153, just below the totals card, whose lower edge is at
    /// 162.
    /// </summary>
    private static void BuildDoubleCoin(World world, Transform canvas, PageAchievement page)
    {
        var (button, label) = UiKit.TextButton(world, "ButtonDoubleCoin", canvas, new Vector2(-72f, 128f), new Vector2(316f, 50f),
            page.colorBlinkCoinA, page, nameof(PageAchievement.DoubleCoins));
        page.doubleCoin = button;
        page.textDoubleCoin = label;
        label.Color = page.colorBlinkTextA;
    }

    /// <summary>
    /// Order matters here: the tabs must exist before the loading panels and the friends tab's
    /// parts can be hung under them, and what is added later draws on top.
    /// </summary>
    private static void BuildTabs(World world, Transform canvas, PageAchievement page, Transform templates)
    {
        var card = UiKit.Rect(world, "PanelTabs", canvas, new Vector2(0f, TabCardY), TabCardSize);
        UiKit.Panel(world, "Shadow", card.Transform, new Vector2(0f, -7f), TabCardSize + new Vector2(4f, 4f), UiStyle.Dialog.CardShadow, DialogKit.CardRadius);
        UiKit.Panel(world, "Rim", card.Transform, Vector2.Zero, TabCardSize, UiStyle.Dialog.CardRim, DialogKit.CardRadius);
        // The face is inset by 5 on each side, half of the 10 taken off its size, and its radius
        // shrinks by the same 5 so that the border keeps an even width round the corners.
        UiKit.Panel(world, "Face", card.Transform, Vector2.Zero, TabCardSize - new Vector2(10f), UiStyle.Dialog.CardFace, DialogKit.CardRadius - 5f);

        // -128 + 165 + 24 = 61. Buttons 52 high then reach down to 35, 2 below the card's upper
        // edge at 37, so the tabs touch the card without a gap.
        var tabY = TabCardY + (TabCardSize.Y / 2f) + 24f;
        // Four buttons 110 wide at a step of 116 take 3 × 116 + 110 = 458, just inside the card's
        // 464. The captions come back in this order, and the assignment below relies on it.
        var captions = UiKit.TabStrip(world, canvas, tabY, step: 116f, new Vector2(110f, 52f), UiStyle.Dialog.Header, page,
        [
            ("TopFriend", nameof(PageAchievement.ButtonTopFacebookClick)),
            ("TopCountry", nameof(PageAchievement.ButtonTopCountryClick)),
            ("TopWorld", nameof(PageAchievement.ButtonTopWorldClick)),
            ("TopMultiplayer", nameof(PageAchievement.ButtonTopMultiplayerClick)),
        ]);

        (page.textTopFriendA, page.textTopCountryA, page.textTopWorldA, page.textTopMultiplayerA) = (captions[0], captions[1], captions[2], captions[3]);

        // Each tab's name appears twice: the A label is the caption on the tab button, the B label
        // the title in the card's header. Both need the text when the language is applied.
        page.parentListFriend = Tab(world, card.Transform, "ParentListFriend", out page.textTopFriendB);
        page.parentListCountry = Tab(world, card.Transform, "ParentListCountry", out page.textTopCountryB);
        page.parentListWorld = Tab(world, card.Transform, "ParentListWorld", out page.textTopWorldB);
        page.parentListMultiplayer = Tab(world, card.Transform, "ParentListMultiplayer", out page.textTopMultiplayerB);

        // A list 230 high centred at -30 spans 85 to -145, below the header, which ends at 106.
        // The friends list goes 12 lower, so its top at 73 clears the player's row, which ends at
        // 74.
        var listPoint = new Vector3(0f, -30f, 0f);
        (page.pointListFriend, page.pointListCountry, page.pointListWorld, page.pointListMultiplayer) = (listPoint, listPoint, listPoint, listPoint);

        // The friends list starts below the player's own row.
        page.pointListFriend = new Vector3(0f, -42f, 0f);
        // These are templates under the separate holder, not lists inside the tabs; the page gets
        // them together with the points set above.
        page.listTempFriend = LeaderboardListBuilder.Build(world, "ListTopFriend", templates, ListSize);
        page.listTempCountry = LeaderboardListBuilder.Build(world, "ListTopCountry", templates, ListSize);
        page.listTempWorld = LeaderboardListBuilder.Build(world, "ListTopWorld", templates, ListSize);
        page.listTempMultiplayer = LeaderboardListBuilder.Build(world, "ListTopMultiplayer", templates, ListSize);

        // The letters do not follow the order of the tabs: A is friends, B world, C country and D
        // multiplayer. Mixing up B and C would show the loading panel in the wrong tab.
        page.panelLoadingA = Loading(world, page.parentListFriend.Transform, "PanelLoadingA", out page.textLoadingA);
        page.panelLoadingB = Loading(world, page.parentListWorld.Transform, "PanelLoadingB", out page.textLoadingB);
        page.panelLoadingC = Loading(world, page.parentListCountry.Transform, "PanelLoadingC", out page.textLoadingC);
        page.panelLoadingD = Loading(world, page.parentListMultiplayer.Transform, "PanelLoadingD", out page.textLoadingD);

        // Added after the friends tab's loading panel, so the row and the login panel draw over
        // it.
        BuildPlayerRow(world, page.parentListFriend.Transform, page);
        BuildLogin(world, page.parentListFriend.Transform, page);
        BuildAddFriend(world, page.parentListFriend.Transform, page);

        // The country table opens first: it needs no social login.
        page.parentListFriend.SetActive(false);
        // All four tabs fill the same card, so the other three are switched off and the country
        // tab alone stays active.
        page.parentListWorld.SetActive(false);
        page.parentListMultiplayer.SetActive(false);
    }

    /// <summary>
    /// BuildAddFriend later looks up the names Header and TextTitle given here, so renaming either
    /// one breaks it.
    /// </summary>
    private static GameObject Tab(World world, Transform card, string name, out Label? title)
    {
        var tab = UiKit.Stretched(world, name, card).GameObject;
        var header = UiKit.Panel(world, "Header", tab.Transform, new Vector2(0f, (TabCardSize.Y / 2f) - 36f), new Vector2(TabCardSize.X - 30f, 46f), UiStyle.Dialog.Header, 18f);
        title = UiKit.Text(world, "TextTitle", header.Transform, Vector2.Zero, new Vector2(TabCardSize.X - 60f, 42f), 24, UiStyle.Dialog.TitleTop, TextAlignment.MiddleCenter);
        title.Wrap = false;
        return tab;
    }

    /// <summary>
    /// The offset of -30 matches the common list point in BuildTabs; move both together. The label
    /// is returned to the page and also given to the TextLoading component on the panel, so the two
    /// work on the same text.
    /// </summary>
    private static GameObject Loading(World world, Transform tab, string name, out Label? text)
    {
        var panel = UiKit.Rect(world, name, tab, new Vector2(0f, -30f), ListSize);
        UiKit.Rounded(panel.GameObject.Add<Image>(), UiStyle.Dialog.RowBand, 16f);
        text = UiKit.Text(world, "TextLoading", panel.Transform, Vector2.Zero, new Vector2(ListSize.X - 40f, 50f), UiStyle.Dialog.TitleSize - 6, UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter);
        text.Text = Zarnell.Screens.LanguageLabel.Text(AllLanguages.topLoading);
        var dots = panel.GameObject.Add<TextLoading>();
        dots.textLoading = text;
        return panel.GameObject;
    }

    /// <summary>
    /// The player's own row, kept apart from the list so that it stays in place above it.
    /// </summary>
    private static void BuildPlayerRow(World world, Transform tab, PageAchievement page)
    {
        var row = UiKit.Rect(world, "RowPlayer", tab, new Vector2(0f, 94f), new Vector2(ListSize.X, 40f));
        UiKit.Rounded(row.GameObject.Add<Image>(), UiStyle.Dialog.ListRow, 12f);
        // With the row's left edge at -220, the columns span -216 to -176 for the rank, -170 to
        // -134 for the avatar, -124 to 76 for the name and 88 to 212 for the score, so none
        // overlap.
        var left = -ListSize.X / 2f;
        page.fbIndex = UiKit.Text(world, "Index", row.Transform, new Vector2(left + 24f, 0f), new Vector2(40f, 36f), UiStyle.Dialog.ValueSize, UiStyle.Dialog.Header, TextAlignment.MiddleCenter);
        var rim = UiKit.Panel(world, "AvatarRim", row.Transform, new Vector2(left + 68f, 0f), new Vector2(36f, 36f), UiStyle.Dialog.CardRim, 8f);
        page.fbAvatar = UiKit.Panel(world, "Avatar", rim.Transform, Vector2.Zero, new Vector2(30f, 30f), Color.White, 6f).GameObject.Get<Image>();
        // Placeholder picture, shown until another sprite is set.
        page.fbAvatar!.Sprite = GameIcons.AvatarNull;
        page.fbName = UiKit.Text(world, "Name", row.Transform, new Vector2(left + 196f, 0f), new Vector2(200f, 36f), UiStyle.Dialog.CaptionSize, UiStyle.Dialog.BodyText, TextAlignment.MiddleLeft);
        // Both fields point to one label, so a text written through either replaces the other.
        page.textNoName = page.fbName;
        page.fbScore = UiKit.Text(world, "Score", row.Transform, new Vector2((ListSize.X / 2f) - 70f, 0f), new Vector2(124f, 36f), UiStyle.Dialog.ValueSize, UiStyle.Dialog.Value, TextAlignment.MiddleRight);
        page.fbIndex.Text = "1";
    }

    /// <summary>
    /// Covers 45 to -145 in the friends tab, the area below the player's row where the list would
    /// be. It is left active here, so it shows with the tab until it is switched off.
    /// </summary>
    private static void BuildLogin(World world, Transform tab, PageAchievement page)
    {
        var panel = UiKit.Rect(world, "PanelFBLogin", tab, new Vector2(0f, -50f), new Vector2(ListSize.X, 190f));
        UiKit.Rounded(panel.GameObject.Add<Image>(), UiStyle.Dialog.RowBand, 16f);
        page.textNoteBonus = UiKit.Text(world, "TextNoteBonus", panel.Transform, new Vector2(0f, 44f), new Vector2(ListSize.X - 40f, 60f), 22, UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter, UiFonts.B);
        // The note may run to several lines inside its box of 400 by 60, unlike the tab titles,
        // which are kept on one line.
        page.textNoteBonus.Wrap = true;
        var (_, caption) = UiKit.TextButton(world, "ButtonLoginFB", panel.Transform, new Vector2(0f, -40f), new Vector2(340f, 58f),
            UiStyle.Dialog.Value, page, nameof(PageAchievement.ButtonLoginFacebook));
        page.textLoginFB = caption;
        page.panelFBLogin = panel.GameObject;
    }

    // Once logged in, the friends tab's header makes room at its right end for the button that adds a friend's code.
    private static void BuildAddFriend(World world, Transform tab, PageAchievement page)
    {
        // Depends on Tab having built this header, and on the names of the header and its title.
        var header = tab.Find("Header")!;
        var title = header.Find("TextTitle")!.GameObject.Get<UiRect>()!;
        // The title shrinks from 404 to 264 and moves left, so it spans -202 to 62. It keeps this
        // place while the button is hidden, so nothing jumps when the button appears.
        title.AnchoredPosition = new Vector2(-70f, 0f);
        title.SizeDelta = new Vector2(TabCardSize.X - 200f, 42f);
        // The header is 434 wide, so the centre is at 217 - 76 = 141 and the button spans 71 to
        // 211: 9 clear of the title and 6 short of the header's end.
        var (button, caption) = UiKit.TextButton(world, "ButtonAddFriend", header, new Vector2(((TabCardSize.X - 30f) / 2f) - 76f, 0f), new Vector2(140f, 38f),
            UiStyle.Dialog.Primary, page, nameof(PageAchievement.ButtonAddFriendClick));
        caption.FontSize = 16;
        page.textAddFriend = caption;
        page.buttonAddFriend = button.GameObject;
        // Starts hidden; the page holds the object so that it can switch it on.
        button.GameObject.SetActive(false);
    }

    /// <summary>
    /// Same columns as the hero screen's bottom row, with the shop in place of the ranking. Play,
    /// the tallest at 72, reaches up to -316 and stays clear of the tab card, which ends at -293.
    /// </summary>
    private static void BuildBottomButtons(World world, Transform canvas, PageAchievement page)
    {
        const float y = -352f;
        var (_, home) = UiKit.TextButton(world, "ButtonGoHome", canvas, new Vector2(-158f, y), new Vector2(140f, 64f), UiStyle.Dialog.Danger, page, nameof(PageAchievement.ButtonGoHomeClick));
        page.textHome = home;
        var (_, shop) = UiKit.TextButton(world, "ButtonShop", canvas, new Vector2(-6f, y), new Vector2(140f, 64f), UiStyle.Menu.Warm, page, nameof(PageAchievement.ButtonShopClick));
        page.textShop = shop;
        var (_, play) = UiKit.TextButton(world, "ButtonPlay", canvas, new Vector2(152f, y), new Vector2(156f, 72f), UiStyle.Dialog.Primary, page, nameof(PageAchievement.ButtonPlayClick));
        play.FontSize = 30;
        page.textPlay = play;
    }

}
