/*
 * Runs real clients against a real server to check pairing, object mirroring, lobby rules,
 * lockstep delivery and the version check. xUnit creates the class anew for each test, so each has
 * its own server and data directory, started in InitializeAsync and removed in DisposeAsync.
 * Answers arrive on their own time, so tests poll through Until. TakeNotices hands out pending
 * notices once, which is why Took and Refusals add them to a list the test keeps.
 */
using Zarnell.Online;
using Zarnell.Server;

namespace Zarnell.Tests.Online.Race;

/// <summary>The game's race client against the real relay of the game server on a loopback port.</summary>
public sealed class SignalRRaceConnectionTests : IAsyncLifetime
{
    /// <summary>
    /// An upper bound, not a delay: Until returns as soon as its condition holds, so only a failing
    /// wait lasts the full twenty seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "zarnell-race-client-" + Guid.NewGuid().ToString("N"));
    private ServerApp server = null!;
    private Uri address = null!;

    public async Task InitializeAsync()
    {
        // Port 0 makes the system choose a free port, so the real address is known only after the
        // start and is read from Urls.
        server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", dataDir, RequestsPerSecond: 0), quiet: true);
        // Trimming before adding gives exactly one closing slash, whether or not the server's own
        // URL ends with one.
        address = new Uri(server.Urls[0].TrimEnd('/') + "/");
    }

    public async Task DisposeAsync()
    {
        // The server is shut down before its directory goes, because files it still holds open
        // could make the delete fail.
        await server.StopAsync();
        await server.DisposeAsync();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public async Task TwoClientsMeetInARoomMirrorAPictureObjectStreamItsNewestStateAndSeeTheOtherLeave()
    {
        using var master = new SignalRRaceConnection(address);
        using var joiner = new SignalRRaceConnection(address);
        var masterNotices = new List<RaceNotice>();
        var joinerNotices = new List<RaceNotice>();

        master.Connect("v1.0", "Ann");
        joiner.Connect("v1.0", "Bob");
        await Until(() => master.IsConnected && joiner.IsConnected);

        // No room exists yet, so this must fail. It has to come before CreateRoom, and the joiner
        // tries only once the master is in its room.
        master.JoinRandomRoom();
        await Until(() => Took(master, masterNotices, RaceNoticeKind.RandomJoinFailed));
        master.CreateRoom(null, 2);
        await Until(() => master.InRoom && master.IsMaster);
        joiner.JoinRandomRoom();
        // Each client learns of the join from its own messages, so the wait covers the joiner's
        // state, the master's player count and the joiner's notice.
        await Until(() => joiner.InRoom && master.PlayerCount == 2 && Took(joiner, joinerNotices, RaceNoticeKind.RoomJoined));
        Assert.False(joiner.IsMaster);

        int picture = master.CreateObject("PreSyncServer");
        master.Call(RaceTarget.Others, "SendSyncServer");
        await Until(() => Took(joiner, joinerNotices, RaceNoticeKind.Call));
        Assert.Equal("SendSyncServer", joinerNotices.Last(n => n.Kind == RaceNoticeKind.Call).Method);
        int copy = joiner.FindCopy("PreSyncServer(Clone)");
        // FindCopy gives -1 when there is no such copy, so zero counts as a valid handle.
        Assert.True(copy >= 0);

        // Twenty states go out without waiting for any to be read. The joiner may see some of the
        // earlier ones or none, but it must end on the last, 20.
        for (byte frame = 1; frame <= 20; frame++)
        {
            master.SendState(picture, [frame]);
        }

        byte[]? newest = null;
        // TakeState gives null when there is nothing new, so the last state seen is kept; the
        // pattern accepts only a one-byte array holding 20.
        await Until(() => (newest = joiner.TakeState(copy) ?? newest) is [20]);
        await Until(() => master.PingMs > 0);

        joiner.LeaveRoom();
        await Until(() => Took(master, masterNotices, RaceNoticeKind.OtherPlayerLeft));
        Assert.Equal(1, master.PlayerCount);
        // Leaving the room also drops the joiner's copies of the master's objects.
        Assert.Equal(-1, joiner.FindCopy("PreSyncServer(Clone)"));
    }

    [Fact]
    public async Task InLockstepAHeldCallWaitsForItsAwaitAndThePaceWordNeverReachesTheGame()
    {
        double gameTime = 0;
        // Both clients share one pacing, whose lambda captures gameTime, so each assignment below
        // moves the clock for both.
        var pacing = new RequestPacing(() => gameTime, lockstep: true);
        using var master = new SignalRRaceConnection(address, pacing);
        using var joiner = new SignalRRaceConnection(address, pacing);
        joiner.HoldUntilAwaited(["SendSyncServer"]);
        var joinerNotices = new List<RaceNotice>();

        master.Connect("v1.0", "Ann");
        joiner.Connect("v1.0", "Bob");
        gameTime = 1;
        // There is no polling here: once the clock has moved on, a lockstep client must show the
        // answer on the very next read.
        Assert.True(master.IsConnected && joiner.IsConnected);
        master.CreateRoom(null, 2);
        gameTime = 2;
        Assert.True(master.InRoom);
        joiner.JoinRandomRoom();
        gameTime = 3;
        Assert.Equal((true, 2), (joiner.InRoom, joiner.PlayerCount));

        // The pace word and a held call go first, an ordinary call last: once that one is here, all three came.
        master.KeepPace();
        gameTime = 3.6;
        master.KeepPace();
        master.Call(RaceTarget.Others, "SendSyncServer");
        master.Call(RaceTarget.Others, "SendJoinRoom", [1]);
        await Until(() => Took(joiner, joinerNotices, RaceNoticeKind.Call));
        // SendSyncServer was sent first yet is missing, which shows it is being held. The pace
        // words have arrived by now as well and must not appear as calls.
        Assert.Equal(["SendJoinRoom"], joinerNotices.Where(n => n.Kind == RaceNoticeKind.Call).Select(n => n.Method));

        // Awaiting the call releases it, and it is then the only notice left to take.
        joiner.AwaitCall("SendSyncServer");
        Assert.Equal(["SendSyncServer"], joiner.TakeNotices().Select(n => n.Method));
    }

    [Fact]
    public async Task TheLobbysRequestsMeetTheRelaysRoomRules()
    {
        using var ann = new SignalRRaceConnection(address);
        using var bob = new SignalRRaceConnection(address);
        using var cat = new SignalRRaceConnection(address);
        // Notices can be taken only once, so each client needs a list that lives through the whole
        // test.
        var seen = new Dictionary<IRaceConnection, List<RaceNotice>> { [ann] = [], [bob] = [], [cat] = [] };
        foreach (var (client, name) in new[] { (ann, "Ann"), (bob, "Bob"), (cat, "Cat") })
        {
            client.Connect("v1.0", name);
        }

        await Until(() => ann.IsConnected && bob.IsConnected && cat.IsConnected);

        ann.CreateRoom("Alpha", 2);
        await Until(() => ann.InRoom);
        Assert.Equal("Alpha", ann.RoomName);
        bob.RefreshRooms();
        await Until(() => bob.Rooms.Count == 1);
        Assert.Equal(new RaceRoom("Alpha", 1, 2), bob.Rooms[0]);

        // The name is compared without its outer spaces, so " Alpha " clashes with "Alpha".
        cat.CreateRoom(" Alpha ", 2); // the name is taken
        cat.JoinRoom("Nowhere"); // no such room
        await Until(() => Refusals(cat, seen[cat]) == 2);
        Assert.Equal(["create", "join"], seen[cat].Where(n => n.Kind == RaceNoticeKind.RequestRefused).Select(n => n.Request));

        bob.JoinRoom("Alpha");
        await Until(() => bob.InRoom && ann.PlayerCount == 2);
        Assert.Equal("Alpha", bob.RoomName);
        cat.JoinRoom("Alpha"); // full
        // A failed random join has its own notice kind and is no refusal. The total therefore goes
        // from 2 to 3, for the full room alone.
        cat.JoinRandomRoom(); // no open room left
        await Until(() => Refusals(cat, seen[cat]) == 3 && seen[cat].Any(n => n.Kind == RaceNoticeKind.RandomJoinFailed));
        Assert.False(cat.InRoom);
        cat.RefreshRooms();
        // An empty list looks the same as an answer that has not come yet, so there is no
        // condition to poll for and the test gives the answer a fixed time.
        await Task.Delay(300);
        Assert.Empty(cat.Rooms);
    }

    [Fact]
    public async Task AnotherVersionIsNotAdmitted()
    {
        using var client = new SignalRRaceConnection(address);
        client.Connect("v0.9", "Ann");
        // Staying unconnected can only be seen by waiting, so the client gets half a second in
        // which it could have connected.
        await Task.Delay(500);
        Assert.False(client.IsConnected);
    }

    /// <summary>
    /// Takes new notices into the list, then counts over the whole list, so the result is a running
    /// total and not the number since the last call.
    /// </summary>
    private static int Refusals(IRaceConnection connection, List<RaceNotice> seen)
    {
        seen.AddRange(connection.TakeNotices());
        return seen.Count(n => n.Kind == RaceNoticeKind.RequestRefused);
    }

    private static bool Took(IRaceConnection connection, List<RaceNotice> seen, RaceNoticeKind kind)
    {
        seen.AddRange(connection.TakeNotices());
        return seen.Any(n => n.Kind == kind);
    }

    /// <summary>
    /// Runs the condition again every ten milliseconds, so a condition may also do work such as
    /// taking notices, as long as it can be repeated. Running out of time fails the test through
    /// the assertion.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the race service did not get there in time");
            await Task.Delay(10);
        }
    }
}
