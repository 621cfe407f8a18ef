using System.Buffers.Binary;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.Online.Race;

namespace Zarnell.Tests.Scenarios;

/// <summary>A race in a whole game without a second device: a race service the test plays stands in for the opponent.</summary>
internal static class RaceScenario
{
    /// <summary>A course of coins only, so that the runner stays in the race until the test ends it.</summary>
    public const string OpenCourse = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": 0, "z": 10, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    public static readonly string[] OpenRoute = ["E", "E", "E", "E", "E", "E", "E", "E"];

    /// <summary>Puts a test-played race service in the game's services.</summary>
    public static FakeRaceConnection Bind()
    {
        var race = new FakeRaceConnection();
        GameServices.Current = GameServices.Current with { Race = race };
        return race;
    }

    /// <summary>The game as the room's second player: the master's handshake and start arrive, and the race runs.</summary>
    public static FakeRaceConnection Start(GameScenario run)
    {
        var race = Bind();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        (race.InRoom, race.IsMaster, race.PlayerCount) = (true, false, 2);
        race.Copies["PreSyncServer(Clone)"] = 99;
        race.Queue(RaceNotice.CallOf("SendSyncServer", null));
        var seed = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(seed, 1234);
        race.Queue(RaceNotice.CallOf("SendStartGame", seed));
        Assert.True(run.RunUntil(() => Modules.panelViewEnemy!.ActiveSelf, 30f), "the race never started");
        return race;
    }

    /// <summary>A win by the opponent leaving; a loss by this player's room going.</summary>
    public static void End(FakeRaceConnection race, bool win)
    {
        if (win)
        {
            race.Queue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        }
        else
        {
            race.InRoom = false;
            race.Queue(new RaceNotice(RaceNoticeKind.RoomLeft));
        }
    }
}
