/*
 * Exercises the lobby rules of the relay hub by letting several SignalR clients act on one running
 * server. xUnit builds a new instance for each test case and awaits InitializeAsync before it and
 * DisposeAsync after it, so each case has a relay of its own and the room names used by several
 * tests cannot collide. Inside a test the steps build on each other: each call changes the room
 * that the next assertion looks at. Answers are checked on the caller's side through return values
 * and on the other players' side through WaitForAsync on the pushed events.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>The lobby and its rooms, through a real client against a real relay.</summary>
public sealed class RoomRuleTests : IAsyncLifetime
{
    private RunningRelay relay = null!;

    public async Task InitializeAsync() => relay = await RunningRelay.StartAsync();

    public async Task DisposeAsync() => await relay.DisposeAsync();

    [Theory]
    [InlineData("zarnell", "v0.9")]
    [InlineData("zarnell", "")]
    [InlineData("other-game", "v1.0")]
    public async Task HelloWithAnotherVersionOrApplicationIsRefused(string appId, string version)
    {
        // Connecting with a null player leaves the hello unsent, so the test can invoke it by hand
        // with the arguments of each case.
        await using var client = await RelayClient.ConnectAsync(relay.BaseAddress, player: null);
        await Assert.ThrowsAsync<HubException>(() => client.Connection.InvokeAsync<string>("Hello", appId, version, "Pat"));
    }

    [Fact]
    public async Task NothingButHelloIsServedBeforeHello()
    {
        await using var client = await RelayClient.ConnectAsync(relay.BaseAddress, player: null);
        var error = await Assert.ThrowsAsync<HubException>(() => client.ListAsync());
        Assert.Contains("hello", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task NamedRoomIsListedJoinedByNameAndRefusedWhenTakenFullOrClosed()
    {
        await using var master = await relay.ConnectAsync("Ann");
        await using var joiner = await relay.ConnectAsync("Bob");
        await using var third = await relay.ConnectAsync("Cy");

        var created = await master.CreateAsync("Room7");
        Assert.Equal((JoinOutcome.Joined, "Room7", true), (created.Outcome, created.Room, created.IsMaster));
        Assert.Equal(["Ann"], created.Players);
        Assert.Equal("Room7", (await master.WaitForAsync(RaceEvents.RoomCreated)).Arg<string>(0));
        // One player is in and two is the most a room takes: Bob fills it below, after which it is
        // no longer listed and Cy is answered Full.
        Assert.Equal([new RoomInfo("Room7", 1, 2)], await joiner.ListAsync());
        Assert.Equal(JoinOutcome.NameTaken, (await third.CreateAsync("Room7")).Outcome);

        var joined = await joiner.JoinAsync("Room7");
        Assert.Equal(["Ann", "Bob"], joined.Players);
        Assert.False(joined.IsMaster);
        Assert.Equal(["Ann", "Bob"], (await master.WaitForAsync(RaceEvents.PlayerJoined)).Arg<string[]>(1));
        Assert.Empty(await third.ListAsync());
        Assert.Equal(JoinOutcome.Full, (await third.JoinAsync("Room7")).Outcome);
        Assert.Equal(JoinOutcome.Missing, (await third.JoinAsync("Room8")).Outcome);

        await joiner.Connection.InvokeAsync("LeaveRoom");
        await joiner.WaitForAsync(RaceEvents.RoomLeft);
        Assert.Equal(["Ann"], (await master.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));
        // Bob has already left, so he has no room to close and gets false, while Ann, still inside
        // as master, gets true.
        Assert.False(await joiner.Connection.InvokeAsync<bool>("CloseRoom"));
        Assert.True(await master.Connection.InvokeAsync<bool>("CloseRoom"));
        Assert.Empty(await third.ListAsync());
        // Ann is alone in Room7, so there is a free place; the refusal must come from the closing,
        // and must differ from Full and from the Missing given for Room8.
        Assert.Equal(JoinOutcome.Closed, (await third.JoinAsync("Room7")).Outcome);
    }

    [Fact]
    public async Task RandomJoinFailsWithoutAnOpenRoomAndOtherwiseTakesTheOldestVisibleOne()
    {
        await using var first = await relay.ConnectAsync("Ann");
        await using var second = await relay.ConnectAsync("Bob");
        await using var third = await relay.ConnectAsync("Cy");

        Assert.Equal(JoinOutcome.NoOpenRoom, (await first.JoinRandomAsync()).Outcome);
        await first.WaitForAsync(RaceEvents.RandomJoinFailed);

        // The hidden room is created first and also has a free place, so the random join below
        // would land in it if visibility were ignored.
        await first.CreateAsync("Hidden", visible: false);
        // With no name given the relay makes up one of 32 characters, so the later checks have to
        // take the name from the answer.
        var unnamed = await second.CreateAsync(null);
        Assert.Equal(32, unnamed.Room.Length);
        Assert.Equal([new RoomInfo(unnamed.Room, 1, 2)], await third.ListAsync());

        var random = await third.JoinRandomAsync();
        Assert.Equal(unnamed.Room, random.Room);
        Assert.Equal(["Bob", "Cy"], random.Players);
        Assert.Equal(["Bob", "Cy"], (await third.WaitForAsync(RaceEvents.RoomJoined)).Arg<string[]>(1));
        Assert.Equal(JoinOutcome.AlreadyInRoom, (await third.JoinAsync("Hidden")).Outcome);
    }

    [Fact]
    public async Task EmptyRoomIsDeletedAndTheRemainingPlayerBecomesMaster()
    {
        await using var master = await relay.ConnectAsync("Ann");
        await using var joiner = await relay.ConnectAsync("Bob");
        await master.CreateAsync("Race");
        await joiner.JoinAsync("Race");

        // The await using declaration disposes master once more when the test ends, so the
        // client's DisposeAsync has to bear a second call.
        await master.DisposeAsync();
        Assert.Equal(["Bob"], (await joiner.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));
        // A true answer from CloseRoom is the proof that mastership passed to Bob when Ann's
        // connection went.
        Assert.True(await joiner.Connection.InvokeAsync<bool>("CloseRoom"));

        await joiner.Connection.InvokeAsync("LeaveRoom");
        // The room was closed a moment ago, so Missing instead of Closed shows that it went with
        // its last player, and the create below shows that its name is free again.
        Assert.Equal(JoinOutcome.Missing, (await joiner.JoinAsync("Race")).Outcome);
        Assert.Equal(JoinOutcome.Joined, (await joiner.CreateAsync("Race")).Outcome);
    }

    [Fact]
    public async Task OnlyTheMasterKicksAndTheKickedPlayerCanNoLongerActInTheRoom()
    {
        await using var master = await relay.ConnectAsync("Ann");
        await using var joiner = await relay.ConnectAsync("Bob");
        await master.CreateAsync("Race");
        await joiner.JoinAsync("Race");

        Assert.False(await joiner.Connection.InvokeAsync<bool>("KickPlayer", "Ann"));
        // Even the master gets false when naming herself, so a kick cannot empty the room or leave
        // it without a master.
        Assert.False(await master.Connection.InvokeAsync<bool>("KickPlayer", "Ann"));
        Assert.True(await master.Connection.InvokeAsync<bool>("KickPlayer", "Bob"));
        Assert.Equal("Race", (await joiner.WaitForAsync(RaceEvents.RoomLeft)).Arg<string>(0));
        Assert.Equal(["Ann"], (await master.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));

        var error = await Assert.ThrowsAsync<HubException>(() => joiner.CallAsync(CallTarget.All, "SendStartGame"));
        Assert.Contains("not in a room", error.Message, StringComparison.Ordinal);
        // The kick frees the place: the room is back in the list with one of two players.
        Assert.Equal([new RoomInfo("Race", 1, 2)], await joiner.ListAsync());
    }
}
