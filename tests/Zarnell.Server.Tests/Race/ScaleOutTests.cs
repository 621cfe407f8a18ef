/*
 * Checks that relay nodes sharing one Redis behave as a single lobby. Two tests run both nodes
 * inside the test process through RunningRelay, and the third starts two separate server processes
 * through ServerProcessTests.StartAsync. What joins the nodes is the pair of Redis address and key
 * prefix: both nodes of a test get the same prefix, and each test makes a new one, so it begins
 * with no rooms. The tests then place players on different nodes and check that names, places,
 * mastership and events agree on both sides.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>Several relay nodes over one Redis: the room registry, the backplane, and two server processes raced across.</summary>
public sealed class ScaleOutTests
{
    [SkippableFact]
    public async Task RoomRulesHoldAcrossTwoNodes()
    {
        // Reading Address comes first because it skips or fails the test when no Redis is
        // configured, before any node has been started.
        string redis = TestRedis.Address, prefix = TestRedis.NewPrefix();
        await using var nodeA = await RunningRelay.StartAsync(redis: redis, redisPrefix: prefix);
        await using var nodeB = await RunningRelay.StartAsync(redis: redis, redisPrefix: prefix);
        await using var ann = await nodeA.ConnectAsync("Ann");
        await using var bob = await nodeB.ConnectAsync("Bob");
        await using var cy = await nodeB.ConnectAsync("Cy");
        await using var dee = await nodeA.ConnectAsync("Dee");

        Assert.Equal(JoinOutcome.NoOpenRoom, (await bob.JoinRandomAsync()).Outcome);
        await ann.CreateAsync("Hidden", visible: false);
        // Ann made this room on node A and Cy tries the name on node B, so the refusal needs a
        // registry both nodes see, and a hidden room holds its name too.
        Assert.Equal(JoinOutcome.NameTaken, (await cy.CreateAsync("Hidden")).Outcome);
        await cy.CreateAsync("Open");
        Assert.Equal([new RoomInfo("Open", 1, 2)], await bob.ListAsync());

        var joined = await bob.JoinRandomAsync();
        Assert.Equal(("Open", false), (joined.Room, joined.IsMaster));
        // Players come in order of joining, not by name: Cy created the room and Bob came second.
        Assert.Equal(["Cy", "Bob"], joined.Players);
        Assert.Empty(await ann.ListAsync());
        Assert.Equal(JoinOutcome.Full, (await dee.JoinAsync("Open")).Outcome);

        Assert.True(await cy.Connection.InvokeAsync<bool>("KickPlayer", "Bob"));
        await bob.WaitForAsync(RaceEvents.RoomLeft);
        // Bob was kicked by a player on his own node and must have lost his membership; Cy is
        // still master and may close.
        Assert.False(await bob.Connection.InvokeAsync<bool>("CloseRoom"));
        Assert.True(await cy.Connection.InvokeAsync<bool>("CloseRoom"));
        Assert.Equal(JoinOutcome.Closed, (await bob.JoinAsync("Open")).Outcome);

        await cy.Connection.InvokeAsync("LeaveRoom");
        Assert.Equal(JoinOutcome.Missing, (await bob.JoinAsync("Open")).Outcome);
    }

    [SkippableFact]
    public async Task ManyJoinersOnTwoNodesNeverPutThreePlayersInARoom()
    {
        string redis = TestRedis.Address, prefix = TestRedis.NewPrefix();
        await using var nodeA = await RunningRelay.StartAsync(redis: redis, redisPrefix: prefix);
        await using var nodeB = await RunningRelay.StartAsync(redis: redis, redisPrefix: prefix);
        await using var master = await nodeA.ConnectAsync("Host");
        await master.CreateAsync("Race");

        // Twelve clients alternate between the nodes: P0, P2 and so on connect to node A, P1, P3
        // and so on to node B.
        var joiners = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => (i % 2 == 0 ? nodeA : nodeB).ConnectAsync("P" + i)));
        try
        {
            // Every third joiner (P0, P3, P6, P9) takes the random path and the other eight join
            // by name, so both ways in compete for the same place from both nodes.
            var answers = await Task.WhenAll(joiners.Select((j, i) => i % 3 == 0 ? j.JoinRandomAsync() : j.JoinAsync("Race")));
            // Host holds one of the two places, so exactly one of the twelve may get in. The
            // eleven others see either Full, when they named the room, or NoOpenRoom, when they
            // asked for a random one.
            Assert.Single(answers, a => a.Outcome == JoinOutcome.Joined);
            Assert.All(answers.Where(a => a.Outcome != JoinOutcome.Joined), a => Assert.Contains(a.Outcome, new[] { JoinOutcome.Full, JoinOutcome.NoOpenRoom }));
        }
        finally
        {
            foreach (var joiner in joiners)
            {
                await joiner.DisposeAsync();
            }
        }
    }

    [SkippableFact]
    public async Task PlayersOnTwoServerProcessesRaceEachOther()
    {
        string redis = TestRedis.Address, prefix = TestRedis.NewPrefix();
        string dir = Path.Combine(Path.GetTempPath(), "zarnell-scaleout-" + Guid.NewGuid().ToString("N"));
        var (first, addressA) = await ServerProcessTests.StartAsync(dir + "a", "--redis", redis, "--redis-prefix", prefix);
        var (second, addressB) = await ServerProcessTests.StartAsync(dir + "b", "--redis", redis, "--redis-prefix", prefix);
        try
        {
            await using var master = await RelayClient.ConnectAsync(addressA, "Ann");
            await using var joiner = await RelayClient.ConnectAsync(addressB, "Bob");
            await master.CreateAsync(null);
            // Ann's room has a generated name that Bob never learns; he finds it through the
            // random join on the other process.
            Assert.Equal(["Ann", "Bob"], (await joiner.JoinRandomAsync()).Players);
            await master.WaitForAsync(RaceEvents.PlayerJoined);

            // The start handshake: mirrored objects and calls cross the nodes in the senders' order.
            Assert.True(await master.Connection.InvokeAsync<bool>("CloseRoom"));
            // The returned id is kept because states and the later destroy event refer to the
            // object by it, while the other player sees it announced under its name with "(Clone)"
            // added.
            string serverObject = await master.Connection.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null);
            await master.CallAsync(CallTarget.Others, "SendSyncServer");
            await joiner.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "SendSyncServer");
            // Pending is read without waiting, after the call has arrived. If the call could
            // overtake the creation sent before it, the object would be missing here.
            Assert.Contains(joiner.Pending(), e => e.Name == RaceEvents.ObjectCreated && e.Arg<string>(2) == "PreSyncServer(Clone)");
            string clientObject = await joiner.Connection.InvokeAsync<string>("CreateObject", "PreSyncClient", (byte[]?)null);
            await joiner.CallAsync(CallTarget.Master, "SendSyncClient");
            await master.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "SendSyncClient");
            Assert.Contains(master.Pending(), e => e.Name == RaceEvents.ObjectCreated && e.Arg<string>(2) == "PreSyncClient(Clone)");
            await master.CallAsync(CallTarget.All, "SendStartGame");
            // A call to All comes back to its sender as well, so both players wait for the start.
            await master.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "SendStartGame");
            await joiner.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "SendStartGame");

            await master.Connection.InvokeAsync("SendState", serverObject, new byte[] { 1, 2, 3 });
            await joiner.Connection.InvokeAsync("SendState", clientObject, new byte[] { 4, 5 });
            Assert.Equal(serverObject, (await joiner.WaitForAsync(RaceEvents.State)).Arg<string>(0));
            Assert.Equal([4, 5], (await master.WaitForAsync(RaceEvents.State)).Arg<byte[]>(1));

            // The joiner crashes out: the master is told it won.
            await joiner.Connection.InvokeAsync("LeaveRoom");
            Assert.Equal(["Ann"], (await master.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));
            // Bob's object is destroyed along with his leaving, and Ann is told its id.
            Assert.Equal(clientObject, (await master.WaitForAsync(RaceEvents.ObjectDestroyed)).Arg<string>(0));
        }
        finally
        {
            // Both processes have to be gone before their data folders can be deleted, hence the
            // wait after each kill.
            first.Kill();
            second.Kill();
            await first.WaitForExitAsync();
            await second.WaitForExitAsync();
            first.Dispose();
            second.Dispose();
            foreach (string data in new[] { dir + "a", dir + "b" }.Where(Directory.Exists))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
