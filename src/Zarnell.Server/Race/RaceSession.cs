using System.Threading.RateLimiting;

namespace Zarnell.Server.Race;

/// <summary>What the relay knows of one connection: its player, its room and its message budget.</summary>
public sealed class RaceSession(string connectionId, int messagesPerSecond) : IDisposable
{
    /// <summary>How long a remembered room is trusted for state frames before the registry is asked again.</summary>
    public static readonly TimeSpan RoomRecheck = TimeSpan.FromSeconds(1);

    public string ConnectionId { get; } = connectionId;

    /// <summary>The cleaned player name; null until the client said hello.</summary>
    public string? Player { get; set; }

    public string? Room { get; set; }

    public DateTime RoomCheckedUtc { get; set; }

    /// <summary>Ids of the mirrored objects this connection owns.</summary>
    public HashSet<string> Objects { get; } = new(StringComparer.Ordinal);

    public int NextObject { get; set; }

    /// <summary>The connection's token bucket; null when the limit is off.</summary>
    public TokenBucketRateLimiter? Budget { get; } = messagesPerSecond <= 0
        ? null
        : new TokenBucketRateLimiter(new TokenBucketRateLimiterOptions
        {
            TokenLimit = messagesPerSecond * 2,
            TokensPerPeriod = messagesPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    public RoomMember Member => new(ConnectionId, Player ?? "");

    public void Dispose() => Budget?.Dispose();
}
