namespace Zarnell.Server.Race;

/// <summary>
/// Where the rooms live: in the node's memory, or in Redis when several nodes share them. Every change is atomic, so
/// two requests racing for the last place of a room never both get it.
/// </summary>
public interface IRoomRegistry
{
    /// <summary>Creates the room with <paramref name="member"/> as its master; null when the name is taken.</summary>
    Task<RoomEntry?> CreateAsync(string room, int maxPlayers, bool visible, RoomMember member);

    /// <summary>Adds the member to the named room when it exists, is open and has a place.</summary>
    Task<(JoinOutcome Outcome, RoomEntry? Room)> JoinAsync(string room, RoomMember member);

    /// <summary>Adds the member to the oldest open, visible room with a place; null when there is none.</summary>
    Task<RoomEntry?> JoinRandomAsync(RoomMember member);

    /// <summary>Removes the member; the room goes when it is empty. The room as it is left, or null when gone.</summary>
    Task<RoomEntry?> LeaveAsync(string room, RoomMember member);

    /// <summary>Closes the room to further players when <paramref name="master"/> is its master.</summary>
    Task<bool> CloseAsync(string room, RoomMember master);

    Task<RoomEntry?> GetAsync(string room);

    /// <summary>Open, visible rooms with a place, oldest first.</summary>
    Task<IReadOnlyList<RoomInfo>> ListAsync(int limit);
}
