using MessagePack;

namespace Zarnell.Server.Race;

/// <summary>
/// The answer to create, join and join random: the outcome, and on success the room, the players in join order
/// (the master first) and whether the caller is the master.
/// </summary>
[MessagePackObject]
public sealed record RoomAnswer(
    [property: Key(0)] JoinOutcome Outcome,
    [property: Key(1)] string Room,
    [property: Key(2)] string[] Players,
    [property: Key(3)] bool IsMaster)
{
    public static RoomAnswer Refused(JoinOutcome outcome) => new(outcome, "", [], false);

    public static RoomAnswer For(RoomEntry room, string connectionId) =>
        new(JoinOutcome.Joined, room.Name, [.. room.Members.Select(m => m.Player)], room.Master?.ConnectionId == connectionId);
}
