/*
 * Keeps player records, and the ids of requests already applied, in two PostgreSQL tables.
 * InitializeAsync must have created them before the other calls run. Each write merges the
 * incoming record into the player's row inside a single INSERT, picked from two texts built out of
 * one template. The three rankings differ in their SQL alone and share ReadRowsAsync, which hands
 * the reader to ScoreRows. Calls share no state but the data source, and each takes its own
 * command or batch from it. Times are stored as Unix milliseconds.
 */
using Npgsql;

namespace Zarnell.Server.Scores;

/// <summary>
/// The scores in PostgreSQL, for deployments with several server processes: a write is one statement, so it is
/// atomic without a transaction of ours, and a repeated request id is seen by whichever process gets it.
/// </summary>
public sealed class PostgresScoreStore : IScoreStore
{
    private readonly NpgsqlDataSource dataSource;

    public PostgresScoreStore(string connectionString)
    {
        var builder = new NpgsqlDataSourceBuilder(connectionString);
        // A connection string that sets its own nonzero MaxAutoPrepare keeps it; zero, also the
        // default, becomes 16.
        if (builder.ConnectionStringBuilder.MaxAutoPrepare == 0)
        {
            // The handful of statements run on every request are prepared once per connection.
            builder.ConnectionStringBuilder.MaxAutoPrepare = 16;
        }

        dataSource = builder.Build();
    }

    public async Task InitializeAsync(CancellationToken cancel)
    {
        // Each ranking index has the column order of its query's ORDER BY, so a LIMIT read can
        // stop early. The index by wins is partial, and its condition must stay the same as the
        // WHERE in TopMultiplayerAsync for the planner to use it.
        await using var command = dataSource.CreateCommand("""
            CREATE TABLE IF NOT EXISTS players (
                id_user TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                avatar TEXT NOT NULL,
                score BIGINT NOT NULL,
                score_at BIGINT NOT NULL,
                country TEXT NOT NULL,
                win BIGINT NOT NULL,
                lose BIGINT NOT NULL,
                fail BIGINT NOT NULL,
                updated_at BIGINT NOT NULL
            );
            CREATE INDEX IF NOT EXISTS players_by_score ON players (score DESC, score_at, id_user);
            CREATE INDEX IF NOT EXISTS players_by_country ON players (country, score DESC, score_at, id_user);
            CREATE INDEX IF NOT EXISTS players_by_wins ON players (win DESC, lose, id_user) WHERE win + lose + fail > 0;
            CREATE INDEX IF NOT EXISTS players_by_update ON players (updated_at);
            CREATE TABLE IF NOT EXISTS write_requests (
                id_user TEXT NOT NULL,
                request_id TEXT NOT NULL,
                at BIGINT NOT NULL,
                PRIMARY KEY (id_user, request_id)
            );
            CREATE INDEX IF NOT EXISTS write_requests_by_time ON write_requests (at);
            """);
        // IF NOT EXISTS does not shield two sessions that create the same table at once: the loser
        // can still get a duplicate error. Other errors go to the caller and stop the start.
        try
        {
            await command.ExecuteNonQueryAsync(cancel);
        }
        catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DuplicateTable)
        {
            // Another server process created the same tables at the same moment.
        }
    }

    /// <summary>
    /// SELECT stands where VALUES would be usual so that a WHERE clause can fill the {0} slot. The
    /// right-hand sides see the row as it was before the update, so score_at may be set ahead of
    /// score. Example: a stored 500 meets a 400 with one win; score and score_at stay, win grows by
    /// 1, and name and updated_at are replaced. An equal score also keeps the older score_at, and
    /// with it the better place among ties.
    /// </summary>
    private const string Upsert = """
            INSERT INTO players (id_user, name, avatar, score, score_at, country, win, lose, fail, updated_at)
            SELECT $1, $2, $3, $4, $5, $6, $7, $8, $9, $5
            {0}
            ON CONFLICT (id_user) DO UPDATE SET
                name = EXCLUDED.name,
                avatar = EXCLUDED.avatar,
                country = EXCLUDED.country,
                score_at = CASE WHEN EXCLUDED.score > players.score THEN EXCLUDED.score_at ELSE players.score_at END,
                score = GREATEST(players.score, EXCLUDED.score),
                win = players.win + EXCLUDED.win,
                lose = players.lose + EXCLUDED.lose,
                fail = players.fail + EXCLUDED.fail,
                updated_at = EXCLUDED.updated_at
        """;

    /// <summary>
    /// With no WHERE the increments are added on each call: the same record with Win 1 sent twice
    /// adds 2.
    /// </summary>
    private static readonly string PlainWrite = Upsert.Replace("{0}", "", StringComparison.Ordinal);

    // With a request id the record is written only when the id is new; both happen in one statement.
    private static readonly string WriteOnce =
        "WITH fresh AS (INSERT INTO write_requests (id_user, request_id, at) VALUES ($1, $10, $5) ON CONFLICT DO NOTHING RETURNING 1) "
        + Upsert.Replace("{0}", "WHERE EXISTS (SELECT 1 FROM fresh)", StringComparison.Ordinal);

    /// <summary>
    /// For a repeated request id the insert into write_requests returns no row, EXISTS is false and
    /// the SELECT yields nothing, so the player's row stays untouched and the call still succeeds.
    /// If the statement fails, the id is not kept either, and a retry counts as new.
    /// </summary>
    public async Task WriteAsync(PlayerRecord record, string? requestId, DateTimeOffset now, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(requestId == null ? PlainWrite : WriteOnce);
        // The parameters have no names, so their order here is their number in the SQL: IdUser is
        // $1 and the request id, last, is $10.
        command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = record.IdUser });
        command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = record.Name });
        command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = record.Avatar });
        command.Parameters.Add(new NpgsqlParameter<long> { TypedValue = record.Score });
        // $5 serves as score_at and updated_at, and as the request's own time in WriteOnce.
        command.Parameters.Add(new NpgsqlParameter<long> { TypedValue = now.ToUnixTimeMilliseconds() });
        command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = record.Country });
        // The record holds these counts as int; they are widened to match the BIGINT columns,
        // where the sums build up.
        command.Parameters.Add(new NpgsqlParameter<long> { TypedValue = record.Win });
        command.Parameters.Add(new NpgsqlParameter<long> { TypedValue = record.Lose });
        command.Parameters.Add(new NpgsqlParameter<long> { TypedValue = record.Fail });
        if (requestId != null)
        {
            command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = requestId });
        }

        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// Among equal scores the one reached first leads; id_user settles what is left, so the order
    /// is the same on each read.
    /// </summary>
    public Task<IReadOnlyList<ScoreRow>> TopAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync("SELECT name, avatar, score FROM players ORDER BY score DESC, score_at, id_user LIMIT $1", limit, null, cancel);

    public Task<IReadOnlyList<ScoreRow>> TopInCountryAsync(string country, int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, score FROM players WHERE country = $2 ORDER BY score DESC, score_at, id_user LIMIT $1",
            limit, country, cancel);

    /// <summary>
    /// win takes the third column, where the other rankings have score, and so ends up in
    /// ScoreRow.Score.
    /// </summary>
    public Task<IReadOnlyList<ScoreRow>> TopMultiplayerAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, win FROM players WHERE win + lose + fail > 0 ORDER BY win DESC, lose, id_user LIMIT $1",
            limit, null, cancel);

    /// <summary>
    /// Both comparisons are strict: a row stamped exactly at the cutoff stays. updated_at moves
    /// with each applied write, even one with a lower score, so a player who still sends results is
    /// kept. Once a request id is deleted, the same id would be applied again.
    /// </summary>
    public async Task PurgeAsync(DateTimeOffset requestsBefore, DateTimeOffset playersBefore, CancellationToken cancel)
    {
        await using var batch = dataSource.CreateBatch();
        var requests = new NpgsqlBatchCommand("DELETE FROM write_requests WHERE at < $1");
        requests.Parameters.Add(new NpgsqlParameter<long> { TypedValue = requestsBefore.ToUnixTimeMilliseconds() });
        var players = new NpgsqlBatchCommand("DELETE FROM players WHERE updated_at < $1");
        players.Parameters.Add(new NpgsqlParameter<long> { TypedValue = playersBefore.ToUnixTimeMilliseconds() });
        batch.BatchCommands.Add(requests);
        batch.BatchCommands.Add(players);
        await batch.ExecuteNonQueryAsync(cancel);
    }

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();

    /// <summary>
    /// The limit must be added before the country, because the queries number them $1 and $2. A
    /// null country means that the SQL has no $2.
    /// </summary>
    private async Task<IReadOnlyList<ScoreRow>> ReadRowsAsync(string sql, int limit, string? country, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(sql);
        command.Parameters.Add(new NpgsqlParameter<int> { TypedValue = limit });
        if (country != null)
        {
            command.Parameters.Add(new NpgsqlParameter<string> { TypedValue = country });
        }

        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await ScoreRows.ReadAsync(reader, limit, cancel);
    }
}
