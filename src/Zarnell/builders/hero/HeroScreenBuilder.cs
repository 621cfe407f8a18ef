/*
 * Lays out the hero screen once and fills the fields of its controller, PageConstructHero, which
 * runs the screen afterwards. Build finds or adds that controller on the container's camera, then
 * gives it the stage, the poses of the figures, the labels and the tile templates. Tab runs twice,
 * for characters and for boards, and passes its parts through out parameters into the matching
 * page fields. Buttons reach the page by method name, the strip tiles by way of ChangeImageClick.
 * Positions are mostly offsets from the parent's centre with y pointing up.
 */
using System.Numerics;
using Zarnell.Builders.Results;
using Zarnell.Builders.Ui;
using Zarnell.Content.Sounds;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Progress;
using Zarnell.Runner;

namespace Zarnell.Builders.Hero;

/// <summary>
/// The hero screen on its container, top to bottom: key and coin counters; the two tabs (the open one lit); per
/// tab the showcase on the left of the stage (the character idling, or riding the board looked at), its card on
/// the right with the sale badge, the buy or choose button, and the strip of live thumbnails; home, ranking and
/// play along the bottom.
/// </summary>
public static class HeroScreenBuilder
{
    /// <summary>
    /// Closed tabs are blended towards this colour too, so a change here shows in them as well as
    /// in the stage.
    /// </summary>
    public static readonly Color Background = Color.FromHex("#1F4F7A");

    // The stage camera stands 8 before the showcase's plane and sees 4.6 above and below its axis.
    private const float Depth = 8f;
    /// <summary>
    /// The shadow, rim, face, header, note and badge all derive from this size and follow a change
    /// of it; the card's centre, set in Tab, does not.
    /// </summary>
    private static readonly Vector2 CardSize = new(228f, 262f);
    /// <summary>
    /// Face of a tile that is not chosen. It has to stay translucent, because the canvas draws over
    /// the thumbnail.
    /// </summary>
    private static readonly Color Tile = Color.White.WithAlpha(0.12f);

    /// <summary>
    /// The container must already have a child named MainCamera. A controller found there is kept
    /// and refilled, otherwise one is added; it is returned with both tabs built and the characters
    /// tab showing.
    /// </summary>
    public static PageConstructHero Build(World world, GameObject container)
    {
        var camera = container.Transform.Find("MainCamera")!.GameObject;
        var page = camera.Get<PageConstructHero>() ?? camera.Add<PageConstructHero>();
        page.stage = ResultScreenParts.Stage(container, new Vector3(0f, 0f, -Depth), Vector3.Zero, Background);
        // Comes from the constant that sets the stage camera back, so the distance used for
        // thumbnails stays equal to the one from the camera to the showcase's plane.
        page.thumbDepth = Depth;
        page.audioHero = [.. HeroVoices.All];

        // Once a strip is built it scrolls so the chosen item is in view: item i of n at i / (n - 1) of the way.
        page.valueScrollHero = Spread(Content.Actors.ActorTemplates.Codes.Count);
        page.valueScrollSkis = Spread(Content.Models.HoverboardBuilder.Codes.Count);

        // Life-size figures are drawn at the actors' scale: these factors are on top of it.
        page.pointShowHero = new Vector3(-1.3f, -1.8f, 0f);
        page.scaleShowHero = new Vector3(1.05f);
        page.pointShowSkis = new Vector3(-1.2f, -1.45f, 0f);
        page.scaleShowSkis = new Vector3(0.9f);
        // Thumbnails are far smaller than the showcase: 0.34 against 1.05 for a character, 0.42
        // against 0.9 for a board.
        page.pointShowThumHero = new Vector3(0f, -0.52f, 0f);
        page.scaleShowThumHero = new Vector3(0.34f);
        page.pointShowThumSkis = Vector3.Zero;
        page.scaleShowThumSkis = new Vector3(0.42f);

        var canvas = ResultScreenParts.Canvas(world, container, "CanvasHero");
        var style = UiStyle.Menu;
        page.textKey = ResultScreenParts.CounterPill(world, canvas, "Keys", new Vector2(-80f, 364f), t => ResultScreenParts.KeyIcon(world, t), style.Accent);
        page.textCoin = ResultScreenParts.CounterPill(world, canvas, "Coins", new Vector2(80f, 364f), t => ResultScreenParts.CoinIcon(world, t), style.BodyText);

        // Tabs 214 wide at a step of 224 leave a gap of 10. The order of the entries fixes the
        // indexes used below: caption 0 belongs to the characters, caption 1 to the boards.
        var captions = UiKit.TabStrip(world, canvas, 296f, step: 224f, new Vector2(214f, 56f), UiStyle.Dialog.Header, page,
        [
            ("Characters", nameof(PageConstructHero.ButtonBuyHeroTab)),
            ("Hoverboard", nameof(PageConstructHero.ButtonBuySkisTab)),
        ], fontSize: 20);
        (page.textCharactersA, page.textHoverboardA) = (captions[0], captions[1]);
        page.colorTabOpen = UiStyle.Dialog.Header;
        // 55% of the way from the open colour to the background, so a closed tab recedes but keeps
        // a trace of the header's hue.
        page.colorTabClosed = Color.Lerp(UiStyle.Dialog.Header, Background, 0.55f);
        // Relies on each caption being a direct child of its tab button, whose image the page
        // needs; an extra level between the two would break the lookup.
        page.tabHero = captions[0].Transform.Parent!.GameObject.Get<Image>();
        page.tabSkis = captions[1].Transform.Parent!.GameObject.Get<Image>();

        var templates = ResultScreenParts.Templates(world, container);
        page.itemTempHero = StripItem(world, templates, "ItemHero", nameof(PageConstructHero.ButtonHeroClick));
        page.itemTempSkis = StripItem(world, templates, "ItemSkis", nameof(PageConstructHero.ButtonSkisClick));
        // The thumbnails' parents hang under the container and not under the canvas, since the
        // figures stand in the 3D stage.
        page.thumbsHero = world.Create("ThumbsHero", container.Transform);
        page.thumbsSkis = world.Create("ThumbsSkis", container.Transform);

        // The out arguments write straight into the page's fields. C# does not accept a property
        // there, so turning one of these fields into a property stops the code from compiling.
        page.panelBuyHero = Tab(world, canvas, "PanelBuyHero", page, nameof(PageConstructHero.ButtonCoinHeroClick), out page.textCharactersB, out page.textNoteHero, out page.iconHeroSale, out page.textValueHero, out page.contentHero, out page.stripViewHero, out page.scrollHero);
        page.panelBuySkis = Tab(world, canvas, "PanelBuySkis", page, nameof(PageConstructHero.ButtonCoinSkisClick), out page.textHoverboardB, out page.textNoteSkis, out page.iconSkisSale, out page.textValueSkis, out page.contentSkis, out page.stripViewSkis, out page.scrollSkis);
        // Both tabs occupy the same places on the canvas, so only one may be active at a time.
        page.panelBuySkis.SetActive(false);

        BuildBottomButtons(world, canvas, page);
        return page;
    }

    /// <summary>
    /// A count of 5 gives 0, 0.25, 0.5, 0.75 and 1. A single item gets 0, which avoids dividing by
    /// count - 1 = 0, and a count of 0 gives an empty list.
    /// </summary>
    private static List<float> Spread(int count) => [.. Enumerable.Range(0, count).Select(i => count > 1 ? i / (float)(count - 1) : 0f)];

    /// <summary>
    /// Everything hangs under one stretched object, so a single SetActive shows or hides the whole
    /// tab. The coin button binds by name, so buyMethod must name a method of the page.
    /// </summary>
    private static GameObject Tab(
        World world, Transform canvas, string name, PageConstructHero page, string buyMethod, out Label? title, out Label? note, out Image? sale,
        out Label? value, out GameObject? content, out UiRect? view, out ScrollView? scroll)
    {
        var tab = UiKit.Stretched(world, name, canvas).GameObject;

        var card = UiKit.Rect(world, "PanelCard", tab.Transform, new Vector2(112f, 86f), CardSize);
        // Created back to front, so that the face covers the rim and the rim the shadow. The face
        // is 8 smaller than the rim, a border of 4 on each side, and its radius drops by the same
        // 4 to keep the corners parallel.
        UiKit.Panel(world, "Shadow", card.Transform, new Vector2(0f, -6f), CardSize + new Vector2(4f, 4f), UiStyle.Dialog.CardShadow, 22f);
        UiKit.Panel(world, "Rim", card.Transform, Vector2.Zero, CardSize, UiStyle.Dialog.CardRim, 22f);
        UiKit.Panel(world, "Face", card.Transform, Vector2.Zero, CardSize - new Vector2(8f), UiStyle.Dialog.CardFace, 18f);
        var header = UiKit.Panel(world, "Header", card.Transform, new Vector2(0f, (CardSize.Y / 2f) - 30f), new Vector2(CardSize.X - 24f, 40f), UiStyle.Dialog.Header, 16f);
        title = UiKit.Text(world, "TextTitle", header.Transform, Vector2.Zero, new Vector2(CardSize.X - 40f, 36f), 20, UiStyle.Dialog.TitleTop);
        title.Wrap = false;
        // With a height of 188 and its centre at -22 the note spans 72 to -116, clear of the
        // header, whose lower edge is at 131 - 30 - 20 = 81.
        note = UiKit.Text(world, "TextNote", card.Transform, new Vector2(0f, -22f), new Vector2(CardSize.X - 30f, CardSize.Y - 74f), 16, UiStyle.Dialog.BodyText, TextAlignment.MiddleLeft, UiFonts.B);
        note.Wrap = true;
        // Centred at (108, 127), close to the card's top right corner, so it juts out past the
        // edge. It is transparent until its colour is changed.
        sale = UiKit.Image(UiKit.Rect(world, "IconSale", card.Transform, new Vector2((CardSize.X / 2f) - 6f, (CardSize.Y / 2f) - 4f), new Vector2(56f, 56f)), Color.Clear);

        var (_, label) = UiKit.TextButton(world, "ButtonCoin", tab.Transform, new Vector2(0f, -178f), new Vector2(300f, 66f), UiStyle.Dialog.Primary, page, buyMethod);
        label.FontSize = 28;
        value = label;

        // The interface draws over the stage: the strip and its tiles stay see-through so the thumbnails show.
        var list = UiKit.Panel(world, "Strip", tab.Transform, new Vector2(0f, -268f), new Vector2(472f, 108f), UiStyle.Menu.Panel.WithAlpha(0.3f), 18f);
        var viewport = UiKit.Rect(world, "Viewport", list.Transform, Vector2.Zero, new Vector2(460f, 104f));
        // Invisible but still a raycast target, so a drag that starts in a gap between tiles lands
        // on the viewport and can scroll it.
        var catcher = viewport.GameObject.Add<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = true;
        viewport.GameObject.Add<RectMask>();
        var strip = world.Create("Content", viewport.Transform).Add<UiRect>();
        // Anchor and pivot sit at the left middle, so the content grows to the right and its first
        // tile stays at the viewport's left edge.
        strip.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        strip.Pivot = new Vector2(0f, 0.5f);
        strip.SizeDelta = new Vector2(460f, 96f);
        strip.AnchoredPosition = Vector2.Zero;
        var layout = strip.GameObject.Add<HorizontalLayout>();
        layout.Spacing = 8f;
        layout.Padding = new UiPadding(6f, 6f, 4f, 4f);
        // The width follows the tiles: five of 88 with gaps of 8 and padding of 6 at each end take
        // 440 + 32 + 12 = 484, more than the viewport's 460, while four take 388 and fit.
        layout.FitContent = true;
        layout.ControlChildCrossSize = false;
        scroll = viewport.GameObject.Add<ScrollView>();
        scroll.Content = strip;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        content = strip.GameObject;
        view = viewport;
        return tab;
    }

    /// <summary>A strip tile: its face (lit when chosen), the sale badge as child 0; the thumbnail stands over it in 3D.</summary>
    private static GameObject StripItem(World world, Transform templates, string name, string method)
    {
        var rect = UiKit.Rect(world, name, templates, Vector2.Zero, new Vector2(88f, 96f));
        rect.GameObject.Add<LayoutElement>().PreferredWidth = 88f;
        var face = UiKit.Rounded(rect.GameObject.Add<Image>(), Tile, 16f);
        face.RaycastTarget = true;
        UiKit.Image(UiKit.Rect(world, "Badge", rect.Transform, new Vector2(30f, 34f), new Vector2(30f, 30f)), Color.Clear);
        var click = rect.GameObject.Add<ChangeImageClick>();
        // Both sprites are the same rounded face, so a chosen tile differs from the others in
        // colour alone.
        click.spriteFrontButton = face.Sprite;
        click.spriteOriginButton = face.Sprite;
        click.colorFontButton = UiStyle.Dialog.Header.WithAlpha(0.45f);
        click.colorOriginButton = Tile;
        // The click goes to ChangeImageClick and not to the page; the page method's name travels
        // along as the argument, so both kinds of tile share one handler.
        rect.GameObject.Add<Button>().OnClick.AddBinding(click, nameof(ChangeImageClick.ButtonClick), method);
        return rect.GameObject;
    }

    private static void BuildBottomButtons(World world, Transform canvas, PageConstructHero page)
    {
        // The buttons span -228 to -88, -76 to 64 and 74 to 230 across, leaving gaps of 12 and 10.
        // Play, the tallest, tops out at -323, just under the strip's lower edge at -322.
        const float y = -356f;
        var (_, home) = UiKit.TextButton(world, "ButtonGoHome", canvas, new Vector2(-158f, y), new Vector2(140f, 60f), UiStyle.Dialog.Danger, page, nameof(PageConstructHero.ButtonGoHomeClick));
        page.textHome = home;
        var (rank, _) = UiKit.TextButton(world, "ButtonRank", canvas, new Vector2(-6f, y), new Vector2(140f, 60f), UiStyle.Menu.Warm, page, nameof(PageConstructHero.ButtonRankClick));
        Shop.ShopRow.Podium(world, rank.Transform);
        var (_, play) = UiKit.TextButton(world, "ButtonPlay", canvas, new Vector2(152f, y), new Vector2(156f, 66f), UiStyle.Dialog.Primary, page, nameof(PageConstructHero.ButtonPlayClick));
        play.FontSize = 30;
        page.textPlay = play;
    }
}
