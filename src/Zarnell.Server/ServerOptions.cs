namespace Zarnell.Server;

/// <summary>How one server process is started: its addresses, its storage and its limits.</summary>
/// <param name="Urls">Addresses Kestrel listens on, separated by ";".</param>
/// <param name="DataDir">Folder of the SQLite file (unused with PostgreSQL).</param>
/// <param name="PostgresConnection">A PostgreSQL connection string; null keeps the scores in SQLite.</param>
/// <param name="MissionsFile">A mission and challenge pool replacing the shipped one; null keeps the shipped pool.</param>
/// <param name="RequestsPerSecond">Score requests one client address may make per second on average; 0 turns the limit off.</param>
/// <param name="TrustedProxies">Addresses of load balancers whose X-Forwarded-For header names the real client.</param>
/// <param name="Redis">HOST:PORT of a Redis that the race relays of several nodes share; null keeps rooms in this node.</param>
/// <param name="RedisPrefix">Starts every Redis key and channel of this server.</param>
/// <param name="RaceAppId">The application identity a race client must name.</param>
/// <param name="RaceClientTimeoutSeconds">A race client silent for this long is dropped.</param>
/// <param name="RaceMessagesPerSecond">Race messages one connection may send per second (bursts of twice as many); 0: no limit.</param>
public sealed record ServerOptions(
    string Urls,
    string DataDir,
    string? PostgresConnection = null,
    string? MissionsFile = null,
    int RequestsPerSecond = ServerOptions.DefaultRequestsPerSecond,
    IReadOnlyList<string>? TrustedProxies = null,
    string? Redis = null,
    string RedisPrefix = ServerOptions.DefaultRedisPrefix,
    string RaceAppId = Race.RaceSettings.DefaultAppId,
    int RaceClientTimeoutSeconds = Race.RaceSettings.DefaultClientTimeoutSeconds,
    int RaceMessagesPerSecond = Race.RaceSettings.DefaultMessagesPerSecond)
{
    public const string DefaultUrls = "http://127.0.0.1:5080";
    public const int DefaultRequestsPerSecond = 20;
    public const string DefaultRedisPrefix = "zarnell";

    /// <summary>The environment variable that holds the Redis password (never the command line, where others see it).</summary>
    public const string RedisPasswordVariable = "ZARNELL_REDIS_PASSWORD";

    /// <summary>
    /// The password of <see cref="Redis"/>, or null when it needs none. Internal so that the record's printed form
    /// (which lists only public members) never shows it.
    /// </summary>
    internal string? RedisPassword { get; init; }

    /// <summary>The name of the SQLite file inside <see cref="DataDir"/>.</summary>
    public const string SqliteFileName = "scores.db";
}
