namespace Zarnell.Online;

/// <summary>
/// The game's door to the real-time race service: rooms of two, remote calls, and mirrored objects whose newest
/// state streams to the other device. Requests return at once; what the service reports comes back as
/// <see cref="RaceNotice"/>s that the game takes on its main thread (<see cref="TakeNotices"/>), in the order the
/// service sent them.
/// </summary>
public interface IRaceConnection : IDisposable
{
    /// <summary>Connected and admitted (the lobby is reachable).</summary>
    bool IsConnected { get; }

    bool InRoom { get; }

    bool IsMaster { get; }

    /// <summary>The current room's name as the service knows it (empty outside one).</summary>
    string RoomName { get; }

    /// <summary>Players in the current room (0 outside one).</summary>
    int PlayerCount { get; }

    /// <summary>The last measured round trip in milliseconds.</summary>
    int PingMs { get; }

    /// <summary>The open rooms of the last listing (<see cref="RefreshRooms"/>).</summary>
    IReadOnlyList<RaceRoom> Rooms { get; }

    /// <summary>Connects (when not connected) with the game's version and the player's name.</summary>
    void Connect(string version, string player);

    void JoinRandomRoom();

    /// <summary>Creates a room; a null name lets the service name it.</summary>
    void CreateRoom(string? name, int maxPlayers);

    void JoinRoom(string name);

    void LeaveRoom();

    void CloseRoom();

    void RefreshRooms();

    void Call(RaceTarget target, string method, byte[]? argument = null);

    /// <summary>Creates an object the other device mirrors as <paramref name="template"/> + "(Clone)"; its handle.</summary>
    int CreateObject(string template);

    void DestroyObject(int handle);

    /// <summary>Sends the newest state of an own object; a state not yet sent is replaced, never queued.</summary>
    void SendState(int handle, byte[] payload);

    /// <summary>The other device's object mirrored under this name, or -1.</summary>
    int FindCopy(string name);

    /// <summary>The newest state received for a copy since the last take; null when none came.</summary>
    byte[]? TakeState(int copy);

    /// <summary>The reports since the last take, oldest first.</summary>
    IReadOnlyList<RaceNotice> TakeNotices();

    /// <summary>
    /// In a lockstep (headless) run, calls of these names from the room (the echo of an own call to all included)
    /// are held until the game awaits them (<see cref="AwaitCall"/>), so the start handshake lands at the same game
    /// time however fast the network is. A window run holds nothing.
    /// </summary>
    void HoldUntilAwaited(IReadOnlyCollection<string> methods)
    {
    }

    /// <summary>In lockstep: the frame waits until a held call of this name came (or the room is gone) and hands it over with the next notices.</summary>
    void AwaitCall(string method)
    {
    }

    /// <summary>In lockstep: the frame waits until the current room holds <paramref name="count"/> players (or is gone).</summary>
    void AwaitPlayers(int count)
    {
    }

    /// <summary>
    /// In lockstep, once a frame while a race runs: tells the other device how far this one's race has run and waits
    /// while this one is more than a step ahead, so neither device's run outpaces the other's on a busy machine.
    /// </summary>
    void KeepPace()
    {
    }
}
