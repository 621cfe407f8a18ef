namespace Zarnell.Server;

/// <summary>How one server process is started: its addresses, its storage and its limits.</summary>
/// <param name="Urls">Addresses Kestrel listens on, separated by ";".</param>
/// <param name="DataDir">Folder of the SQLite file (unused with PostgreSQL).</param>
/// <param name="PostgresConnection">A PostgreSQL connection string; null keeps the scores in SQLite.</param>
/// <param name="MissionsFile">A mission and challenge pool replacing the shipped one; null keeps the shipped pool.</param>
/// <param name="RequestsPerSecond">Score requests one client address may make per second on average; 0 turns the limit off.</param>
/// <param name="TrustedProxies">Addresses of load balancers whose X-Forwarded-For header names the real client.</param>
public sealed record ServerOptions(
    string Urls,
    string DataDir,
    string? PostgresConnection = null,
    string? MissionsFile = null,
    int RequestsPerSecond = ServerOptions.DefaultRequestsPerSecond,
    IReadOnlyList<string>? TrustedProxies = null)
{
    public const string DefaultUrls = "http://127.0.0.1:5080";
    public const int DefaultRequestsPerSecond = 20;

    /// <summary>The name of the SQLite file inside <see cref="DataDir"/>.</summary>
    public const string SqliteFileName = "scores.db";
}
