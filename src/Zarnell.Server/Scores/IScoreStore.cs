namespace Zarnell.Server.Scores;

/// <summary>
/// Where the players' records live. Every call goes to the storage, so several server processes over one database
/// see the same tables.
/// </summary>
public interface IScoreStore : IAsyncDisposable
{
    /// <summary>Creates the tables and indexes that are missing.</summary>
    Task InitializeAsync(CancellationToken cancel);

    /// <summary>
    /// Keeps the better of the stored and the given score, takes the given name, picture and country, and adds the
    /// race increments. A <paramref name="requestId"/> already seen for this player changes nothing.
    /// </summary>
    Task WriteAsync(PlayerRecord record, string? requestId, DateTimeOffset now, CancellationToken cancel);

    /// <summary>The best players, best first.</summary>
    Task<IReadOnlyList<ScoreRow>> TopAsync(int limit, CancellationToken cancel);

    /// <summary>The best players whose country code is <paramref name="country"/>, best first.</summary>
    Task<IReadOnlyList<ScoreRow>> TopInCountryAsync(string country, int limit, CancellationToken cancel);

    /// <summary>Players who have raced, most wins first (fewer losses first among equals); the row's number is the wins.</summary>
    Task<IReadOnlyList<ScoreRow>> TopMultiplayerAsync(int limit, CancellationToken cancel);

    /// <summary>Forgets request ids older than <paramref name="requestsBefore"/> and players last written before <paramref name="playersBefore"/>.</summary>
    Task PurgeAsync(DateTimeOffset requestsBefore, DateTimeOffset playersBefore, CancellationToken cancel);
}
