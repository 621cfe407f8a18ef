using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Zarnell.Online;

/// <summary>
/// The race service over the game server's SignalR relay (MessagePack). Every request goes through one ordered
/// send loop, so the other device sees this device's messages in the order the game made them (an object exists
/// before the call that looks for it); reports are queued for the main thread.
/// </summary>
public sealed class SignalRRaceConnection : IRaceConnection
{
    /// <summary>The application identity the relay serves.</summary>
    public const string AppId = "zarnell";

    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(1);

    private readonly Uri hubAddress;
    private readonly Lock gate = new();
    private readonly ConcurrentQueue<RaceNotice> notices = new();
    private readonly Channel<Func<HubConnection, Task>> outgoing = Channel.CreateUnbounded<Func<HubConnection, Task>>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Dictionary<int, string?> ownObjects = [];
    private readonly Dictionary<int, byte[]> waitingStates = [];
    private readonly Dictionary<string, int> copyByServerId = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> copyNames = [];
    private readonly Dictionary<int, byte[]> receivedStates = [];
    private readonly CancellationTokenSource stop = new();
    private HubConnection? connection;
    private IReadOnlyList<RaceRoom> rooms = [];
    private int nextHandle;
    private bool connecting;
    private bool admitted;
    private bool inRoom;
    private bool isMaster;
    private int playerCount;
    private string roomName = "";
    private int pingMs;

    /// <param name="server">The game server's base address; the relay is its "race" path.</param>
    public SignalRRaceConnection(Uri server)
    {
        hubAddress = new Uri(server, "race");
        _ = Task.Run(SendLoopAsync);
        _ = Task.Run(PingLoopAsync);
    }

    public bool IsConnected
    {
        get
        {
            lock (gate)
            {
                return admitted;
            }
        }
    }

    public bool InRoom
    {
        get
        {
            lock (gate)
            {
                return inRoom;
            }
        }
    }

    public bool IsMaster
    {
        get
        {
            lock (gate)
            {
                return inRoom && isMaster;
            }
        }
    }

    public int PlayerCount
    {
        get
        {
            lock (gate)
            {
                return inRoom ? playerCount : 0;
            }
        }
    }

    public string RoomName
    {
        get
        {
            lock (gate)
            {
                return inRoom ? roomName : "";
            }
        }
    }

    public int PingMs => Volatile.Read(ref pingMs);

    public IReadOnlyList<RaceRoom> Rooms => Volatile.Read(ref rooms);

    public void Connect(string version, string player)
    {
        lock (gate)
        {
            if (admitted || connecting)
            {
                return;
            }

            connecting = true;
        }

        var hub = new HubConnectionBuilder()
            .WithUrl(hubAddress)
            .AddMessagePackProtocol()
            .WithKeepAliveInterval(TimeSpan.FromSeconds(5))
            .Build();
        Listen(hub);
        connection = hub;
        Enqueue(async h =>
        {
            try
            {
                await h.StartAsync(stop.Token);
                await h.InvokeAsync<string>("Hello", AppId, version, player, stop.Token);
                lock (gate)
                {
                    admitted = true;
                }
            }
            catch (Exception e) when (e is HttpRequestException or HubException or InvalidOperationException or IOException or OperationCanceledException)
            {
                // Not reachable now: the find dialog asks again on its next check.
                await h.DisposeAsync();
            }
            finally
            {
                lock (gate)
                {
                    connecting = false;
                }
            }
        });
    }

    public void JoinRandomRoom() => Enqueue(async h => Entered(await h.InvokeAsync<RaceRoomAnswer>("JoinRandomRoom"), refusal: null));

    public void CreateRoom(string? name, int maxPlayers) =>
        Enqueue(async h => Entered(await h.InvokeAsync<RaceRoomAnswer>("CreateRoom", name, maxPlayers, true), "create"));

    public void JoinRoom(string name) => Enqueue(async h => Entered(await h.InvokeAsync<RaceRoomAnswer>("JoinRoom", name), "join"));

    public void LeaveRoom() => Enqueue(h => h.InvokeAsync("LeaveRoom"));

    public void CloseRoom() => Enqueue(h => h.InvokeAsync<bool>("CloseRoom"));

    public void RefreshRooms() => Enqueue(async h => Volatile.Write(ref rooms, await h.InvokeAsync<RaceRoom[]>("ListRooms")));

    public void Call(RaceTarget target, string method, byte[]? argument = null) =>
        Enqueue(h => h.InvokeAsync("Call", target, method, argument ?? []));

    public int CreateObject(string template)
    {
        int handle;
        lock (gate)
        {
            handle = ++nextHandle;
            ownObjects[handle] = null;
        }

        Enqueue(async h =>
        {
            string id = await h.InvokeAsync<string>("CreateObject", template, (byte[]?)null);
            lock (gate)
            {
                if (ownObjects.ContainsKey(handle))
                {
                    ownObjects[handle] = id;
                }
            }
        });
        return handle;
    }

    public void DestroyObject(int handle)
    {
        lock (gate)
        {
            waitingStates.Remove(handle);
        }

        Enqueue(async h =>
        {
            string? id;
            lock (gate)
            {
                ownObjects.Remove(handle, out id);
            }

            if (id != null)
            {
                await h.InvokeAsync("DestroyObject", id);
            }
        });
    }

    public void SendState(int handle, byte[] payload)
    {
        lock (gate)
        {
            bool queued = waitingStates.ContainsKey(handle);
            waitingStates[handle] = payload;
            if (queued)
            {
                return;
            }
        }

        Enqueue(async h =>
        {
            string? id;
            byte[]? next;
            lock (gate)
            {
                waitingStates.Remove(handle, out next);
                id = ownObjects.GetValueOrDefault(handle);
            }

            if (id != null && next != null)
            {
                await h.SendAsync("SendState", id, next);
            }
        });
    }

    public int FindCopy(string name)
    {
        lock (gate)
        {
            foreach (var (copy, copyName) in copyNames)
            {
                if (copyName == name)
                {
                    return copy;
                }
            }

            return -1;
        }
    }

    public byte[]? TakeState(int copy)
    {
        lock (gate)
        {
            receivedStates.Remove(copy, out var state);
            return state;
        }
    }

    public IReadOnlyList<RaceNotice> TakeNotices()
    {
        if (notices.IsEmpty)
        {
            return [];
        }

        var taken = new List<RaceNotice>();
        while (notices.TryDequeue(out var notice))
        {
            taken.Add(notice);
        }

        return taken;
    }

    public void Dispose()
    {
        stop.Cancel();
        outgoing.Writer.TryComplete();
        connection?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(2));
        stop.Dispose();
    }

    private void Listen(HubConnection hub)
    {
        hub.On<string>("RoomCreated", _ => notices.Enqueue(new RaceNotice(RaceNoticeKind.RoomCreated)));
        hub.On<string, string[], bool>("RoomJoined", (room, players, master) =>
        {
            lock (gate)
            {
                (inRoom, isMaster, playerCount, roomName) = (true, master, players.Length, room);
            }

            notices.Enqueue(new RaceNotice(RaceNoticeKind.RoomJoined));
        });
        hub.On<string, string[]>("PlayerJoined", (_, players) => SetPlayers(players.Length, master: null));
        hub.On<string, string[]>("PlayerLeft", (_, players) =>
        {
            SetPlayers(players.Length, master: players.Length == 1 ? true : null);
            notices.Enqueue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        });
        hub.On<string>("RoomLeft", _ =>
        {
            LeftRoom();
            notices.Enqueue(new RaceNotice(RaceNoticeKind.RoomLeft));
        });
        hub.On("RandomJoinFailed", () => notices.Enqueue(new RaceNotice(RaceNoticeKind.RandomJoinFailed)));
        hub.On<string, string, byte[]>("Call", (_, method, argument) => notices.Enqueue(RaceNotice.CallOf(method, argument)));
        hub.On<string, string, string, byte[]>("ObjectCreated", (id, _, name, _) =>
        {
            lock (gate)
            {
                int copy = ++nextHandle;
                copyByServerId[id] = copy;
                copyNames[copy] = name;
            }
        });
        hub.On<string>("ObjectDestroyed", id =>
        {
            lock (gate)
            {
                if (copyByServerId.Remove(id, out int copy))
                {
                    copyNames.Remove(copy);
                    receivedStates.Remove(copy);
                }
            }
        });
        hub.On<string, byte[]>("State", (id, payload) =>
        {
            lock (gate)
            {
                if (copyByServerId.TryGetValue(id, out int copy))
                {
                    receivedStates[copy] = payload;
                }
            }
        });
        hub.Closed += _ =>
        {
            bool wasAdmitted;
            lock (gate)
            {
                wasAdmitted = admitted;
                admitted = false;
            }

            LeftRoom();
            if (wasAdmitted)
            {
                notices.Enqueue(new RaceNotice(RaceNoticeKind.ConnectionLost));
            }

            return Task.CompletedTask;
        };
    }

    private void Entered(RaceRoomAnswer answer, string? refusal)
    {
        if (answer.Outcome != RaceRoomOutcome.Joined && refusal != null)
        {
            notices.Enqueue(RaceNotice.Refused(refusal));
        }
    }

    private void SetPlayers(int count, bool? master)
    {
        lock (gate)
        {
            playerCount = count;
            isMaster = master ?? isMaster;
        }
    }

    private void LeftRoom()
    {
        lock (gate)
        {
            (inRoom, isMaster, playerCount) = (false, false, 0);
            ownObjects.Clear();
            waitingStates.Clear();
            copyByServerId.Clear();
            copyNames.Clear();
            receivedStates.Clear();
        }
    }

    private void Enqueue(Func<HubConnection, Task> send) => outgoing.Writer.TryWrite(send);

    private async Task SendLoopAsync()
    {
        await foreach (var send in outgoing.Reader.ReadAllAsync())
        {
            if (connection is not { } hub)
            {
                continue;
            }

            try
            {
                await send(hub);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A refused, undeliverable or unreadable message is dropped and the loop goes on; a lost connection
                // is reported by Closed.
            }
        }
    }

    private async Task PingLoopAsync()
    {
        using var timer = new PeriodicTimer(PingPeriod);
        try
        {
            while (await timer.WaitForNextTickAsync(stop.Token))
            {
                if (IsConnected)
                {
                    var clock = Stopwatch.StartNew();
                    Enqueue(async h =>
                    {
                        await h.InvokeAsync<long>("Ping", 0L);
                        Volatile.Write(ref pingMs, (int)clock.ElapsedMilliseconds);
                    });
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
