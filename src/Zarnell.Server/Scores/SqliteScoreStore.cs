using Microsoft.Data.Sqlite;

namespace Zarnell.Server.Scores;

/// <summary>
/// The scores in one SQLite file in write-ahead-log mode: readers never wait for the writer, and a commit needs no
/// flush to disk (synchronous NORMAL), so a power cut loses at most the last commits, never the file.
/// </summary>
public sealed class SqliteScoreStore : IScoreStore
{
    // One writer at a time in this process: SQLite allows only one, and waiting here is cheaper than its busy retries.
    private readonly SemaphoreSlim writer = new(1, 1);
    private readonly string connectionString;

    public SqliteScoreStore(string path)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await ExecuteAsync(connection, "PRAGMA journal_mode=WAL;", cancel);
        await ExecuteAsync(connection, """
            CREATE TABLE IF NOT EXISTS players (
                id_user TEXT PRIMARY KEY NOT NULL,
                name TEXT NOT NULL,
                avatar TEXT NOT NULL,
                score INTEGER NOT NULL,
                score_at INTEGER NOT NULL,
                country TEXT NOT NULL,
                win INTEGER NOT NULL,
                lose INTEGER NOT NULL,
                fail INTEGER NOT NULL,
                updated_at INTEGER NOT NULL
            );
            CREATE INDEX IF NOT EXISTS players_by_score ON players (score DESC, score_at, id_user);
            CREATE INDEX IF NOT EXISTS players_by_country ON players (country, score DESC, score_at, id_user);
            CREATE INDEX IF NOT EXISTS players_by_wins ON players (win DESC, lose, id_user) WHERE win + lose + fail > 0;
            CREATE INDEX IF NOT EXISTS players_by_update ON players (updated_at);
            CREATE TABLE IF NOT EXISTS write_requests (
                id_user TEXT NOT NULL,
                request_id TEXT NOT NULL,
                at INTEGER NOT NULL,
                PRIMARY KEY (id_user, request_id)
            );
            CREATE INDEX IF NOT EXISTS write_requests_by_time ON write_requests (at);
            """, cancel);
    }

    public async Task WriteAsync(PlayerRecord record, string? requestId, DateTimeOffset now, CancellationToken cancel)
    {
        long at = now.ToUnixTimeMilliseconds();
        await writer.WaitAsync(cancel);
        try
        {
            await using var connection = await OpenAsync(cancel);
            await ExecuteAsync(connection, "PRAGMA synchronous=NORMAL;", cancel);
            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancel);
            if (requestId != null)
            {
                await using var seen = connection.CreateCommand();
                seen.Transaction = transaction;
                seen.CommandText = "INSERT INTO write_requests (id_user, request_id, at) VALUES ($id, $request, $at) ON CONFLICT DO NOTHING;";
                seen.Parameters.AddWithValue("$id", record.IdUser);
                seen.Parameters.AddWithValue("$request", requestId);
                seen.Parameters.AddWithValue("$at", at);
                if (await seen.ExecuteNonQueryAsync(cancel) == 0)
                {
                    return;
                }
            }

            await using var upsert = connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = """
                INSERT INTO players (id_user, name, avatar, score, score_at, country, win, lose, fail, updated_at)
                VALUES ($id, $name, $avatar, $score, $at, $country, $win, $lose, $fail, $at)
                ON CONFLICT (id_user) DO UPDATE SET
                    name = excluded.name,
                    avatar = excluded.avatar,
                    country = excluded.country,
                    score_at = CASE WHEN excluded.score > players.score THEN excluded.score_at ELSE players.score_at END,
                    score = MAX(players.score, excluded.score),
                    win = players.win + excluded.win,
                    lose = players.lose + excluded.lose,
                    fail = players.fail + excluded.fail,
                    updated_at = excluded.updated_at;
                """;
            upsert.Parameters.AddWithValue("$id", record.IdUser);
            upsert.Parameters.AddWithValue("$name", record.Name);
            upsert.Parameters.AddWithValue("$avatar", record.Avatar);
            upsert.Parameters.AddWithValue("$score", record.Score);
            upsert.Parameters.AddWithValue("$at", at);
            upsert.Parameters.AddWithValue("$country", record.Country);
            upsert.Parameters.AddWithValue("$win", record.Win);
            upsert.Parameters.AddWithValue("$lose", record.Lose);
            upsert.Parameters.AddWithValue("$fail", record.Fail);
            await upsert.ExecuteNonQueryAsync(cancel);
            await transaction.CommitAsync(cancel);
        }
        finally
        {
            writer.Release();
        }
    }

    public Task<IReadOnlyList<ScoreRow>> TopAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync("SELECT name, avatar, score FROM players ORDER BY score DESC, score_at, id_user LIMIT $limit;", limit, null, cancel);

    public Task<IReadOnlyList<ScoreRow>> TopInCountryAsync(string country, int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, score FROM players WHERE country = $country ORDER BY score DESC, score_at, id_user LIMIT $limit;",
            limit, country, cancel);

    public Task<IReadOnlyList<ScoreRow>> TopMultiplayerAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, win FROM players WHERE win + lose + fail > 0 ORDER BY win DESC, lose, id_user LIMIT $limit;",
            limit, null, cancel);

    public async Task PurgeAsync(DateTimeOffset requestsBefore, DateTimeOffset playersBefore, CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        try
        {
            await using var connection = await OpenAsync(cancel);
            await using var purge = connection.CreateCommand();
            purge.CommandText = "DELETE FROM write_requests WHERE at < $requests; DELETE FROM players WHERE updated_at < $players;";
            purge.Parameters.AddWithValue("$requests", requestsBefore.ToUnixTimeMilliseconds());
            purge.Parameters.AddWithValue("$players", playersBefore.ToUnixTimeMilliseconds());
            await purge.ExecuteNonQueryAsync(cancel);
        }
        finally
        {
            writer.Release();
        }
    }

    public ValueTask DisposeAsync()
    {
        writer.Dispose();
        // Pooled connections keep the file open (and its write-ahead log unmerged) until the pool lets them go.
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    private async Task<IReadOnlyList<ScoreRow>> ReadRowsAsync(string sql, int limit, string? country, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$limit", limit);
        if (country != null)
        {
            command.Parameters.AddWithValue("$country", country);
        }

        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await ScoreRows.ReadAsync(reader, limit, cancel);
    }

    private async Task<SqliteConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }

    private static async Task ExecuteAsync(SqliteConnection connection, string sql, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancel);
    }
}
