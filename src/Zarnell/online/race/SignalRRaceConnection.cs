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
/// <para>
/// In lockstep (headless runs, <see cref="RequestPacing.Lockstep"/>) the game's clock does not depend on the
/// network's speed: a request's outcome shows one polling step after it was made, and the frame at that moment
/// waits for it; the start handshake's calls are held until the game awaits them; during a race the two devices
/// tell each other how far their runs are and the one ahead waits.
/// </para>
/// </summary>
public sealed class SignalRRaceConnection : IRaceConnection
{
    /// <summary>The application identity the relay serves.</summary>
    public const string AppId = "zarnell";

    /// <summary>The call that carries the other device's race time in lockstep; the game never sees it.</summary>
    public const string PaceMethod = "KeepPace";

    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(1);

    /// <summary>How often, in race seconds, a lockstep device tells the other how far it is.</summary>
    private const double PaceStep = 0.5;

    /// <summary>How far, in race seconds, a lockstep device may run ahead of the other's last word.</summary>
    private const double PaceLead = 1.0;

    /// <summary>How long, in game seconds, a held call waits for the game to await it before it is handed over anyway.</summary>
    private const double HoldLimit = 10.0;

    /// <summary>How often a waiting lockstep device repeats how far it is.</summary>
    private static readonly TimeSpan PaceRepeat = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// In lockstep the game's clock runs faster than real time, and with it the picture stream: states go out at most
    /// this often, so the stream stays within the relay's message budget and the calls that matter are never refused.
    /// </summary>
    private static readonly TimeSpan LockstepStatePeriod = TimeSpan.FromMilliseconds(50);

    private readonly Uri hubAddress;
    private readonly Lock gate = new();
    private readonly ConcurrentQueue<RaceNotice> notices = new();
    private readonly Channel<(Func<HubConnection, Task> Send, TaskCompletionSource? Done)> outgoing =
        Channel.CreateUnbounded<(Func<HubConnection, Task>, TaskCompletionSource?)>(new UnboundedChannelOptions { SingleReader = true });
    private readonly RequestPacing? pacing;
    private readonly TimeSpan peerPatience;
    private readonly Queue<(double ReleaseAt, Task Done)> pacedRequests = new();
    private readonly HashSet<string> heldMethods = new(StringComparer.Ordinal);
    private readonly List<(RaceNotice Call, double HeldAt)> heldCalls = [];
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
    private readonly Stopwatch stateClock = new();
    private double? raceStart;
    private double? leftAfter;
    private double lastPaceSent;
    private double peerRaceTime;

    /// <param name="server">The game server's base address; the relay is its "race" path.</param>
    /// <param name="pacing">When the outcomes become visible to the game; lockstep in headless runs. None: as they arrive.</param>
    /// <param name="peerPatience">In lockstep, how long a frame waits for the other device at most.</param>
    public SignalRRaceConnection(Uri server, RequestPacing? pacing = null, TimeSpan? peerPatience = null)
    {
        hubAddress = new Uri(server, "race");
        this.pacing = pacing;
        this.peerPatience = peerPatience ?? TimeSpan.FromMinutes(2);
        _ = Task.Run(SendLoopAsync);
        _ = Task.Run(PingLoopAsync);
    }

    public bool IsConnected
    {
        get
        {
            Settle();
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
            Settle();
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
            Settle();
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
            Settle();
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
        if (Lockstep)
        {
            if (stateClock.IsRunning && stateClock.Elapsed < LockstepStatePeriod)
            {
                return;
            }

            stateClock.Restart();
        }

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
        }, paced: false);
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
        Settle();
        ReleaseOverdueHolds();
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

    public void HoldUntilAwaited(IReadOnlyCollection<string> methods)
    {
        ArgumentNullException.ThrowIfNull(methods);
        if (Lockstep)
        {
            lock (gate)
            {
                heldMethods.UnionWith(methods);
            }
        }
    }

    public void AwaitCall(string method)
    {
        if (!Lockstep)
        {
            return;
        }

        Settle();
        SpinWait.SpinUntil(() =>
        {
            lock (gate)
            {
                return heldCalls.Exists(h => h.Call.Method == method) || !inRoom || playerCount < 2;
            }
        }, peerPatience);
        lock (gate)
        {
            int index = heldCalls.FindIndex(h => h.Call.Method == method);
            if (index >= 0)
            {
                notices.Enqueue(heldCalls[index].Call);
                heldCalls.RemoveAt(index);
            }
        }
    }

    public void AwaitPlayers(int count)
    {
        if (!Lockstep)
        {
            return;
        }

        Settle();
        SpinWait.SpinUntil(() =>
        {
            lock (gate)
            {
                return !inRoom || playerCount >= count;
            }
        }, peerPatience);
    }

    public void KeepPace()
    {
        if (!Lockstep)
        {
            return;
        }

        double now = pacing!.Now, raceTime;
        lock (gate)
        {
            if (!inRoom || playerCount < 2)
            {
                return;
            }

            if (raceStart == null)
            {
                // The other device's word may already have come: its race may have started a moment earlier.
                (raceStart, lastPaceSent) = (now, 0);
            }

            raceTime = now - raceStart.Value;
        }

        if (raceTime >= lastPaceSent + PaceStep)
        {
            SendPace(raceTime);
        }

        // While waiting, the word is said again now and then: a word the relay refused must not leave both waiting.
        var patience = Stopwatch.StartNew();
        while (!SpinWait.SpinUntil(() => CaughtUp(raceTime), PaceRepeat) && patience.Elapsed < peerPatience)
        {
            SendPace(raceTime);
        }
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
            OtherLeft();
        });
        hub.On<string>("RoomLeft", _ =>
        {
            LeftRoom();
            notices.Enqueue(new RaceNotice(RaceNoticeKind.RoomLeft));
        });
        hub.On("RandomJoinFailed", () => notices.Enqueue(new RaceNotice(RaceNoticeKind.RandomJoinFailed)));
        hub.On<string, string, byte[]>("Call", (_, method, argument) => Received(RaceNotice.CallOf(method, argument)));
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

    private void SendPace(double raceTime)
    {
        lastPaceSent = raceTime;
        var argument = new byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteDoubleLittleEndian(argument, raceTime);
        Enqueue(h => h.InvokeAsync("Call", RaceTarget.Others, PaceMethod, argument), paced: false);
    }

    private bool CaughtUp(double raceTime)
    {
        lock (gate)
        {
            return !inRoom || playerCount < 2 || raceTime <= peerRaceTime + PaceLead;
        }
    }

    /// <summary>A call from the room: the other device's race time, a call held for the game to await, or a notice.</summary>
    private void Received(RaceNotice call)
    {
        lock (gate)
        {
            if (call.Method == PaceMethod)
            {
                if (call.Argument is { Length: 8 } time)
                {
                    peerRaceTime = Math.Max(peerRaceTime, System.Buffers.Binary.BinaryPrimitives.ReadDoubleLittleEndian(time));
                }

                return;
            }

            if (heldMethods.Contains(call.Method))
            {
                heldCalls.Add((call, pacing!.Now));
                return;
            }

            notices.Enqueue(call);
        }
    }

    /// <summary>
    /// The other player left. In a lockstep race the news waits until this device's race has run just past the
    /// other's last word (where this device would have waited for the next one), so it lands at the same game time
    /// however fast it travelled.
    /// </summary>
    private void OtherLeft()
    {
        lock (gate)
        {
            if (Lockstep && raceStart != null)
            {
                leftAfter = peerRaceTime + PaceLead;
                return;
            }

            notices.Enqueue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        }
    }

    /// <summary>A held call the game never awaited (a start it did not wait for) is handed over after a while.</summary>
    private void ReleaseOverdueHolds()
    {
        if (!Lockstep)
        {
            return;
        }

        double now = pacing!.Now;
        lock (gate)
        {
            if (leftAfter is { } after && (raceStart == null || now - raceStart.Value > after))
            {
                leftAfter = null;
                notices.Enqueue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
            }

            while (heldCalls.Count > 0 && now - heldCalls[0].HeldAt >= HoldLimit)
            {
                notices.Enqueue(heldCalls[0].Call);
                heldCalls.RemoveAt(0);
            }
        }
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
            (raceStart, peerRaceTime) = (null, 0);
            if (leftAfter != null)
            {
                leftAfter = null;
                notices.Enqueue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
            }

            foreach (var (call, _) in heldCalls)
            {
                notices.Enqueue(call);
            }

            heldCalls.Clear();
        }
    }

    private bool Lockstep => pacing?.Lockstep == true;

    /// <summary>
    /// Queues a request for the send loop. In lockstep a paced request (one the game made on its thread) is
    /// remembered, so that the frame at its release time waits for it.
    /// </summary>
    private void Enqueue(Func<HubConnection, Task> send, bool paced = true)
    {
        if (!paced || !Lockstep)
        {
            outgoing.Writer.TryWrite((send, null));
            return;
        }

        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (outgoing.Writer.TryWrite((send, done)))
        {
            pacedRequests.Enqueue((pacing!.ReleaseTime, done.Task));
        }
    }

    /// <summary>In lockstep: waits for every request whose outcome is due by now (each bounded by the request timeout).</summary>
    private void Settle()
    {
        if (!Lockstep)
        {
            return;
        }

        while (pacedRequests.TryPeek(out var request) && request.ReleaseAt <= pacing!.Now)
        {
            request.Done.Wait(pacing.Timeout);
            pacedRequests.Dequeue();
        }
    }

    private async Task SendLoopAsync()
    {
        await foreach (var (send, done) in outgoing.Reader.ReadAllAsync())
        {
            try
            {
                if (connection is { } hub)
                {
                    await send(hub);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A refused, undeliverable or unreadable message is dropped and the loop goes on; a lost connection
                // is reported by Closed.
            }
            finally
            {
                done?.TrySetResult();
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
                bool connected;
                lock (gate)
                {
                    connected = admitted;
                }

                if (connected)
                {
                    var clock = Stopwatch.StartNew();
                    Enqueue(async h =>
                    {
                        await h.InvokeAsync<long>("Ping", 0L);
                        Volatile.Write(ref pingMs, (int)clock.ElapsedMilliseconds);
                    }, paced: false);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
