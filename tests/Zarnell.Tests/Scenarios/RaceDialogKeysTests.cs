/*
 * Walks through the race dialogs by key and gamepad over a fake race connection. A press makes the
 * game send a request, which the test reads from the fake's Requests; the test then answers by
 * setting the room fields and queuing a notice, lets the game run, and checks the top dialog and
 * the focused button. The steps form one chain, as each press acts on the focus left by the one
 * before.
 */
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.Online.Race;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The race dialogs driven by the keyboard and the gamepad alone: the focus starts on each dialog's main action, presses it, and back walks down the dialog stack.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RaceDialogKeysTests
{
    [Fact]
    public void FromTheFindDialogThroughTheLobbyIntoARoomAndBackOutWithoutAPointer()
    {
        using var run = new GameScenario(null, []);
        // Both rooms have a free place, so each row offers a join button and the focus has a
        // second one to move to.
        var race = new FakeRaceConnection { Rooms = [new RaceRoom("Alpha", 1, 2), new RaceRoom("Beta", 1, 2)] };
        GameServices.Current = GameServices.Current with { Race = race };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        var focus = run.World.Ui.Focus;
        var stack = DialogStack.Of(run.World);
        ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!.ButtonOnlineClick();
        run.RunSeconds(0.5f);

        Key(run, "gamepaddown");
        Assert.Equal("ButtonRooms", focus.Current?.Name);
        Key(run, "gamepadsouth");
        run.RunSeconds(0.5f);
        Assert.Equal("NetworkBox", stack.Top?.Name);
        Assert.False(ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!.findOpponentsBox!.ActiveSelf);

        Assert.Equal("ButtonRandom", focus.Current?.Name); // the focus stays shown and takes the lobby's main action
        Key(run, "down");
        Assert.Equal("ButtonJoin", focus.Current?.Name);
        // Both buttons are named ButtonJoin, so the focus name cannot tell the rows apart; the
        // room in the request shows that this press moved from Alpha to Beta.
        Key(run, "down");
        Key(run, "enter");
        Assert.Equal("JoinRoom(Beta)", race.Requests[^1]);

        (race.InRoom, race.IsMaster, race.PlayerCount, race.RoomName) = (true, false, 2, "Beta");
        race.Queue(new RaceNotice(RaceNoticeKind.RoomJoined));
        run.RunSeconds(0.5f);
        Assert.Equal("RoomBox", stack.Top?.Name);
        Assert.Equal("ButtonClose", focus.Current?.Name); // a joiner can neither kick nor start

        Key(run, "escape");
        // Escape sends the request to leave. The test then clears InRoom and queues RoomLeft as
        // the service's answer, and the lobby is checked after that.
        Assert.Equal("LeaveRoom", race.Requests[^1]);
        race.InRoom = false;
        race.Queue(new RaceNotice(RaceNoticeKind.RoomLeft));
        run.RunSeconds(0.5f);
        Assert.Equal("NetworkBox", stack.Top?.Name);
        Key(run, "gamepadeast");
        run.RunSeconds(0.5f);
        Assert.False(stack.AnyOpen);
    }

    /// <summary>
    /// Plays one press at once and gives the game a tenth of a second to handle it; callers add a
    /// longer wait where a dialog opens or closes.
    /// </summary>
    private static void Key(GameScenario run, string name)
    {
        run.Play($"0 key {name}");
        run.RunSeconds(0.1f);
    }
}
