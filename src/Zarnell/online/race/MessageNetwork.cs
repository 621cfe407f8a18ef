using System.Collections;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The race lobby: the open rooms (at most ten), a room made or joined by name, a random join, and the
/// multiplayer ranking. A refused request says why in a short message; the room itself is
/// <see cref="MessageRoom"/>, opened over the lobby once the service puts the player in it.
/// </summary>
public sealed class MessageNetwork : Script, IBackHandler
{
    public const int MaxRooms = 10;
    public const float RefreshSeconds = 3f;
    public const float MessageSeconds = 1f;
    public const float WarningSeconds = 1f;

    /// <summary>The list entry every shown room is copied from.</summary>
    public const string TemplateName = "Item";

    public Label? textTitle;
    public Label? textNamePlay;
    public Label? textNameRoom;
    public Label? textButtonCreate;
    public Label? textButtonRandom;
    public Label? textButtonNetwork;
    public Label? textButtonRanking;
    public Label? textLoading;
    public Label? textLoadingRanking;
    public Label? textMessage;
    public TextInput? inputNamePlay;
    public TextInput? inputNameRoom;
    public GameObject? panelRoom;
    public GameObject? panelRanking;
    public GameObject? listRooms;
    public GameObject? contentRooms;
    public GameObject? contentRanking;
    public GameObject? messageBox;
    public MessageRoom? roomBox;
    public Color colorNamePlay = Color.Black;
    public Color colorNameRoom = Color.Black;
    public Color colorWarning = new(0.9f, 0.15f, 0.15f, 1f);

    /// <summary>The ranking's record write succeeded.</summary>
    public bool statusPost;

    /// <summary>The dialog was closed (a room that appears afterwards is left).</summary>
    public bool isClose = true;

    /// <summary>The request waiting for the service's answer: "create", "join", "random", or empty.</summary>
    public string pendingRequest = "";

    private IReadOnlyList<RaceRoom>? shownRooms;
    private Routine? postRoutine;
    private Routine? readRoutine;

    private static IRaceConnection Race => GameServices.Current.Race;

    /// <summary>The rooms on show, in the service's order.</summary>
    public IEnumerable<string> ShownRoomNames => Entries().Where(e => e.ActiveSelf).Select(e => e.Get<ButtonRoom>()?.nameRoom ?? "");

    public void CallStart()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuOnline);
        LanguageLabel.SetA(textNamePlay, AllLanguages.onlineYourName);
        LanguageLabel.SetA(textNameRoom, AllLanguages.onlineRoomName);
        LanguageLabel.SetA(textButtonCreate, AllLanguages.onlineCreate);
        LanguageLabel.SetA(textButtonRandom, AllLanguages.onlineJoinRandom);
        LanguageLabel.SetA(textButtonNetwork, AllLanguages.onlineRooms);
        LanguageLabel.SetA(textButtonRanking, AllLanguages.onlineRanking);
        LanguageLabel.SetA(textLoading, AllLanguages.topLoading);
        LanguageLabel.SetA(textLoadingRanking, AllLanguages.topLoading);
        if (inputNamePlay != null)
        {
            inputNamePlay.Text = Modules.namePlayOnline;
            colorNamePlay = inputNamePlay.TextColor;
        }

        if (inputNameRoom != null)
        {
            inputNameRoom.Text = Modules.nameRoomOnline;
            colorNameRoom = inputNameRoom.TextColor;
        }

        (isClose, pendingRequest, shownRooms) = (false, "", null);
        CancelAllDeferred();
        messageBox?.SetActive(false);
        panelRoom?.SetActive(true);
        panelRanking?.SetActive(false);
        listRooms?.SetActive(false);
        textLoading?.GameObject.SetActive(true);
        UpdateRooms();
        DeferRepeating(nameof(UpdateRooms), RefreshSeconds, RefreshSeconds);
    }

    /// <summary>Asks for the open rooms again; the list shows once connected, and not while the player is in a room.</summary>
    public void UpdateRooms()
    {
        if (!Race.IsConnected)
        {
            // Not connected (yet, or no longer): the loading text stands in for a list that may be stale.
            listRooms?.SetActive(false);
            textLoading?.GameObject.SetActive(true);
            Race.Connect(NetworkMagnager.GameVersion, Modules.namePlayOnline);
            return;
        }

        textLoading?.GameObject.SetActive(false);
        listRooms?.SetActive(true);
        if (!Race.InRoom)
        {
            Race.RefreshRooms();
            ShowRooms(Race.Rooms);
        }
    }

    /// <summary>One entry per open room, at most <see cref="MaxRooms"/>, copied from the template, which then hides.</summary>
    public void ShowRooms(IReadOnlyList<RaceRoom> rooms)
    {
        shownRooms = rooms;
        if (contentRooms == null || Modules.GetChildGameObject(contentRooms, TemplateName) is not { } template)
        {
            return;
        }

        foreach (var entry in Entries().Where(e => e != template).ToList())
        {
            World.Destroy(entry);
        }

        foreach (var room in rooms.Take(MaxRooms))
        {
            var entry = World.Copy(template, contentRooms.Transform);
            entry.Name = "Room";
            entry.SetActive(true);
            SetText(entry, "Name", room.Name, isolate: true);
            SetText(entry, "Member", $"{room.Players}/{room.MaxPlayers}", isolate: false);
            LanguageLabel.SetA(Modules.GetChildGameObject(entry, "TextJoin")?.Get<Label>(), AllLanguages.onlineJoin);
            entry.Get<ButtonRoom>()?.nameRoom = room.Name;
        }

        template.SetActive(false);
    }

    /// <summary>The player's name, trimmed, must not be empty; a valid one is kept and saved.</summary>
    public bool CheckAndSavePlay()
    {
        if (!Checked(inputNamePlay, nameof(ResetColorPlay), out string name))
        {
            return false;
        }

        Modules.namePlayOnline = name;
        Modules.SaveNetworkNamePlay();
        return true;
    }

    /// <summary>The room's name, trimmed, must not be empty; a valid one is kept and saved.</summary>
    public bool CheckAndSaveRoom()
    {
        if (!Checked(inputNameRoom, nameof(ResetColorRoom), out string name))
        {
            return false;
        }

        Modules.nameRoomOnline = name;
        Modules.SaveNetworkNameRoom();
        return true;
    }

    public void ButtonCreateRoom()
    {
        ClickSound();
        bool player = CheckAndSavePlay();
        if (!CheckAndSaveRoom() || !player || !Ready())
        {
            return;
        }

        Race.CreateRoom(inputNameRoom?.Text ?? Modules.nameRoomOnline, NetworkMagnager.MaxPlayers);
        pendingRequest = "create";
    }

    public void ButtonJoinRandom()
    {
        ClickSound();
        if (!CheckAndSavePlay() || !Ready())
        {
            return;
        }

        Race.JoinRandomRoom();
        pendingRequest = "random";
    }

    /// <summary>A room entry's button: joins that room.</summary>
    public void ButtonJoinSelect(string room)
    {
        ClickSound();
        if (!CheckAndSavePlay() || !Ready())
        {
            return;
        }

        Race.JoinRoom(room);
        pendingRequest = "join";
    }

    /// <summary>The service put the player in the room this dialog asked for: the room dialog opens over the lobby.</summary>
    public void EnteredRoom()
    {
        pendingRequest = "";
        roomBox?.Open(Race.RoomName.Length > 0 ? Race.RoomName : Modules.nameRoomOnline, Race.IsMaster);
    }

    /// <summary>A create or join was refused ("create": the name is taken; "join": the room is closed, full or gone).</summary>
    public void Refused(string request)
    {
        pendingRequest = "";
        ShowMessage(LanguageLabel.Text(request == "create" ? AllLanguages.onlineNameTaken : AllLanguages.onlineRoomStarted), MessageSeconds);
    }

    public void RandomJoinFailed()
    {
        pendingRequest = "";
        ShowMessage(LanguageLabel.Text(AllLanguages.onlineNoRoom), MessageSeconds);
    }

    /// <summary>Shows the message box with <paramref name="text"/> for <paramref name="seconds"/>; a newer message replaces it.</summary>
    public void ShowMessage(string text, float seconds)
    {
        LanguageLabel.Set(textMessage, text, LanguageLabel.FontB);
        messageBox?.SetActive(true);
        CancelDeferred(nameof(HideMessage));
        Defer(nameof(HideMessage), seconds);
    }

    public void HideMessage() => messageBox?.SetActive(false);

    public void ResetColorPlay() => inputNamePlay?.TextColor = colorNamePlay;

    public void ResetColorRoom() => inputNameRoom?.TextColor = colorNameRoom;

    /// <summary>The ranking tab: the player's record is written first, then the multiplayer table is read.</summary>
    public void ButtonRanking()
    {
        ClickSound();
        panelRoom?.SetActive(false);
        panelRanking?.SetActive(true);
        textLoadingRanking?.GameObject.SetActive(true);
        statusPost = false;
        StopRoutine(postRoutine);
        StopRoutine(readRoutine);
        postRoutine = StartRoutine(PostScore());
        readRoutine = StartRoutine(GetDataMultiplayer());
    }

    public void ButtonNetwork()
    {
        ClickSound();
        panelRanking?.SetActive(false);
        panelRoom?.SetActive(true);
    }

    public void ButtonCloseBox()
    {
        CancelAllDeferred();
        StopAllRoutines();
        HideMessage();
        isClose = true;
        if (GameObject.Get<Zarnell.Engine.Animation.StateAnimator>() != null)
        {
            ScreenObjects.Close(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }

        ClickSound();
    }

    public bool HandleBack()
    {
        ButtonCloseBox();
        return true;
    }

    /// <summary>Closes the lobby as the race starts (no sound, nothing left).</summary>
    public void Hide()
    {
        CancelAllDeferred();
        StopAllRoutines();
        isClose = true;
        GameObject.SetActive(false);
    }

    // A listing that arrived since the last refresh shows at once rather than at the next one.
    protected override void OnFrame()
    {
        if (!isClose && !Race.InRoom && Race.IsConnected && !ReferenceEquals(Race.Rooms, shownRooms) && listRooms is { ActiveSelf: true })
        {
            ShowRooms(Race.Rooms);
        }
    }

    private static bool Ready()
    {
        if (Race.IsConnected && !Race.InRoom)
        {
            return true;
        }

        Race.Connect(NetworkMagnager.GameVersion, Modules.namePlayOnline);
        return false;
    }

    private bool Checked(TextInput? input, string resetColor, out string name)
    {
        name = input?.Text.Trim() ?? "";
        if (name.Length > 0)
        {
            return true;
        }

        input?.TextColor = colorWarning;
        CancelDeferred(resetColor);
        Defer(resetColor, WarningSeconds);
        return false;
    }

    private IEnumerable<GameObject> Entries() =>
        contentRooms == null ? [] : contentRooms.Transform.Children.Select(c => c.GameObject).Where(e => !e.IsDestroyed);

    private IEnumerator PostScore()
    {
        var request = GameServices.Current.Leaderboards.PostRecord();
        yield return Wait.Until(() => request.IsDone);
        statusPost = request.Succeeded && request.Body == "Done";
        if (statusPost && request.TryAcknowledge())
        {
            request.Sent.SubtractFromModules();
        }
    }

    private IEnumerator GetDataMultiplayer()
    {
        while (!statusPost)
        {
            yield return Wait.Seconds(1f);
        }

        var request = GameServices.Current.Leaderboards.ReadTable(ScoreTable.multiplayer);
        yield return Wait.Until(() => request.IsDone);
        string body = request.Succeeded ? request.Body : "";
        if (body.Length > 0 && body != "null" && contentRanking != null)
        {
            RankingRows.Fill(this, contentRanking, body);
            textLoadingRanking?.GameObject.SetActive(false);
        }
    }

    private static void SetText(GameObject entry, string child, string text, bool isolate)
    {
        if (Modules.GetChildGameObject(entry, child)?.Get<Label>() is { } label)
        {
            label.RichText = false;
            label.Text = isolate ? BidiIsolate.Wrap(text) : text;
        }
    }

    private static void ClickSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
