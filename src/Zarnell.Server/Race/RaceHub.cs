using Microsoft.AspNetCore.SignalR;

namespace Zarnell.Server.Race;

/// <summary>
/// The real-time relay of the two-player race: a lobby of rooms of at most two players, remote calls between them,
/// and mirrored objects whose newest state is streamed to the other player. A client acts only in its own room (the
/// relay remembers it; no call names a room to act in), and only the master closes the room or kicks.
/// </summary>
public sealed class RaceHub(IRoomRegistry rooms, RaceObjects objects, RaceSettings settings, ILogger<RaceHub> log) : Hub
{
    public const string Path = "/race";

    private const string SessionKey = "race.session";

    public static string GroupOf(string room) => "room:" + room;

    /// <summary>The connection's session, made when it connected.</summary>
    public static RaceSession SessionOf(HubCallerContext context) => (RaceSession)context.Items[SessionKey]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[SessionKey] = new RaceSession(Context.ConnectionId, settings.MessagesPerSecond);
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        var session = Session;
        await LeaveCurrentAsync(session, tellCaller: false);
        session.Dispose();
    }

    /// <summary>The first message: the application and its version, and the player's name. The answer is the name as kept.</summary>
    public string Hello(string appId, string version, string player)
    {
        if (appId != settings.AppId || version != RaceLimits.Version)
        {
            throw new HubException("this application or version is not served");
        }

        string name = RaceNames.Clean(player);
        if (name.Length == 0)
        {
            throw new HubException("the player name is empty");
        }

        Session.Player = name;
        return name;
    }

    public async Task<RoomInfo[]> ListRooms() => [.. await rooms.ListAsync(RaceLimits.MaxListedRooms)];

    /// <summary>Creates a room and enters it as its master; a room without a name gets one from the relay.</summary>
    public async Task<RoomAnswer> CreateRoom(string? name, int maxPlayers, bool visible)
    {
        var session = Session;
        if (await CurrentRoomAsync(session) != null)
        {
            return RoomAnswer.Refused(JoinOutcome.AlreadyInRoom);
        }

        string room = string.IsNullOrWhiteSpace(name) ? Guid.NewGuid().ToString("N") : RaceNames.Clean(name);
        if (room.Length == 0)
        {
            return RoomAnswer.Refused(JoinOutcome.BadName);
        }

        var entry = await rooms.CreateAsync(room, Math.Clamp(maxPlayers, 1, RaceLimits.MaxPlayers), visible, session.Member);
        if (entry == null)
        {
            return RoomAnswer.Refused(JoinOutcome.NameTaken);
        }

        await EnterAsync(session, entry);
        await Clients.Caller.SendAsync(RaceEvents.RoomCreated, entry.Name);
        return await AnnounceJoinAsync(session, entry);
    }

    /// <summary>Enters the named room; a closed, full or missing room is refused.</summary>
    public async Task<RoomAnswer> JoinRoom(string name)
    {
        var session = Session;
        if (await CurrentRoomAsync(session) != null)
        {
            return RoomAnswer.Refused(JoinOutcome.AlreadyInRoom);
        }

        var (outcome, entry) = await rooms.JoinAsync(RaceNames.Clean(name), session.Member);
        if (entry == null)
        {
            return RoomAnswer.Refused(outcome);
        }

        await EnterAsync(session, entry);
        return await AnnounceJoinAsync(session, entry);
    }

    /// <summary>Enters the oldest open room with a place; without one the caller is told "random join failed".</summary>
    public async Task<RoomAnswer> JoinRandomRoom()
    {
        var session = Session;
        if (await CurrentRoomAsync(session) != null)
        {
            return RoomAnswer.Refused(JoinOutcome.AlreadyInRoom);
        }

        var entry = await rooms.JoinRandomAsync(session.Member);
        if (entry == null)
        {
            await Clients.Caller.SendAsync(RaceEvents.RandomJoinFailed);
            return RoomAnswer.Refused(JoinOutcome.NoOpenRoom);
        }

        await EnterAsync(session, entry);
        return await AnnounceJoinAsync(session, entry);
    }

    public Task LeaveRoom() => LeaveCurrentAsync(Session, tellCaller: true);

    /// <summary>Closes the caller's room to further players; only its master may.</summary>
    public async Task<bool> CloseRoom()
    {
        var session = Session;
        return session.Room != null && await rooms.CloseAsync(session.Room, session.Member);
    }

    /// <summary>Puts the named player out of the caller's room; only the master may, and not itself.</summary>
    public async Task<bool> KickPlayer(string player)
    {
        var session = Session;
        var entry = await CurrentRoomAsync(session);
        if (entry == null || entry.Master != session.Member)
        {
            return false;
        }

        var target = entry.Members.Skip(1).FirstOrDefault(m => m.Player == RaceNames.Clean(player));
        if (target == null)
        {
            return false;
        }

        var left = await rooms.LeaveAsync(entry.Name, target);
        await Groups.RemoveFromGroupAsync(target.ConnectionId, GroupOf(entry.Name));
        await Clients.Client(target.ConnectionId).SendAsync(RaceEvents.RoomLeft, entry.Name);
        await Clients.Group(GroupOf(entry.Name)).SendAsync(RaceEvents.PlayerLeft, target.Player, PlayersOf(left));
        return true;
    }

    /// <summary>A remote call by name to the others, the master or everyone in the caller's room.</summary>
    public async Task Call(CallTarget target, string method, byte[]? argument)
    {
        var session = Session;
        if (!RaceNames.IsIdentifier(method) || !Enum.IsDefined(target))
        {
            throw new HubException("not a call name or target");
        }

        if (argument is { Length: > RaceLimits.MaxCallBytes })
        {
            throw new HubException("the argument is too large");
        }

        var entry = await CurrentRoomAsync(session) ?? throw new HubException("not in a room");
        var receivers = target switch
        {
            CallTarget.All => Clients.Group(GroupOf(entry.Name)),
            CallTarget.Master => Clients.Client(entry.Master!.ConnectionId),
            _ => Clients.OthersInGroup(GroupOf(entry.Name)),
        };
        await receivers.SendAsync(RaceEvents.Call, session.Player, method, argument ?? []);
    }

    /// <summary>Creates an object the other player's client copies under the template's name with "(Clone)"; its id.</summary>
    public async Task<string> CreateObject(string template, byte[]? data)
    {
        var session = Session;
        if (!RaceNames.IsIdentifier(template))
        {
            throw new HubException("not a template name");
        }

        if (data is { Length: > RaceLimits.MaxStateBytes })
        {
            throw new HubException("the object's data is too large");
        }

        if (session.Objects.Count >= RaceLimits.MaxObjectsPerConnection)
        {
            throw new HubException("too many objects");
        }

        var entry = await CurrentRoomAsync(session) ?? throw new HubException("not in a room");
        var mirrored = new MirroredObject($"{session.ConnectionId}.{++session.NextObject}", session.ConnectionId, entry.Name, template + "(Clone)");
        objects.Add(mirrored);
        session.Objects.Add(mirrored.Id);
        await Clients.OthersInGroup(GroupOf(entry.Name)).SendAsync(RaceEvents.ObjectCreated, mirrored.Id, session.Player, mirrored.Name, data ?? []);
        return mirrored.Id;
    }

    public async Task DestroyObject(string id)
    {
        var session = Session;
        if (session.Objects.Remove(id) && objects.Find(id) is { } mirrored)
        {
            objects.Remove(id);
            await Clients.OthersInGroup(GroupOf(mirrored.Room)).SendAsync(RaceEvents.ObjectDestroyed, id);
        }
    }

    /// <summary>The newest state of one of the caller's objects; sent on unless a newer one replaces it first.</summary>
    public async Task SendState(string id, byte[] payload)
    {
        var session = Session;
        if (payload.Length > RaceLimits.MaxStateBytes)
        {
            throw new HubException("the state is too large");
        }

        if (!session.Objects.Contains(id) || objects.Find(id) is not { } mirrored)
        {
            return;
        }

        if (DateTime.UtcNow - session.RoomCheckedUtc > RaceSession.RoomRecheck && await CurrentRoomAsync(session) == null)
        {
            return;
        }

        if (mirrored.Room == session.Room)
        {
            objects.SendState(mirrored, payload);
        }
    }

    /// <summary>Answers the stamp as it came, so that the client measures the round trip.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "SignalR serves instance methods only")]
    public long Ping(long stamp) => stamp;

    private RaceSession Session => SessionOf(Context);

    private async Task EnterAsync(RaceSession session, RoomEntry entry)
    {
        session.Room = entry.Name;
        session.RoomCheckedUtc = DateTime.UtcNow;
        await Groups.AddToGroupAsync(session.ConnectionId, GroupOf(entry.Name));
    }

    private async Task<RoomAnswer> AnnounceJoinAsync(RaceSession session, RoomEntry entry)
    {
        var answer = RoomAnswer.For(entry, session.ConnectionId);
        await Clients.Caller.SendAsync(RaceEvents.RoomJoined, answer.Room, answer.Players, answer.IsMaster);
        await Clients.OthersInGroup(GroupOf(entry.Name)).SendAsync(RaceEvents.PlayerJoined, session.Player, answer.Players);
        return answer;
    }

    /// <summary>The caller's room as the registry has it; forgets it (and the caller's objects) when the caller is no longer in it.</summary>
    private async Task<RoomEntry?> CurrentRoomAsync(RaceSession session)
    {
        if (session.Room == null)
        {
            return null;
        }

        var entry = await rooms.GetAsync(session.Room);
        session.RoomCheckedUtc = DateTime.UtcNow;
        if (entry != null && entry.Members.Contains(session.Member))
        {
            return entry;
        }

        await DropObjectsAsync(session, session.Room);
        await Groups.RemoveFromGroupAsync(session.ConnectionId, GroupOf(session.Room));
        session.Room = null;
        return null;
    }

    private async Task LeaveCurrentAsync(RaceSession session, bool tellCaller)
    {
        if (session.Room is not { } room)
        {
            return;
        }

        session.Room = null;
        await DropObjectsAsync(session, room);
        try
        {
            var left = await rooms.LeaveAsync(room, session.Member);
            if (left != null)
            {
                await Clients.GroupExcept(GroupOf(room), session.ConnectionId).SendAsync(RaceEvents.PlayerLeft, session.Player, PlayersOf(left));
            }

            await Groups.RemoveFromGroupAsync(session.ConnectionId, GroupOf(room));
        }
        catch (StackExchange.Redis.RedisException e) when (!tellCaller)
        {
            // A dropped connection whose room cannot be updated must not fail the disconnect; the room is orphaned.
            RaceLog.LeaveFailed(log, e, room);
        }

        if (tellCaller)
        {
            await Clients.Caller.SendAsync(RaceEvents.RoomLeft, room);
        }
    }

    private async Task DropObjectsAsync(RaceSession session, string room)
    {
        foreach (string id in session.Objects)
        {
            objects.Remove(id);
            await Clients.GroupExcept(GroupOf(room), session.ConnectionId).SendAsync(RaceEvents.ObjectDestroyed, id);
        }

        session.Objects.Clear();
    }

    private static string[] PlayersOf(RoomEntry? room) => room == null ? [] : [.. room.Members.Select(m => m.Player)];
}
