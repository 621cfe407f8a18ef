namespace Zarnell.Online;

/// <summary>What a create or join request came to; the names are the relay's (its protocol sends enums by name).</summary>
public enum RaceRoomOutcome
{
    Joined = 0,
    Missing = 1,
    Closed = 2,
    Full = 3,
    NameTaken = 4,
    NoOpenRoom = 5,
    AlreadyInRoom = 6,
    BadName = 7,
}
