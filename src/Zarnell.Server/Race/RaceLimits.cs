namespace Zarnell.Server.Race;

/// <summary>The relay's caps on what one client may send, so that no peer can starve the node or the other player.</summary>
public static class RaceLimits
{
    /// <summary>The only client version the relay speaks.</summary>
    public const string Version = "v1.0";

    public const int MaxPlayers = 2;
    public const int MaxNameLength = 32;
    public const int MaxIdentifierLength = 64;

    /// <summary>A remote call's argument (an avatar picture is the largest the game sends).</summary>
    public const int MaxCallBytes = 64 * 1024;

    /// <summary>One state payload of a mirrored object (a live picture frame).</summary>
    public const int MaxStateBytes = 16 * 1024;

    /// <summary>Mirrored objects one connection may own at once.</summary>
    public const int MaxObjectsPerConnection = 8;

    /// <summary>Rooms one listing returns.</summary>
    public const int MaxListedRooms = 50;

    /// <summary>A hub message's size on the wire: the largest argument and room for its framing.</summary>
    public const long MaxMessageBytes = MaxCallBytes + 4 * 1024;
}
