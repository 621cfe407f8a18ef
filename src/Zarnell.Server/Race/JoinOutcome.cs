namespace Zarnell.Server.Race;

/// <summary>What a request to enter a room came to.</summary>
public enum JoinOutcome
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
