/*
 * Exercises what two players in one room send each other through the relay: calls by target,
 * mirrored objects and their state frames. Each test gets its own relay with Ann as master and Bob
 * as joiner, because xUnit builds a new instance and runs InitializeAsync per test. Proving that
 * something did not arrive needs a later message that did, so several tests send a "Marker" call
 * and inspect Pending once it is in. One test drives MirroredObject directly, without a
 * connection.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>Remote calls, mirrored objects and the state stream between the two players of a room.</summary>
public sealed class CallRouteTests : IAsyncLifetime
{
    private RunningRelay relay = null!;
    private RelayClient master = null!;
    private RelayClient joiner = null!;

    public async Task InitializeAsync()
    {
        relay = await RunningRelay.StartAsync();
        master = await relay.ConnectAsync("Ann");
        joiner = await relay.ConnectAsync("Bob");
        // Ann must create the room before Bob joins it; being its creator is what makes her the
        // target of CallTarget.Master.
        await master.CreateAsync("Race");
        await joiner.JoinAsync("Race");
    }

    public async Task DisposeAsync()
    {
        await master.DisposeAsync();
        await joiner.DisposeAsync();
        await relay.DisposeAsync();
    }

    /// <summary>
    /// The flags read: sent by the master, master receives, joiner receives. Others leaves out the
    /// sender, while All includes it.
    /// </summary>
    [Theory]
    [InlineData(CallTarget.Others, false, true, false)]
    [InlineData(CallTarget.Master, false, true, false)]
    [InlineData(CallTarget.All, true, true, true)]
    public async Task CallsReachTheirTargetsOnly(CallTarget target, bool fromMaster, bool masterGets, bool joinerGets)
    {
        var sender = fromMaster ? master : joiner;
        await sender.CallAsync(target, "AskJoinRoom", "Bob"u8.ToArray());
        // Follows the tested call from the same sender to both players. Once a client has the
        // marker, an earlier call meant for it must have arrived too, so a missing one is really
        // missing and no sleep is needed.
        await sender.CallAsync(CallTarget.All, "Marker");

        foreach (var (client, expected) in new[] { (master, masterGets), (joiner, joinerGets) })
        {
            await client.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "Marker");
            // The wait has already taken the marker out, so only the tested call can be left here.
            var calls = client.Pending().Where(e => e.Name == RaceEvents.Call).ToList();
            Assert.Equal(expected, calls.Count == 1);
            if (expected)
            {
                Assert.Equal(sender.Player, calls[0].Arg<string>(0));
                Assert.Equal("AskJoinRoom", calls[0].Arg<string>(1));
                Assert.Equal("Bob"u8.ToArray(), calls[0].Arg<byte[]>(2));
            }
        }
    }

    [Fact]
    public async Task MirroredObjectArrivesAsACloneBeforeTheSendersLaterCall()
    {
        string id = await master.Connection.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null);
        await master.CallAsync(CallTarget.Others, "SendSyncServer");

        // Waits for the later call first. The creation message must then already be pending, which
        // proves the order.
        var call = await joiner.WaitForAsync(RaceEvents.Call);
        Assert.Equal("SendSyncServer", call.Arg<string>(1));
        var created = Assert.Single(joiner.Pending(), e => e.Name == RaceEvents.ObjectCreated);
        // The fourth argument, the creation data, is left out of the comparison. The prefab name
        // comes back with "(Clone)" added.
        Assert.Equal([id, "Ann", "PreSyncServer(Clone)"], created.Args[..3]);
        // The creator learns the id from the return value of CreateObject and gets no event for
        // its own object.
        Assert.DoesNotContain(master.Pending(), e => e.Name == RaceEvents.ObjectCreated);

        await master.Connection.InvokeAsync("DestroyObject", id);
        Assert.Equal(id, (await joiner.WaitForAsync(RaceEvents.ObjectDestroyed)).Arg<string>(0));
    }

    [Fact]
    public async Task StateStreamDeliversTheNewestFrameToTheOtherPlayerOnly()
    {
        string id = await master.Connection.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null);
        for (byte frame = 1; frame <= 30; frame++)
        {
            await master.Connection.InvokeAsync("SendState", id, new byte[] { frame });
        }

        // Frames may be skipped when newer ones overtake them, so only the last, 30, is certain to
        // come.
        var last = await joiner.WaitForAsync(RaceEvents.State, e => e.Arg<byte[]>(1)[0] == 30);
        Assert.Equal(id, last.Arg<string>(0));
        var frames = joiner.Pending().Where(e => e.Name == RaceEvents.State).Select(e => (int)e.Arg<byte[]>(1)[0]).ToList();
        // Equal to its own sorted copy means ascending: 1, 2, 7 passes with gaps, 2, 1 does not.
        Assert.Equal(frames.Order(), frames);
        Assert.DoesNotContain(master.Pending(), e => e.Name == RaceEvents.State);

        // Someone else's object id is not the caller's to stream.
        await joiner.Connection.InvokeAsync("SendState", id, new byte[] { 99 });
        // The foreign SendState returns without an error, so its rejection shows only as a frame
        // that never reaches the master; the marker tells when to look.
        await joiner.CallAsync(CallTarget.All, "Marker");
        await master.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "Marker");
        Assert.DoesNotContain(master.Pending(), e => e.Name == RaceEvents.State);
    }

    [Fact]
    public async Task LeavingDestroysTheLeaversObjectsForTheOther()
    {
        string id = await joiner.Connection.InvokeAsync<string>("CreateObject", "PreSyncClient", (byte[]?)null);
        await master.WaitForAsync(RaceEvents.ObjectCreated);
        await joiner.Connection.InvokeAsync("LeaveRoom");
        Assert.Equal(id, (await master.WaitForAsync(RaceEvents.ObjectDestroyed)).Arg<string>(0));
        await master.WaitForAsync(RaceEvents.PlayerLeft);
    }

    [Fact]
    public async Task PingAnswersTheStamp()
    {
        Assert.Equal(123456789L, await master.Connection.InvokeAsync<long>("Ping", 123456789L));
    }

    [Fact]
    public void NewerStateReplacesTheOneWaitingWhileASendIsUnderWay()
    {
        var mirrored = new MirroredObject("a.1", "a", "Race", "PreSyncServer(Clone)");
        // True tells the caller to start sending. While that send runs, Offer returns false and
        // only replaces the waiting frame, so 3 overwrites 2 and 2 is never sent.
        Assert.True(mirrored.Offer([1]));
        Assert.Equal([1], mirrored.TakeWaiting());
        Assert.False(mirrored.Offer([2]));
        Assert.False(mirrored.Offer([3]));
        Assert.Equal([3], mirrored.TakeWaiting());
        // Finding nothing waiting ends the send, which is why the next Offer returns true again. A
        // sender must therefore keep taking until it gets null.
        Assert.Null(mirrored.TakeWaiting());
        Assert.True(mirrored.Offer([4]));
    }

    [Fact]
    public async Task CallsOutsideARoomOrWithBadNamesAreRefused()
    {
        await using var loner = await relay.ConnectAsync("Cy");
        await Assert.ThrowsAsync<HubException>(() => loner.CallAsync(CallTarget.All, "SendStartGame"));
        await Assert.ThrowsAsync<HubException>(() => loner.Connection.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null));
        await Assert.ThrowsAsync<HubException>(() => master.CallAsync(CallTarget.All, "Send;Drop"));
        // A cast lets any number into the enum, so the relay has to check the target it receives.
        await Assert.ThrowsAsync<HubException>(() => master.CallAsync((CallTarget)7, "SendStartGame"));
        await Assert.ThrowsAsync<HubException>(() => master.Connection.InvokeAsync<string>("CreateObject", "../x", (byte[]?)null));
    }
}
