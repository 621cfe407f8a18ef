/*
 * Wraps a SignalR connection to the relay and turns each message it receives into a RelayEvent
 * that tests can wait for or inspect. Connection handlers put events into a concurrent queue;
 * WaitForAsync and Pending first drain it into a plain list and then work on that list. A wait
 * removes the event it returns, so Pending shows only what no wait has taken. The remaining
 * methods are thin calls to hub methods by name.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>A real SignalR client (MessagePack) of the relay that records every message it is sent.</summary>
public sealed class RelayClient : IAsyncDisposable
{
    /// <summary>
    /// Bounds each wait. It has to stay longer than the slowest event a test expects, such as the
    /// drop after a 2-second heartbeat timeout.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private readonly ConcurrentQueue<RelayEvent> received = new();
    /// <summary>
    /// Not synchronised: handlers touch only the queue, and one client must not be used by two
    /// waits at once.
    /// </summary>
    private readonly List<RelayEvent> seen = [];

    private RelayClient(HubConnection connection)
    {
        Connection = connection;
        // The type arguments must match what the relay sends, in order, and fix the index a test
        // passes to Arg: for Call, 0 is the sender, 1 the method, 2 the bytes. An event without a
        // line here is not recorded, and a wait for it times out.
        Record<string>(RaceEvents.RoomCreated);
        Record<string>(RaceEvents.RoomLeft);
        Record(RaceEvents.RandomJoinFailed);
        Record<string, string[], bool>(RaceEvents.RoomJoined);
        Record<string, string[]>(RaceEvents.PlayerJoined);
        Record<string, string[]>(RaceEvents.PlayerLeft);
        Record<string, string, byte[]>(RaceEvents.Call);
        Record<string, string, string, byte[]>(RaceEvents.ObjectCreated);
        Record<string>(RaceEvents.ObjectDestroyed);
        Record<string, byte[]>(RaceEvents.State);
        connection.Closed += error =>
        {
            // Recorded like a message, so a lost connection shows up in the timeout text of a
            // failed wait. The error is null after a clean close.
            received.Enqueue(new RelayEvent("Closed", [error]));
            return Task.CompletedTask;
        };
    }

    public HubConnection Connection { get; }

    public string Player { get; private set; } = "";

    /// <summary>Connects to the relay at <paramref name="baseAddress"/>; says hello unless <paramref name="player"/> is null.</summary>
    public static async Task<RelayClient> ConnectAsync(Uri baseAddress, string? player, Action<IHubConnectionBuilder>? configure = null)
    {
        IHubConnectionBuilder builder = new HubConnectionBuilder().WithUrl(new Uri(baseAddress, "race")).AddMessagePackProtocol();
        // Runs after the defaults and before Build, so a test can still change timings such as the
        // keep-alive interval.
        configure?.Invoke(builder);
        var client = new RelayClient(builder.Build());
        await client.Connection.StartAsync();
        if (player != null)
        {
            // Keeps the name the relay answers with, not the one sent: " Pat;x " becomes "Patx".
            client.Player = await client.Connection.InvokeAsync<string>("Hello", RaceSettings.DefaultAppId, RaceLimits.Version, player);
        }

        return client;
    }

    public Task<RoomAnswer> CreateAsync(string? room, bool visible = true) => Connection.InvokeAsync<RoomAnswer>("CreateRoom", room, 2, visible);

    public Task<RoomAnswer> JoinAsync(string room) => Connection.InvokeAsync<RoomAnswer>("JoinRoom", room);

    public Task<RoomAnswer> JoinRandomAsync() => Connection.InvokeAsync<RoomAnswer>("JoinRandomRoom");

    public Task<RoomInfo[]> ListAsync() => Connection.InvokeAsync<RoomInfo[]>("ListRooms");

    public Task CallAsync(CallTarget target, string method, byte[]? argument = null) => Connection.InvokeAsync("Call", target, method, argument);

    /// <summary>Waits for the next message of that name (and match), skipping none: earlier ones stay for later waits.</summary>
    public async Task<RelayEvent> WaitForAsync(string name, Func<RelayEvent, bool>? match = null)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            Drain();
            // Takes the oldest match and leaves the rest in order. With Call A, State and Call
            // Marker pending, waiting for the marker leaves Call A and State.
            int index = seen.FindIndex(e => e.Name == name && (match == null || match(e)));
            if (index >= 0)
            {
                var found = seen[index];
                seen.RemoveAt(index);
                return found;
            }

            // Checked only after a search has failed, so an event that is already there is found
            // whatever the time.
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"{Player} got no {name}; got: {string.Join(", ", seen.Select(e => e.Name))}");
            }

            await Task.Delay(10);
        }
    }

    /// <summary>Every message received so far that was not taken by a wait, in order.</summary>
    public IReadOnlyList<RelayEvent> Pending()
    {
        Drain();
        // This is the live list, not a copy. A later wait or drain changes it, so copy it to keep
        // a snapshot.
        return seen;
    }

    public async ValueTask DisposeAsync() => await Connection.DisposeAsync();

    private void Drain()
    {
        while (received.TryDequeue(out var next))
        {
            seen.Add(next);
        }
    }

    /// <summary>
    /// One overload per argument count, because the client needs the parameter types to deserialise
    /// a message; the values are then boxed into one array.
    /// </summary>
    private void Record(string name) => Connection.On(name, () => received.Enqueue(new RelayEvent(name, [])));

    private void Record<T1>(string name) => Connection.On<T1>(name, a => received.Enqueue(new RelayEvent(name, [a])));

    private void Record<T1, T2>(string name) => Connection.On<T1, T2>(name, (a, b) => received.Enqueue(new RelayEvent(name, [a, b])));

    private void Record<T1, T2, T3>(string name) => Connection.On<T1, T2, T3>(name, (a, b, c) => received.Enqueue(new RelayEvent(name, [a, b, c])));

    private void Record<T1, T2, T3, T4>(string name) =>
        Connection.On<T1, T2, T3, T4>(name, (a, b, c, d) => received.Enqueue(new RelayEvent(name, [a, b, c, d])));
}
