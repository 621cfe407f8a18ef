/*
 * Exercises the race lobby and its room dialog as the game's own builders make them, with the fake
 * race service in place of a network. A test presses buttons through the dialogs' methods, sets
 * the service's room state, then reports a notice or a remote call and checks requests, labels and
 * Modules. The constructor opens the lobby for every test, so a test starts with the names Ann and
 * Alpha already filled in.
 */
using System.Text;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.Screens;
using Zarnell.Tests.Screens.Results;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The race lobby and its room dialog, as built for the game, over a race service the test plays.</summary>
[Collection(ModulesCollection.Name)]
public sealed class LobbyTests : RaceTestBase
{
    /// <summary>
    /// The two dialogs work as a pair: the lobby asks for rooms, and the room dialog takes over
    /// once one is entered.
    /// </summary>
    private readonly MessageNetwork lobby;
    private readonly MessageRoom room;

    public LobbyTests()
    {
        var canvas = UiKit.Canvas(World, "Canvas");
        lobby = LobbyDialogsBuilder.Lobby(World, canvas.Transform);
        room = LobbyDialogsBuilder.Room(World, canvas.Transform);
        // The lobby needs its room dialog, and Network needs the lobby, before any notice is
        // reported. The names are set before CallStart because the input fields take their first
        // text from them.
        lobby.roomBox = room;
        Network.messageNetworkBox = lobby;
        (Modules.namePlayOnline, Modules.nameRoomOnline) = ("Ann", "Alpha");
        lobby.GameObject.SetActive(true);
        lobby.CallStart();
        World.RunFrames(1);
    }

    /// <summary>
    /// The first value chooses the button in Ask, the second is the service's reply, and the third
    /// is the exact text shown to the player.
    /// </summary>
    public static readonly TheoryData<string, RaceNotice, string> Refusals = new()
    {
        { "create", RaceNotice.Refused("create"), "Room name already exists, please enter another name!" },
        { "join", RaceNotice.Refused("join"), "The race was started in this room, please choose another room!" },
        { "random", new RaceNotice(RaceNoticeKind.RandomJoinFailed), "No room is found at this time, please create a new room!" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedRequestShowsItsMessageForASecondAndMakesNoRoom(string request, RaceNotice answer, string message)
    {
        Ask(request);
        Report(answer);

        Assert.True(lobby.messageBox!.ActiveSelf);
        Assert.Equal(message, lobby.textMessage!.Text);
        // The one request is the player's own. A failed random join in particular must not lead to
        // a CreateRoom here, unlike in the find-opponent dialog.
        Assert.Equal(1, Race.Requests.Count(r => r.StartsWith("CreateRoom", StringComparison.Ordinal) || r.StartsWith("JoinRoom", StringComparison.Ordinal) || r == "JoinRandomRoom"));
        Assert.False(room.GameObject.ActiveSelf);
        // The message lasts one second; 65 frames pass that with a little to spare.
        World.RunFrames(65);
        Assert.False(lobby.messageBox.ActiveSelf);
    }

    /// <summary>
    /// Spaces and tabs alone count as empty. The create rows cover a bad player name and a bad room
    /// name in turn, while random and join are tried with a bad player name.
    /// </summary>
    [Theory]
    [InlineData("create", "  ", "Alpha")]
    [InlineData("create", "Ann", " \t")]
    [InlineData("random", "", "Alpha")]
    [InlineData("join", "   ", "Alpha")]
    public void ANameEmptyAfterTrimmingTurnsRedForASecondAndNothingIsAsked(string request, string player, string roomName)
    {
        lobby.inputNamePlay!.Text = player;
        lobby.inputNameRoom!.Text = roomName;
        // Picks the field expected to turn red: the player's name when that is blank, otherwise
        // the room's.
        var input = player.Trim().Length == 0 ? lobby.inputNamePlay : lobby.inputNameRoom;
        var normal = input.TextColor;

        Ask(request);

        Assert.DoesNotContain(Race.Requests, r => r.StartsWith("CreateRoom", StringComparison.Ordinal) || r.StartsWith("JoinRoom", StringComparison.Ordinal) || r == "JoinRandomRoom");
        Assert.Equal(lobby.colorWarning, input.TextColor);
        // A rejected entry must leave the names accepted earlier in place.
        Assert.Equal(("Ann", "Alpha"), (Modules.namePlayOnline, Modules.nameRoomOnline));
        World.RunFrames(65);
        Assert.Equal(normal, input.TextColor);
    }

    [Fact]
    public void ValidNamesAreTrimmedKeptAndSavedBeforeTheRoomIsMade()
    {
        (lobby.inputNamePlay!.Text, lobby.inputNameRoom!.Text) = ("  Kai ", " Sunset ");
        lobby.ButtonCreateRoom();

        Assert.Equal(("Kai", "Sunset"), (Modules.namePlayOnline, Modules.nameRoomOnline));
        // The request carries the room name as it stands in the field, spaces included, while
        // Modules and the save hold the trimmed form.
        Assert.Equal("CreateRoom( Sunset ,2)", Race.Requests[^1]);
        Assert.Equal(("Kai", "Sunset"), (SaveLoadData.LoadData("NetworkNamePlay", true), SaveLoadData.LoadData("NetworkNameRoom", true)));
    }

    [Fact]
    public void TheListShowsAtMostTenRoomsWithTheirPlayersAndAnEntryJoinsItsRoom()
    {
        // Fourteen rooms exceed the ten the list shows, and R3 alone is full, so that its label
        // differs from the others.
        Race.Rooms = [.. Enumerable.Range(1, 14).Select(i => new RaceRoom("R" + i, i == 3 ? 2 : 1, 2))];
        World.RunFrames(2);

        Assert.Equal(Enumerable.Range(1, 10).Select(i => "R" + i), lobby.ShownRoomNames);
        var third = Entries().ElementAt(2);
        Assert.Equal("2/2", Child<Label>(third, "Member").Text);
        Assert.Equal("1/2", Child<Label>(Entries().First(), "Member").Text);

        // The entry must pass on its own room name, R3, and not the name typed in the lobby's
        // field.
        Child<Button>(third, "ButtonJoin").Click();
        Assert.Equal("JoinRoom(R3)", Race.Requests[^1]);

        // A shorter list must also remove the entries of rooms that are gone.
        Race.Rooms = [new RaceRoom("Solo", 1, 2)];
        World.RunFrames(2);
        Assert.Equal(["Solo"], lobby.ShownRoomNames);
    }

    [Fact]
    public void TheMastersRoomWaitsForASecondPlayerBeforeKickAndStartAct()
    {
        EnterAsMaster();
        Assert.True(room.GameObject.ActiveSelf);
        Assert.Equal("Alpha (1/2)", Plain(room.textTitle!));
        Assert.Equal("COMPETITOR", room.textCompetitor!.Text);
        // Alone in the room, the master presses both buttons and nothing may be sent.
        room.ButtonStart();
        room.ButtonKick();
        Assert.DoesNotContain(Race.Requests, r => r.Contains("SendKickPlayer", StringComparison.Ordinal) || r == "CloseRoom");

        // The count is set before the call is reported, because the title takes its 2/2 from the
        // service while Bob's name comes with the call.
        Race.PlayerCount = 2;
        ReportCall("AskJoinRoom", Encoding.UTF8.GetBytes("Bob"));
        Assert.Equal("Alpha (2/2)", Plain(room.textTitle!));
        Assert.Equal("Bob", Plain(room.textCompetitor!));
        Assert.True(room.buttonKick!.GameObject.Get<Button>()!.Interactable);

        room.ButtonKick();
        Assert.Equal("Call(Others,SendKickPlayer)", Race.Requests[^1]);
        // The kick goes to all others and names its target, so that a receiver can tell whether it
        // is meant.
        Assert.Equal("Bob", Encoding.UTF8.GetString(Race.LastArgument!));
        room.ButtonStart();
        // The order is part of the contract: the room is closed to newcomers, the sync object is
        // created, and only then is the other player told to start.
        Assert.Equal(["CloseRoom", "CreateObject(PreSyncServer)", "Call(Others,SendSyncServer)"], Race.Requests.TakeLast(3));
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 2, false)]
    public void OnlyTheMasterWithTwoPlayersKicksAndStarts(bool master, int players, bool acts)
    {
        if (master)
        {
            EnterAsMaster();
        }
        else
        {
            EnterAsJoiner();
        }

        Race.PlayerCount = players;
        // No join call arrives in this test, so the name list is set by hand to agree with the
        // player count.
        Modules.listNamePlayer = players == 2 ? ["Ann", "Bob"] : ["Ann"];
        World.RunFrames(1);
        // Counting from here leaves out the requests made while entering the room.
        int before = Race.Requests.Count;
        room.ButtonKick();
        room.ButtonStart();

        Assert.Equal(acts, Race.Requests.Count > before);
        Assert.Equal(acts, room.buttonStart!.GameObject.Get<Button>()!.Interactable);
    }

    [Fact]
    public void AJoinerAsksTheMasterToBeListedAndSeesTheMasterAsItsCompetitor()
    {
        lobby.inputNamePlay!.Text = "Bob";
        EnterAsJoiner();
        // The joiner does not list itself; it sends its name to the master and waits for the list
        // to come back.
        Assert.Equal("Call(Master,AskJoinRoom)", Race.Requests[^1]);
        Assert.Equal("Bob", Encoding.UTF8.GetString(Race.LastArgument!));

        // The list arrives as names joined by semicolons. Bob sees Ann, the one name that is not
        // his own.
        ReportCall("SendJoinRoom", Encoding.UTF8.GetBytes("Ann;Bob"));
        Assert.Equal("Ann", Plain(room.textCompetitor!));
        Assert.Equal("LEAVE", room.textButtonClose!.Text);
    }

    [Fact]
    public void AKickedJoinerLeavesAndIsBackInTheLobby()
    {
        // The name must match the one in the kick call below, since a kick is addressed by name.
        lobby.inputNamePlay!.Text = "Bob";
        EnterAsJoiner();
        ReportCall("SendJoinRoom", Encoding.UTF8.GetBytes("Ann;Bob"));
        ReportCall("SendKickPlayer", Encoding.UTF8.GetBytes("Bob"));
        Assert.Equal("LeaveRoom", Race.Requests[^1]);

        // The service only records LeaveRoom, so the test plays its effect: first the state, then
        // the notice that the room was left.
        Race.InRoom = false;
        Report(new RaceNotice(RaceNoticeKind.RoomLeft));
        World.RunFrames(30); // the closing animation
        Assert.False(room.GameObject.ActiveSelf);
        Assert.True(lobby.GameObject.ActiveSelf);
        Assert.Empty(Modules.listNamePlayer);
    }

    [Fact]
    public void TheMasterKeepsTheRoomWhenTheOtherLeavesAndTheJoinerLeavesWhenTheMasterCloses()
    {
        EnterAsMaster();
        ReportCall("AskJoinRoom", Encoding.UTF8.GetBytes("Bob"));
        Report(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        Assert.DoesNotContain("LeaveRoom", Race.Requests);
        Assert.Equal(["Ann"], Modules.listNamePlayer);
        Assert.Equal("Alpha (1/2)", Plain(room.textTitle!));

        // Cleared so that the exact list below holds nothing but the reaction to the second
        // notice.
        Race.Requests.Clear();
        // Turning the flag off lets the same open dialog play the joiner, for whom the other
        // player is the master.
        room.isMaster = false;
        Report(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        Assert.Equal(["LeaveRoom"], Race.Requests);
    }

    [Fact]
    public void ARoomThatAppearsAfterTheLobbyClosedIsLeft()
    {
        lobby.ButtonCreateRoom();
        // The lobby closes while its request is still unanswered; the room then appears with
        // nobody there to use it and has to be given back.
        lobby.ButtonCloseBox();
        (Race.InRoom, Race.IsMaster, Race.PlayerCount) = (true, true, 1);
        Report(new RaceNotice(RaceNoticeKind.RoomCreated));
        Report(new RaceNotice(RaceNoticeKind.RoomJoined));

        Assert.Equal("LeaveRoom", Race.Requests[^1]);
        Assert.False(room.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARandomRoomJoinedAfterTheFindDialogClosedIsLeft()
    {
        Find.CallStart();
        // The lobby stays open from the constructor, so the late notice also reaches a game with a
        // lobby on screen. The lobby must not take the room for its own and ask to be listed.
        Find.ButtonCloseBox();
        (Race.InRoom, Race.PlayerCount) = (true, 2);
        Report(new RaceNotice(RaceNoticeKind.RoomJoined));

        Assert.Equal("LeaveRoom", Race.Requests[^1]);
        Assert.DoesNotContain("Call(Master,AskJoinRoom)", Race.Requests);
    }

    [Fact]
    public void TheRankingWritesTheRecordThenListsTheMultiplayerTable()
    {
        // Answers come from a fixed text per table, one row per line as name;avatar;score. The
        // Arabic name checks that right-to-left text comes through whole.
        GameServices.Current = GameServices.Current with
        {
            Leaderboards = new AnsweringLeaderboardSource(new() { [ScoreTable.multiplayer] = "Kai;Null;12\nمريم;Null;9\n" }),
        };
        lobby.ButtonRanking();
        // Enough frames for the record to be written and the table read after it.
        World.RunFrames(70);

        Assert.True(lobby.statusPost);
        Assert.False(lobby.panelRoom!.ActiveSelf);
        // Inactive children are left out, so only rows the player can see are compared.
        var rows = lobby.contentRanking!.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).ToList();
        Assert.Equal(["Kai", "مريم"], rows.Select(r => Plain(Child<Label>(r, "Name"))));
        Assert.Equal(["12", "9"], rows.Select(r => Child<Label>(r, "Score").Text));
        Assert.False(lobby.textLoadingRanking!.GameObject.ActiveSelf);

        lobby.ButtonNetwork();
        Assert.True(lobby.panelRoom.ActiveSelf);
        Assert.False(lobby.panelRanking!.ActiveSelf);
    }

    [Fact]
    public void TheDownKeyWalksEveryRankingRowIntoView()
    {
        // Scores fall from 99 for P1 to 86 for P14, so the rows are already in ranking order.
        var table = string.Concat(Enumerable.Range(1, 14).Select(i => $"P{i};Null;{100 - i}\n"));
        GameServices.Current = GameServices.Current with
        {
            Leaderboards = new AnsweringLeaderboardSource(new() { [ScoreTable.multiplayer] = table }),
        };
        var input = new TestInput();
        World.Input.Source = input;
        World.Input.SetScreenSize(540, 960);
        lobby.ButtonRanking();
        World.RunFrames(70);
        var rows = lobby.contentRanking!.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).ToList();
        // The content's parent is the window through which the rows are seen; its rectangle is the
        // limit for a focused row.
        var view = lobby.contentRanking.Transform.Parent!.GameObject.Get<UiRect>()!.ScreenRect;

        var seen = new HashSet<GameObject>();
        // The loop ends as soon as each row has had the focus; the bound of 60 presses stops it if
        // the focus gets stuck.
        for (var i = 0; i < 60 && seen.Count < rows.Count; i++)
        {
            // One frame down and one frame up make each turn a new key press instead of one long
            // hold.
            input.Hold(Engine.Input.Key.Down, true);
            World.RunFrame(1f / 60f);
            input.Hold(Engine.Input.Key.Down, false);
            World.RunFrame(1f / 60f);
            // Focus may rest on something other than a row, which is skipped; Add returns false
            // for a row seen before, so each is measured once.
            if (World.Ui.Focus.Current?.GameObject is { } row && rows.Contains(row) && seen.Add(row))
            {
                var r = row.Get<UiRect>()!.ScreenRect;
                // Half a unit of tolerance absorbs rounding in the layout.
                Assert.True(r.Y >= view.Y - 0.5f && r.Top <= view.Top + 0.5f, $"row {rows.IndexOf(row)} focused out of view");
            }
        }

        Assert.Equal(rows.Count, seen.Count);
    }

    [Fact]
    public void PressingANameFieldStartsAndEndsTypingInIt()
    {
        var press = Child<Button>(lobby.inputNamePlay!.GameObject, "Press");
        // The first press starts typing and the second ends it. The text inserted between them
        // lands after Ann, giving Anne.
        press.Click();
        Assert.True(lobby.inputNamePlay.IsFocused);
        lobby.inputNamePlay.InsertText("e");
        press.Click();
        Assert.False(lobby.inputNamePlay.IsFocused);
        Assert.Equal("Anne", lobby.inputNamePlay.Text);
    }

    /// <summary>
    /// Presses the lobby button that belongs to a request name. Joining always asks for the room
    /// Alpha, whatever is typed in the room field, and any name other than create or join means
    /// random.
    /// </summary>
    private void Ask(string request)
    {
        switch (request)
        {
            case "create":
                lobby.ButtonCreateRoom();
                break;
            case "join":
                lobby.ButtonJoinSelect("Alpha");
                break;
            default:
                lobby.ButtonJoinRandom();
                break;
        }
    }

    /// <summary>
    /// Brings the player into a room of its own. The service state is set before the notices are
    /// reported, so the handlers find the room, the master flag and the count already in place.
    /// </summary>
    private void EnterAsMaster()
    {
        lobby.ButtonCreateRoom();
        (Race.InRoom, Race.IsMaster, Race.PlayerCount, Race.RoomName) = (true, true, 1, "Alpha");
        // The creator gets two notices, created and then joined; a joiner gets only the second.
        Report(new RaceNotice(RaceNoticeKind.RoomCreated));
        Report(new RaceNotice(RaceNoticeKind.RoomJoined));
    }

    private void EnterAsJoiner()
    {
        lobby.ButtonJoinSelect("Alpha");
        (Race.InRoom, Race.IsMaster, Race.PlayerCount, Race.RoomName) = (true, false, 2, "Alpha");
        Report(new RaceNotice(RaceNoticeKind.RoomJoined));
    }

    /// <summary>
    /// Evaluated anew on each use, so it follows the list as it is rebuilt. Hidden and destroyed
    /// entries are left out.
    /// </summary>
    private IEnumerable<GameObject> Entries() =>
        lobby.contentRooms!.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf && !g.IsDestroyed);

    /// <summary>
    /// A missing child or component ends the test with a null reference, which saves each caller
    /// its own check.
    /// </summary>
    private static T Child<T>(GameObject parent, string name)
        where T : Component => Modules.GetChildGameObject(parent, name)!.Get<T>()!;

    // A typed name is shown isolated from the text around it; the test reads it without the marks.
    private static string Plain(Label label) => label.Text.Replace("\u2068", "", StringComparison.Ordinal).Replace("\u2069", "", StringComparison.Ordinal);
}
