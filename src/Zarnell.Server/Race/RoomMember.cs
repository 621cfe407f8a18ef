namespace Zarnell.Server.Race;

/// <summary>One player in a room: the connection that carries it and its cleaned name.</summary>
public sealed record RoomMember(string ConnectionId, string Player)
{
    /// <summary>The member as one registry value ("connection;player": neither part holds ";").</summary>
    public string Encoded => ConnectionId + ";" + Player;

    public static RoomMember Decode(string value)
    {
        int split = value.IndexOf(';', StringComparison.Ordinal);
        return new RoomMember(value[..split], value[(split + 1)..]);
    }
}
