namespace Zarnell.Server.Race;

/// <summary>The relay's settings from the command line.</summary>
/// <param name="AppId">The application identity a client must name to be served.</param>
/// <param name="ClientTimeout">A client heard nothing from for this long is dropped.</param>
/// <param name="MessagesPerSecond">Messages one connection may send per second on average (bursts of twice as many).</param>
public sealed record RaceSettings(string AppId, TimeSpan ClientTimeout, int MessagesPerSecond)
{
    public const string DefaultAppId = "zarnell";
    public const int DefaultClientTimeoutSeconds = 30;
    public const int DefaultMessagesPerSecond = 60;
}
