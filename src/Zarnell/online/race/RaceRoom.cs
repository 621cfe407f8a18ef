using MessagePack;

namespace Zarnell.Online;

/// <summary>One open room of the lobby as the service lists it.</summary>
[MessagePackObject]
public sealed record RaceRoom([property: Key(0)] string Name, [property: Key(1)] int Players, [property: Key(2)] int MaxPlayers);
