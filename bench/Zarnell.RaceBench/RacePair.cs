/*
 * Plays both sides of one race over two hub connections and records what passes between them in
 * the shared tally. StartAsync connects both, joins them in a room and goes through the start
 * calls; it must finish before SendFramesAsync, which needs the object ids it obtains. Both ends
 * live in this process, so a frame's send stamp and its arrival time come from the same clock.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Zarnell.Server.Race;

namespace Zarnell.RaceBench;

/// <summary>
/// One race: a master and a joiner in a named room, the start handshake, then both streaming frames at 10 per
/// second, each frame stamped with the sender's clock so that the receiver measures the relay's latency.
/// </summary>
public sealed class RacePair(int index, Uri server, int frameBytes, RaceTally tally) : IAsyncDisposable
{
    private readonly HubConnection master = Connection(server);
    private readonly HubConnection joiner = Connection(server);
    /// <summary>
    /// Ids returned by CreateObject, null until StartAsync gets that far; each side's frames name
    /// its own object.
    /// </summary>
    private string? masterObject;
    private string? joinerObject;

    public async Task StartAsync()
    {
        foreach (var (hub, name) in new[] { (master, "M" + index), (joiner, "J" + index) })
        {
            // Handlers are registered before the connection starts, so no early message goes
            // uncounted.
            hub.On<string, string, byte[]>(RaceEvents.Call, (_, _, _) => tally.ControlReceived());
            // The first eight payload bytes hold the timestamp that Frame wrote; arrival time
            // minus that is the latency in Stopwatch ticks.
            hub.On<string, byte[]>(RaceEvents.State, (_, payload) => tally.Frame(Stopwatch.GetTimestamp() - BinaryPrimitives.ReadInt64LittleEndian(payload)));
            await hub.StartAsync();
            await hub.InvokeAsync<string>("Hello", RaceSettings.DefaultAppId, RaceLimits.Version, name);
        }

        string room = "race-" + index;
        await master.InvokeAsync<RoomAnswer>("CreateRoom", room, 2, false);
        await joiner.InvokeAsync<RoomAnswer>("JoinRoom", room);

        // The handshake: close, two mirrored objects, the three calls.
        await master.InvokeAsync<bool>("CloseRoom");
        masterObject = await master.InvokeAsync<string>("CreateObject", "PreSyncServer", (byte[]?)null);
        await Control(master, CallTarget.Others, "SendSyncServer");
        joinerObject = await joiner.InvokeAsync<string>("CreateObject", "PreSyncClient", (byte[]?)null);
        await Control(joiner, CallTarget.Master, "SendSyncClient");
        // All reaches the sender as well, hence two receivers where the earlier calls have one.
        await Control(master, CallTarget.All, "SendStartGame", expected: 2);
    }

    /// <summary>Streams one frame from each side.</summary>
    public Task SendFramesAsync() => Task.WhenAll(Frame(master, masterObject!), Frame(joiner, joinerObject!));

    public async ValueTask DisposeAsync()
    {
        await master.DisposeAsync();
        await joiner.DisposeAsync();
    }

    /// <summary>
    /// The relative "race" resolves beneath the server's address, which therefore has to end in a
    /// slash if it has a path.
    /// </summary>
    private static HubConnection Connection(Uri server) =>
        new HubConnectionBuilder().WithUrl(new Uri(server, "race")).AddMessagePackProtocol().Build();

    private async Task Control(HubConnection from, CallTarget target, string method, int expected = 1)
    {
        // Counted before the call, so a delivery that never happens shows up as lost.
        tally.ControlSent(expected);
        await from.InvokeAsync("Call", target, method, new byte[8]);
    }

    private async Task Frame(HubConnection from, string id)
    {
        // A new buffer per frame, as sends may overlap. It needs at least 8 bytes, or writing the
        // stamp throws.
        var payload = new byte[frameBytes];
        BinaryPrimitives.WriteInt64LittleEndian(payload, Stopwatch.GetTimestamp());
        tally.FrameSent();
        // SendAsync does not wait for the hub method to finish, unlike the InvokeAsync used for
        // control calls.
        await from.SendAsync("SendState", id, payload);
    }
}
