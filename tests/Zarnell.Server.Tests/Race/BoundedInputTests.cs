/*
 * Checks the limits the relay puts on its clients, mostly through real connections to a relay
 * started for each test. Names are cleaned, payloads have byte caps, and message rate and silence
 * are bounded per connection. Most tests pair the offending client with a second one and finish by
 * showing that the second is still served. Refusals come in three forms: a HubException, an
 * outcome in the answer, or a closed connection.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>What a hostile or broken peer may send: names, sizes, rates and silence, none of which harms the others.</summary>
public sealed class BoundedInputTests
{
    /// <summary>
    /// The last row sends 40 characters and keeps the first 32. Tabs and line breaks inside a name
    /// vanish like semicolons, without leaving a space.
    /// </summary>
    [Theory]
    [InlineData("  Pat  ", "Pat")]
    [InlineData("A;B;;C", "ABC")]
    [InlineData("Tab\tLine\n", "TabLine")]
    [InlineData("0123456789012345678901234567890123456789", "01234567890123456789012345678901")]
    public void NamesAreTrimmedStrippedOfSemicolonsAndCapped(string sent, string kept) => Assert.Equal(kept, RaceNames.Clean(sent));

    [Fact]
    public async Task NamesAreCleanedOnTheWayInAndAnEmptyOneIsRefused()
    {
        await using var relay = await RunningRelay.StartAsync();
        await using var client = await relay.ConnectAsync(" Pat;x ");
        Assert.Equal("Patx", client.Player);
        // The semicolon becomes a space before sending, so the relay receives "  My Room " and
        // must trim the ends while keeping the inner space.
        Assert.Equal("My Room", (await client.CreateAsync("  My;Room ".Replace(";", " ", StringComparison.Ordinal))).Room);

        // A null player skips the greeting in ConnectAsync, which leaves the test free to send its
        // own Hello and see it fail.
        await using var blank = await RelayClient.ConnectAsync(relay.BaseAddress, player: null);
        await Assert.ThrowsAsync<HubException>(() => blank.Connection.InvokeAsync<string>("Hello", RaceSettings.DefaultAppId, RaceLimits.Version, " ;; "));
        // An unusable room name is reported as an outcome in the answer, whereas an unusable
        // player name makes Hello throw.
        Assert.Equal(JoinOutcome.BadName, (await (await relay.ConnectAsync("Cy")).CreateAsync(";"))!.Outcome);
    }

    [Fact]
    public async Task PayloadsOverTheirCapsAreRefusedAndOversizedMessagesDropOnlyTheirSender()
    {
        await using var relay = await RunningRelay.StartAsync();
        await using var master = await relay.ConnectAsync("Ann");
        await using var joiner = await relay.ConnectAsync("Bob");
        await master.CreateAsync("Race");
        await joiner.JoinAsync("Race");
        string id = await master.Connection.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null);

        // Each cap is tried at its exact size, which must arrive whole, and at one byte more,
        // which must be refused. The refusals leave the connection open, since the same client
        // goes on sending.
        await master.CallAsync(CallTarget.Others, "SendSyncAvatar", new byte[RaceLimits.MaxCallBytes]);
        Assert.Equal(RaceLimits.MaxCallBytes, (await joiner.WaitForAsync(RaceEvents.Call)).Arg<byte[]>(2).Length);
        await Assert.ThrowsAsync<HubException>(() => master.CallAsync(CallTarget.Others, "SendSyncAvatar", new byte[RaceLimits.MaxCallBytes + 1]));
        await Assert.ThrowsAsync<HubException>(() => master.Connection.InvokeAsync("SendState", id, new byte[RaceLimits.MaxStateBytes + 1]));
        await master.Connection.InvokeAsync("SendState", id, new byte[RaceLimits.MaxStateBytes]);
        Assert.Equal(RaceLimits.MaxStateBytes, (await joiner.WaitForAsync(RaceEvents.State)).Arg<byte[]>(1).Length);

        // A message over the hub's size limit closes the sender's connection; the other player is told and served on.
        await Assert.ThrowsAnyAsync<Exception>(() => master.CallAsync(CallTarget.Others, "SendSyncAvatar", new byte[RaceLimits.MaxMessageBytes + 1]));
        // The second argument of PlayerLeft lists who remains, so only Bob is in it.
        Assert.Equal(["Bob"], (await joiner.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));
        Assert.Equal(JoinOutcome.Joined, (await (await relay.ConnectAsync("Cy")).JoinAsync("Race")).Outcome);
    }

    [Fact]
    public async Task AConnectionOverItsMessageRateIsRefusedWhileAnotherIsServed()
    {
        await using var relay = await RunningRelay.StartAsync(messagesPerSecond: 5);
        await using var flooder = await relay.ConnectAsync("Ann");
        await using var calm = await relay.ConnectAsync("Bob");

        var refusals = 0;
        for (int i = 0; i < 30; i++)
        {
            try
            {
                await flooder.Connection.InvokeAsync<long>("Ping", i);
            }
            catch (HubException)
            {
                refusals++;
            }
        }

        // How many pings pass depends on how long the loop takes, so the range is wide: at least
        // 10 of 30 refused, and at least one answered.
        Assert.InRange(refusals, 10, 29);
        Assert.Equal(7L, await calm.Connection.InvokeAsync<long>("Ping", 7L));
    }

    [Fact]
    public async Task ASilentClientIsDroppedAfterTheHeartbeatTimeoutAndTheOtherPlayerIsTold()
    {
        await using var relay = await RunningRelay.StartAsync(timeoutSeconds: 2);
        // Pinging only once an hour makes this client look dead to a relay with a 2-second
        // timeout. Its own server timeout is raised to two hours so that it does not hang up
        // first. Bob pings every half second, well inside the limit.
        await using var silent = await RelayClient.ConnectAsync(relay.BaseAddress, "Ann", builder =>
            builder.WithKeepAliveInterval(TimeSpan.FromHours(1)).WithServerTimeout(TimeSpan.FromHours(2)));
        await using var player = await RelayClient.ConnectAsync(relay.BaseAddress, "Bob", builder => builder.WithKeepAliveInterval(TimeSpan.FromSeconds(0.5)));
        await silent.CreateAsync("Race");
        await player.JoinAsync("Race");

        Assert.Equal(["Bob"], (await player.WaitForAsync(RaceEvents.PlayerLeft)).Arg<string[]>(1));
        Assert.Equal(HubConnectionState.Connected, player.Connection.State);
    }
}
