/*
 * Draws the race lobby and the room dialog in a whole game whose race connection is a fake that
 * the tests control. They put the fake into GameServices, open the lobby through the menu page,
 * and then play the service's part: set the fake's room fields, queue notices, and let the game
 * run so the dialogs react before a capture. The fields say what the room is like, the notices
 * that something happened, so the two have to agree.
 */
using System.Text;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Online.Race;
using Zarnell.Tests.Screens.Results;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The race lobby with a full list of rooms and the room dialog with two players, in a whole game over a race
/// service the test plays, in three languages and both orientations.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyScreenshotTests
{
    /// <summary>
    /// Each language comes once in portrait and once in landscape, and each row makes two captures,
    /// one of the lobby and one of the room.
    /// </summary>
    public static readonly TheoryData<string, int, int> Shapes = new()
    {
        { "English", 540, 960 },
        { "Japanese", 540, 960 },
        { "Arabic", 540, 960 },
        { "English", 1280, 720 },
        { "Japanese", 1920, 1080 },
        { "Arabic", 2560, 1080 },
    };

    [DisplayTheory]
    [MemberData(nameof(Shapes))]
    public void TheLobbyListsTenRoomsAndTheRoomDialogShowsBothPlayers(string language, int width, int height)
    {
        using var run = new GameScenario(null, [], language: language);
        // Every third room has two players of two and the others one of two; the second has a name
        // with a space, the rest are numbered, such as Room37 for the first and Room111 for the
        // third.
        var race = new FakeRaceConnection
        {
            Rooms = [.. Enumerable.Range(1, 12).Select(i => new RaceRoom(i == 2 ? "Sunset Drift" : $"Room{i * 37}", i % 3 == 0 ? 2 : 1, 2))],
        };
        // The copy replaces only the race service and keeps the others already set. It is in place
        // before the lobby is opened.
        GameServices.Current = GameServices.Current with { Race = race };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1.5f); // the menu's opening shade fades first
        // Fixed names keep the captures repeatable, and Ann is the first name expected in the
        // player list below.
        Modules.namePlayOnline = "Ann";
        Modules.nameRoomOnline = "Room512";
        var page = ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!;
        page.ButtonNetworkClick();
        run.RunSeconds(0.6f);
        string shape = $"{language.ToLowerInvariant()}-{width}x{height}";
        WindowCapture.Capture(run.World, $"race-lobby-{shape}.png", width, height);

        // The press only asks for a room. The fake's fields are filled in before the notices are
        // queued, so the game finds itself master of a one-player room when it handles them.
        page.networkBox!.Get<MessageNetwork>()!.ButtonCreateRoom();
        (race.InRoom, race.IsMaster, race.PlayerCount, race.RoomName) = (true, true, 1, "Room512");
        race.Queue(new RaceNotice(RaceNoticeKind.RoomCreated));
        race.Queue(new RaceNotice(RaceNoticeKind.RoomJoined));
        run.RunSeconds(0.2f);
        // Bob arrives as a call carrying his name in UTF-8 bytes; the player count is raised
        // first, so the two agree when the call is handled.
        race.PlayerCount = 2;
        race.Queue(RaceNotice.CallOf("AskJoinRoom", Encoding.UTF8.GetBytes("Bob")));
        run.RunSeconds(0.6f);
        Assert.Equal(["Ann", "Bob"], Modules.listNamePlayer);
        WindowCapture.Capture(run.World, $"race-room-{shape}.png", width, height);
    }

    [DisplayFact]
    public void TheLobbyShowsARefusalAndTheRankingTab()
    {
        using var run = new GameScenario(null, []);
        var race = new FakeRaceConnection { Rooms = [new RaceRoom("Alpha", 1, 2), new RaceRoom("Beta", 2, 2)] };
        // The ranking gets fourteen lines of name, picture and number, falling from 14 * 7 = 98
        // for Racer1 to 7 for Racer14; the other two tables answer "null".
        GameServices.Current = GameServices.Current with
        {
            Race = race,
            Leaderboards = new AnsweringLeaderboardSource(new()
            {
                [ScoreTable.country] = "null",
                [ScoreTable.world] = "null",
                [ScoreTable.multiplayer] = string.Join("\n", Enumerable.Range(1, 14).Select(i => $"Racer{i};Null;{(15 - i) * 7}")),
            }),
        };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1.5f);
        var page = ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!;
        page.ButtonNetworkClick();
        run.RunSeconds(0.6f);
        var lobby = page.networkBox!.Get<MessageNetwork>()!;
        lobby.ButtonCreateRoom();
        // The refusal is queued after the press, as the answer to the request to create a room.
        race.Queue(RaceNotice.Refused("create"));
        run.RunSeconds(0.3f);
        WindowCapture.Capture(run.World, "race-lobby-refused-english-540x960.png");

        lobby.ButtonRanking();
        run.RunSeconds(1.5f);
        // The hidden loading text shows that the ranking has been answered, so the capture does
        // not show a waiting tab.
        Assert.False(lobby.textLoadingRanking!.GameObject.ActiveSelf);
        WindowCapture.Capture(run.World, "race-lobby-ranking-english-540x960.png");
    }
}
