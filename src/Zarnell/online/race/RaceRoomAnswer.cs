using MessagePack;

namespace Zarnell.Online;

/// <summary>The service's answer to create, join and join random.</summary>
[MessagePackObject]
public sealed record RaceRoomAnswer(
    [property: Key(0)] RaceRoomOutcome Outcome,
    [property: Key(1)] string Room,
    [property: Key(2)] string[] Players,
    [property: Key(3)] bool IsMaster);
