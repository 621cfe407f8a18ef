/*
 * Answers each member with a constant or an empty body and holds no state, so calls may come in
 * any order and no request changes what a later read returns.
 */
namespace Zarnell.Online;

/// <summary>No race service (offline, tests that need none): never connects, so the find dialog keeps searching.</summary>
public sealed class UnavailableRaceConnection : IRaceConnection
{
    public bool IsConnected => false;

    public bool InRoom => false;

    public bool IsMaster => false;

    public string RoomName => "";

    public int PlayerCount => 0;

    /// <summary>
    /// Zero passes a ceiling such as maxPing in SendViewEnemyNew, so a low ping here does not imply
    /// a connection.
    /// </summary>
    public int PingMs => 0;

    public IReadOnlyList<RaceRoom> Rooms => [];

    public void Connect(string version, string player)
    {
    }

    public void JoinRandomRoom()
    {
    }

    public void CreateRoom(string? name, int maxPlayers)
    {
    }

    public void JoinRoom(string name)
    {
    }

    public void LeaveRoom()
    {
    }

    public void CloseRoom()
    {
    }

    public void RefreshRooms()
    {
    }

    public void Call(RaceTarget target, string method, byte[]? argument = null)
    {
    }

    /// <summary>
    /// Negative, like the initial objectHandle in SendViewEnemyNew, whose OnFrame returns early on
    /// such a handle.
    /// </summary>
    public int CreateObject(string template) => -1;

    public void DestroyObject(int handle)
    {
    }

    public void SendState(int handle, byte[] payload)
    {
    }

    public int FindCopy(string name) => -1;

    public byte[]? TakeState(int copy) => null;

    /// <summary>
    /// Requests above produce no notice, not even a refusal.
    /// </summary>
    public IReadOnlyList<RaceNotice> TakeNotices() => [];

    public void Dispose()
    {
    }
}
