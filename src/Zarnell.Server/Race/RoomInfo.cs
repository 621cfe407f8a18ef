using MessagePack;

namespace Zarnell.Server.Race;

/// <summary>One open room of the lobby's list, as the client receives it.</summary>
[MessagePackObject]
public sealed record RoomInfo([property: Key(0)] string Name, [property: Key(1)] int Players, [property: Key(2)] int MaxPlayers);
