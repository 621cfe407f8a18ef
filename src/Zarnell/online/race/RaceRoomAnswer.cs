using MessagePack;

namespace Zarnell.Online;

/// <summary>The service's answer to create, join and join random: outcome 0 is joined, anything else a refusal.</summary>
[MessagePackObject]
public sealed record RaceRoomAnswer(
    [property: Key(0)] int Outcome,
    [property: Key(1)] string Room,
    [property: Key(2)] string[] Players,
    [property: Key(3)] bool IsMaster);
