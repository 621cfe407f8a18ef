namespace Zarnell.Online;

/// <summary>What the race service reported.</summary>
public enum RaceNoticeKind
{
    RoomCreated,
    RoomJoined,
    RoomLeft,
    RandomJoinFailed,
    OtherPlayerLeft,
    ConnectionLost,

    /// <summary>A create, join or join-random request was refused (<see cref="RaceNotice.Request"/> says which).</summary>
    RequestRefused,

    /// <summary>A remote call arrived (<see cref="RaceNotice.Method"/>, <see cref="RaceNotice.Argument"/>).</summary>
    Call,
}
