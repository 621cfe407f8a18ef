/*
 * Builds the race lobby and the room dialog, and ties them to each other and to the main screen.
 * Build makes the lobby first and the room second, then stores the room's controller in the lobby
 * and both objects in the page. Lobby lays two panels over the same area under its tabs, one for
 * rooms and one for the ranking, with only the first active at the start. The private helpers
 * below make the panels, template rows, name fields and buttons, and they write their parts
 * straight into the controller or return them to be stored.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The race lobby ("NetworkBox": two name fields, create and random join, the list of open rooms and the ranking
/// tab) and its room dialog ("RoomBox", drawn over it), both hidden.
/// </summary>
public static class LobbyDialogsBuilder
{
    public static readonly Vector2 LobbyCardSize = new(440f, 740f);
    public static readonly Vector2 RoomCardSize = new(420f, 430f);
    public const float RoomRowHeight = 36f;
    public const float RoomRowSpacing = 4f;
    public const float RankingRowHeight = 46f;

    /// <summary>
    /// On the 440 wide lobby card this leaves 15 free on each side; the backing bands, 8 wider,
    /// leave 11.
    /// </summary>
    private const float ListWidth = 410f;

    /// <summary>
    /// The page must not be null, as both boxes are stored in it. The room is created after the
    /// lobby under the same canvas, which puts it on top; swapping the two calls would hide it
    /// behind the lobby.
    /// </summary>
    public static void Build(World world, Transform canvas, PageMainGame page)
    {
        var lobby = Lobby(world, canvas);
        var room = Room(world, canvas);
        lobby.roomBox = room;
        page.networkBox = lobby.GameObject;
        page.roomBox = room.GameObject;
    }

    /// <summary>
    /// Called on its own, this returns a lobby whose roomBox is not set; Build makes that link.
    /// </summary>
    public static MessageNetwork Lobby(World world, Transform canvas)
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, "NetworkBox", canvas, LobbyCardSize);
        var lobby = dialog.Root.Add<MessageNetwork>();
        lobby.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, lobby, nameof(MessageNetwork.ButtonCloseBox));
        var card = dialog.Card.Transform;
        float top = dialog.ContentTop;

        // The labels come back in the order of the tab list, so index 0 is the network tab and 1
        // the ranking tab. Reordering the entries means changing the assignment below too.
        var tabs = UiKit.TabStrip(world, card, top - 24f, 200f, new Vector2(190f, 44f), style.Special, lobby,
            [("Network", nameof(MessageNetwork.ButtonNetwork)), ("Ranking", nameof(MessageNetwork.ButtonRanking))], fontSize: 18);
        (lobby.textButtonNetwork, lobby.textButtonRanking) = (tabs[0], tabs[1]);

        // The area under the tabs, shared by the two panels.
        float areaTop = top - 56f;
        // The card is centred on zero, so its lower edge is at -370; the area stops 14 above the
        // inner side of the rim.
        float areaBottom = (-LobbyCardSize.Y / 2f) + DialogKit.RimWidth + 14f;
        // Both panels are as large as the card and centred on it, so positions inside them use the
        // card's own coordinates and areaTop and areaBottom need no conversion.
        var roomPanel = UiKit.Rect(world, "PanelRoom", card, Vector2.Zero, LobbyCardSize);
        lobby.panelRoom = roomPanel.GameObject;
        BuildRoomPanel(world, lobby, roomPanel.Transform, areaTop);

        var rankingPanel = UiKit.Rect(world, "PanelRanking", card, Vector2.Zero, LobbyCardSize);
        lobby.panelRanking = rankingPanel.GameObject;
        BuildRankingPanel(world, lobby, rankingPanel.Transform, areaTop, areaBottom);
        // Turned off only after it is filled, so that the lobby starts on the room panel. The two
        // share the same area and would otherwise be drawn over each other.
        rankingPanel.GameObject.SetActive(false);

        // The quick message lies over the lower part of the list.
        var box = UiKit.Panel(world, "MessageBox", card, new Vector2(0f, areaBottom + 60f), new Vector2(ListWidth, 104f), style.AccentDeep, 18f);
        // The box covers part of the list, so it must not catch presses meant for the rows under
        // it. It stays inactive until there is a message to show.
        box.RaycastTarget = false;
        lobby.textMessage = UiKit.Text(world, "TextMessage", box.Transform, Vector2.Zero, new Vector2(ListWidth - 28f, 96f), 20, style.OnColor, font: UiFonts.B);
        lobby.messageBox = box.GameObject;
        box.GameObject.SetActive(false);
        return lobby;
    }

    /// <summary>
    /// Unlike the lobby, this dialog gets no close cross: leaving goes through the button bound to
    /// MessageRoom.ButtonClose. Kick and start are returned as ButtonStatus, so that the controller
    /// can switch their look.
    /// </summary>
    public static MessageRoom Room(World world, Transform canvas)
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, "RoomBox", canvas, RoomCardSize);
        var room = dialog.Root.Add<MessageRoom>();
        room.textTitle = dialog.Title;
        var card = dialog.Card.Transform;
        float top = dialog.ContentTop;

        // The two names and the "VS" between them are 50 apart (34, 84 and 134 below the content
        // top). With bands 46 high and the caption 36 high, that leaves gaps of 9.
        room.textPlayer = NameBand(world, card, "PanelPlayer", top - 34f, style.RowBand);
        UiKit.Text(world, "TextVersus", card, new Vector2(0f, top - 84f), new Vector2(80f, 36f), 26, style.TextMuted, text: "VS");
        room.textCompetitor = NameBand(world, card, "PanelCompetitor", top - 134f, style.RowBand);

        float buttonsY = top - 214f;
        (room.buttonKick, room.textButtonKick) = StatusButton(world, card, "ButtonKick", new Vector2(-100f, buttonsY), style.Warm, room, nameof(MessageRoom.ButtonKick));
        (room.buttonStart, room.textButtonStart) = StatusButton(world, card, "ButtonStart", new Vector2(100f, buttonsY), style.Primary, room, nameof(MessageRoom.ButtonStart));
        // StatusButton adds its ButtonStatus to the button's own object, so the Button is found
        // there and the lookup cannot give null.
        room.buttonStart.GameObject.Get<Button>()!.PreferredFocus = true;
        var (_, close) = UiKit.TextButton(world, "ButtonClose", card, new Vector2(0f, buttonsY - 76f), new Vector2(260f, 54f), style.Danger, room, nameof(MessageRoom.ButtonClose));
        room.textButtonClose = close;
        return room;
    }

    private static void BuildRoomPanel(World world, MessageNetwork lobby, Transform panel, float areaTop)
    {
        var style = UiStyle.Dialog;
        // The vertical positions hang together from here: the second name row is 54 lower, the
        // buttons 114 lower and the list's top another 38 below the buttons. Moving y shifts the
        // whole panel.
        float y = areaTop - 26f;
        (lobby.textNamePlay, lobby.inputNamePlay) = NameRow(world, panel, "NamePlay", y);
        (lobby.textNameRoom, lobby.inputNameRoom) = NameRow(world, panel, "NameRoom", y - 54f);

        float buttonsY = y - 114f;
        var (_, create) = UiKit.TextButton(world, "ButtonCreate", panel, new Vector2(-102f, buttonsY), new Vector2(196f, 52f), style.Primary, lobby, nameof(MessageNetwork.ButtonCreateRoom));
        var (random, randomText) = UiKit.TextButton(world, "ButtonRandom", panel, new Vector2(102f, buttonsY), new Vector2(196f, 52f), style.Value, lobby, nameof(MessageNetwork.ButtonJoinRandom));
        random.PreferredFocus = true;
        (lobby.textButtonCreate, lobby.textButtonRandom) = (create, randomText);
        foreach (var label in new[] { create, randomText })
        {
            label.FontSize = 19;
        }

        float listTop = buttonsY - 38f;
        // Room for the greatest number of rows without scrolling. Five rooms, for example, would
        // give 5 × 40 + 4 = 204, while five rows with four gaps and the padding take 200, because
        // the last row has no gap after it.
        float listHeight = (MessageNetwork.MaxRooms * (RoomRowHeight + RoomRowSpacing)) + 4f;
        var back = UiKit.Panel(world, "ListBack", panel, new Vector2(0f, listTop - (listHeight / 2f)), new Vector2(ListWidth + 8f, listHeight + 8f), style.RowBand, 14f);
        // The list takes its position from the backing band so that the two stay centred on each
        // other; the band is 8 larger each way and shows as an edge of 4.
        var list = UiKit.VerticalList(world, "ListRooms", panel, back.GameObject.Get<UiRect>()!.AnchoredPosition, new Vector2(ListWidth, listHeight), "Content",
            RoomRowHeight, RoomRowSpacing, new UiPadding(0f, 0f, 2f, 2f));
        lobby.listRooms = list.Viewport.GameObject;
        lobby.contentRooms = list.Content.GameObject;
        RoomEntry(world, lobby, list.Content);
        lobby.textLoading = UiKit.Text(world, "TextLoading", panel, back.GameObject.Get<UiRect>()!.AnchoredPosition, new Vector2(ListWidth, 60f), 24, style.TextMuted);
        // The loading label lies in the same place as the list, so the list starts hidden and the
        // label shows alone.
        list.Viewport.GameObject.SetActive(false);
    }

    // The template of a room entry: name, "players/maximum" and a join button carrying the room's name.
    private static void RoomEntry(World world, MessageNetwork lobby, UiRect content)
    {
        var style = UiStyle.Dialog;
        var row = UiKit.ListRow(world, MessageNetwork.TemplateName, content, RoomRowHeight, style.ListRow, 10f).GameObject;
        var entry = row.Add<ButtonRoom>();
        entry.messageNetwork = lobby;
        // The columns are set by hand to fit the 410 wide list, whose edges are at ±205: the name
        // covers -195 to 35, the count 45 to 105 and the button 106 to 198. Widening one means
        // moving its neighbours.
        UiKit.Text(world, "Name", row.Transform, new Vector2(-80f, 0f), new Vector2(230f, RoomRowHeight - 4f), 19, style.BodyText, TextAlignment.MiddleLeft);
        UiKit.Text(world, "Member", row.Transform, new Vector2(75f, 0f), new Vector2(60f, RoomRowHeight - 4f), 19, style.Value);
        // The corner radius is half the button's height, 15 for a height of 30, which gives fully
        // round ends. The press goes to this row's own ButtonRoom, not to the lobby.
        var join = UiKit.Button(world, "ButtonJoin", row.Transform, new Vector2(152f, 0f), new Vector2(92f, RoomRowHeight - 6f), style.Primary, (RoomRowHeight - 6f) / 2f,
            entry, nameof(ButtonRoom.ButtonClick));
        UiKit.Text(world, "TextJoin", join.Transform, Vector2.Zero, new Vector2(86f, RoomRowHeight - 8f), 16, style.OnColor).Wrap = false;
    }

    private static void BuildRankingPanel(World world, MessageNetwork lobby, Transform panel, float areaTop, float areaBottom)
    {
        var style = UiStyle.Dialog;
        // The list keeps 4 clear at both ends of the area, and the backing band, 8 taller, fills
        // it exactly. With a top of 250 and a bottom of -340 the height is 582 and the centre -45,
        // so the list runs from -336 to 246.
        float height = areaTop - areaBottom - 8f;
        var centre = new Vector2(0f, areaBottom + (height / 2f) + 4f);
        UiKit.Panel(world, "ListBack", panel, centre, new Vector2(ListWidth + 8f, height + 8f), style.RowBand, 14f);
        var list = UiKit.VerticalList(world, "ListRanking", panel, centre, new Vector2(ListWidth, height), "Content", RankingRowHeight, 4f, new UiPadding(0f, 0f, 2f, 2f));
        list.Viewport.GameObject.Add<RectMask>();
        lobby.contentRanking = list.Content.GameObject;
        var row = UiKit.ListRow(world, RankingRows.TemplateName, list.Content, RankingRowHeight, style.ListRow, 10f).GameObject;
        UiKit.FocusableRow(row);
        UiKit.Text(world, "Index", row.Transform, new Vector2(-180f, 0f), new Vector2(40f, 36f), 19, style.TextMuted);
        var avatar = UiKit.Picture(world, "Avatar", row.Transform, new Vector2(-135f, 0f), 36f, GameIcons.AvatarNull);
        avatar.RaycastTarget = false;
        UiKit.Text(world, "Name", row.Transform, new Vector2(-10f, 0f), new Vector2(200f, 36f), 19, style.BodyText, TextAlignment.MiddleLeft);
        UiKit.Text(world, "Score", row.Transform, new Vector2(150f, 0f), new Vector2(100f, 36f), 19, style.Value, TextAlignment.MiddleRight);
        // This row is only the template for ranking entries, so it is switched off to keep it from
        // showing as an empty entry.
        row.SetActive(false);
        lobby.textLoadingRanking = UiKit.Text(world, "TextLoading", panel, centre, new Vector2(ListWidth, 60f), 24, style.TextMuted);
    }

    // A caption on the left and a white field on the right; pressing the field (or Enter on it) starts typing.
    private static (Label Caption, TextInput Input) NameRow(World world, Transform parent, string name, float y)
    {
        var style = UiStyle.Dialog;
        // The caption covers -200 to -24 and the field -21 to 205, so a long caption has 176 to
        // fit in before it meets the field.
        var caption = UiKit.Text(world, "Text" + name, parent, new Vector2(-112f, y), new Vector2(176f, 44f), style.CaptionSize, style.BodyText, TextAlignment.MiddleLeft);
        var field = UiKit.Panel(world, "Input" + name, parent, new Vector2(92f, y), new Vector2(226f, 44f), Color.White, 12f);
        var input = field.GameObject.Add<TextInput>();
        var text = UiKit.Text(world, "Text", field.Transform, Vector2.Zero, new Vector2(206f, 40f), 21, style.BodyText, TextAlignment.MiddleLeft);
        // Typed text is shown as it is; with rich text on, tags in a player's entry would be read
        // as formatting.
        text.RichText = false;
        input.TextLabel = text;
        input.CharacterLimit = 24;

        var keys = field.GameObject.Add<TextFieldButton>();
        keys.input = input;
        input.OnEndEdit.AddBinding(keys, nameof(TextFieldButton.EndEdit));
        // A fully clear image stretched over the field receives the pointer, and the Button on it
        // passes the press to TextFieldButton. Clear only affects the drawing: without
        // RaycastTarget the press would not land here.
        var hit = UiKit.Stretched(world, "Press", field.Transform);
        var face = hit.GameObject.Add<Image>();
        face.Color = Color.Clear;
        face.RaycastTarget = true;
        hit.GameObject.Add<Button>().OnClick.AddBinding(keys, nameof(TextFieldButton.Press));
        return (caption, input);
    }

    /// <summary>
    /// Returns the label inside the band, not the band, since the caller only has to change the
    /// name shown.
    /// </summary>
    private static Label NameBand(World world, Transform card, string name, float y, Color band)
    {
        var panel = UiKit.Panel(world, name, card, new Vector2(0f, y), new Vector2(360f, 46f), band, 14f);
        return UiKit.Text(world, "TextName", panel.Transform, Vector2.Zero, new Vector2(340f, 42f), 24, UiStyle.Dialog.BodyText);
    }

    private static (ButtonStatus Status, Label Label) StatusButton(World world, Transform card, string name, Vector2 at, Color color, Script target, string method)
    {
        // The colour given to the button is also stored as its enabled colour, so switching it off
        // and on again brings back the look it was built with.
        var (button, label) = UiKit.TextButton(world, name, card, at, new Vector2(180f, 54f), color, target, method);
        var status = button.GameObject.Add<ButtonStatus>();
        status.myBackground = button.GameObject.Get<Image>();
        status.myText = label;
        status.enableColorBackground = color;
        status.disableColorBackground = new Color(0.72f, 0.7f, 0.68f, 1f);
        status.enableColorText = UiStyle.Dialog.OnColor;
        status.disableColorText = new Color(0.92f, 0.92f, 0.92f, 1f);
        return (status, label);
    }
}
