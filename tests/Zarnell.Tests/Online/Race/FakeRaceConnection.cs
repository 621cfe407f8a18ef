/*
 * Stands in for the race service without any network. Calls from the game are only written down as
 * text in Requests and change no room state; the test sets properties such as InRoom and
 * PlayerCount itself, then queues a notice that the game picks up through TakeNotices. State
 * frames travel the same way, through States and TakeState.
 */
using Zarnell.Online;

namespace Zarnell.Tests.Online.Race;

/// <summary>A race service the test drives: it records what the game asked and hands over the notices the test queues.</summary>
public sealed class FakeRaceConnection : IRaceConnection
{
    private readonly List<RaceNotice> queued = [];
    private int nextHandle;

    public bool IsConnected { get; set; } = true;

    public bool InRoom { get; set; }

    public bool IsMaster { get; set; }

    public string RoomName { get; set; } = "";

    public int PlayerCount { get; set; }

    public int PingMs { get; set; } = 40;

    public IReadOnlyList<RaceRoom> Rooms { get; set; } = [];

    /// <summary>Every request, as "Operation" or "Operation(args)", oldest first.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>The copies the other device "created", by name.</summary>
    public Dictionary<string, int> Copies { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds the argument of the latest Call only, and becomes null again when a call carries none.
    /// </summary>
    public byte[]? LastArgument { get; private set; }

    public void Queue(RaceNotice notice) => queued.Add(notice);

    public void Connect(string version, string player) => Requests.Add($"Connect({version},{player})");

    public void JoinRandomRoom() => Requests.Add("JoinRandomRoom");

    public void CreateRoom(string? name, int maxPlayers) => Requests.Add($"CreateRoom({name ?? "null"},{maxPlayers})");

    public void JoinRoom(string name) => Requests.Add($"JoinRoom({name})");

    public void LeaveRoom() => Requests.Add("LeaveRoom");

    public void CloseRoom() => Requests.Add("CloseRoom");

    public void RefreshRooms() => Requests.Add("RefreshRooms");

    /// <summary>
    /// The argument is not part of the request text; a test that cares about it reads LastArgument
    /// before the next Call.
    /// </summary>
    public void Call(RaceTarget target, string method, byte[]? argument = null)
    {
        LastArgument = argument;
        Requests.Add($"Call({target},{method})");
    }

    public int CreateObject(string template)
    {
        Requests.Add($"CreateObject({template})");
        // Incremented before it is returned, so the first handle is 1.
        return ++nextHandle;
    }

    public void DestroyObject(int handle) => Requests.Add($"DestroyObject({handle})");

    /// <summary>
    /// Only the handle is recorded; the payload is dropped.
    /// </summary>
    public void SendState(int handle, byte[] payload) => Requests.Add($"SendState({handle})");

    /// <summary>
    /// An unknown name gives -1, since 0 or above could be a handle the test registered.
    /// </summary>
    public int FindCopy(string name) => Copies.GetValueOrDefault(name, -1);

    /// <summary>The next state each copy hands over (taken once).</summary>
    public Dictionary<int, byte[]> States { get; } = [];

    /// <summary>
    /// Removing the entry hands each state over once; later calls return null until the test stores
    /// another.
    /// </summary>
    public byte[]? TakeState(int copy) => States.Remove(copy, out var state) ? state : null;

    public IReadOnlyList<RaceNotice> TakeNotices()
    {
        // The copy has to be made before the clear, or the caller would receive an emptied list.
        var taken = queued.ToList();
        queued.Clear();
        return taken;
    }

    public void Dispose()
    {
    }
}
