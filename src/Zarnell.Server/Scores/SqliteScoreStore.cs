/*
 * Keeps player records and applied request ids in a local SQLite file, with writes and reads on
 * separate paths. WriteAsync puts a PendingWrite into a bounded channel and waits on its Done
 * task; WriteLoopAsync, the channel's one reader, gathers the waiting writes, commits them
 * together and then completes their tasks. Rankings and the purge skip the queue and open
 * connections of their own. InitializeAsync must run first, as it creates the tables and starts
 * the loop. DisposeAsync closes the queue and lets the loop finish what is in it.
 */
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Zarnell.Server.Scores;

/// <summary>
/// The scores in one SQLite file in write-ahead-log mode: readers never wait for the writer, and a commit needs no
/// flush to disk (synchronous NORMAL), so a power cut loses at most the last commits, never the file.
/// Reads open pooled connections of their own.
/// </summary>
public sealed class SqliteScoreStore : IScoreStore
{
    // SQLite has one writer at a time. Writes queue here for one loop that commits whatever has gathered in one
    // transaction (group commit); a request is answered only after the commit that holds it.
    private const int MaxWritesPerCommit = 256;
    /// <summary>
    /// When 4096 writes are waiting, further callers wait for room and nothing is dropped.
    /// SingleReader is a promise to the channel: a second loop reading from it would break it.
    /// </summary>
    private readonly Channel<PendingWrite> writes = Channel.CreateBounded<PendingWrite>(
        new BoundedChannelOptions(4096) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    private readonly string connectionString;
    /// <summary>
    /// Null until InitializeAsync has run; a write queued before that waits for the loop to start.
    /// </summary>
    private Task? writerLoop;

    public SqliteScoreStore(string path)
    {
        // DefaultTimeout is in seconds and is how long a command keeps retrying while another
        // connection holds the lock. The write loop and PurgeAsync rely on it when they meet.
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
        // The WAL mode is stored in the file itself, so setting it on this one connection covers
        // the later ones too.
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
        // Started after the tables exist, since the loop writes to them at once. A later call
        // finds the field set and starts no second loop. The caller's token is left out because it
        // belongs to the start, while the loop runs until DisposeAsync.
        writerLoop ??= Task.Run(WriteLoopAsync, CancellationToken.None);
    }

    /// <summary>
    /// Cancelling while the queue is full means the write was not taken. Cancelling later ends just
    /// the waiting: the queued write is still committed, and a resend with the same request id then
    /// changes nothing.
    /// </summary>
    public async Task WriteAsync(PlayerRecord record, string? requestId, DateTimeOffset now, CancellationToken cancel)
    {
        var pending = new PendingWrite(record, requestId, now.ToUnixTimeMilliseconds());
        await writes.Writer.WriteAsync(pending, cancel);
        // Rethrows the storage error if the commit failed, so a normal return means the write is
        // in the file or its request id was already known.
        await pending.Done.Task.WaitAsync(cancel);
    }

    /// <summary>
    /// Ties go to the score reached first, then to id_user, which matches the players_by_score
    /// index.
    /// </summary>
    public Task<IReadOnlyList<ScoreRow>> TopAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync("SELECT name, avatar, score FROM players ORDER BY score DESC, score_at, id_user LIMIT $limit;", limit, null, cancel);

    public Task<IReadOnlyList<ScoreRow>> TopInCountryAsync(string country, int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, score FROM players WHERE country = $country ORDER BY score DESC, score_at, id_user LIMIT $limit;",
            limit, country, cancel);

    /// <summary>
    /// Players with no win, loss or fail are left out, by the same condition as the partial index
    /// players_by_wins. The wins come back as ScoreRow.Score.
    /// </summary>
    public Task<IReadOnlyList<ScoreRow>> TopMultiplayerAsync(int limit, CancellationToken cancel) =>
        ReadRowsAsync(
            "SELECT name, avatar, win FROM players WHERE win + lose + fail > 0 ORDER BY win DESC, lose, id_user LIMIT $limit;",
            limit, null, cancel);

    public async Task PurgeAsync(DateTimeOffset requestsBefore, DateTimeOffset playersBefore, CancellationToken cancel)
    {
        // Beside the write loop: SQLite's busy timeout lets each wait for the other's commit.
        await using var connection = await OpenAsync(cancel);
        await using var purge = connection.CreateCommand();
        // Rows stamped exactly at a cutoff stay. No transaction spans the two deletes, so each
        // commits by itself and the write loop may commit between them.
        purge.CommandText = "DELETE FROM write_requests WHERE at < $requests; DELETE FROM players WHERE updated_at < $players;";
        purge.Parameters.AddWithValue("$requests", requestsBefore.ToUnixTimeMilliseconds());
        purge.Parameters.AddWithValue("$players", playersBefore.ToUnixTimeMilliseconds());
        await purge.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// The order matters: closing the channel makes new writes fail, awaiting the loop commits
    /// those already queued, and only then are the pooled connections released. TryComplete does
    /// not throw if the channel is already closed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        writes.Writer.TryComplete();
        if (writerLoop != null)
        {
            await writerLoop;
        }

        // Pooled connections keep the file open (and its write-ahead log unmerged) until the pool lets them go.
        SqliteConnection.ClearAllPools();
    }

    private async Task WriteLoopAsync()
    {
        await using var connection = await OpenAsync(CancellationToken.None);
        // Unlike the journal mode, this setting belongs to a connection, so the loop sets it on
        // the one it keeps for its whole life.
        await ExecuteAsync(connection, "PRAGMA synchronous=NORMAL;", CancellationToken.None);
        await using var seen = connection.CreateCommand();
        seen.CommandText = "INSERT INTO write_requests (id_user, request_id, at) VALUES ($id, $request, $at) ON CONFLICT DO NOTHING;";
        var seenId = seen.Parameters.Add("$id", SqliteType.Text);
        var seenRequest = seen.Parameters.Add("$request", SqliteType.Text);
        var seenAt = seen.Parameters.Add("$at", SqliteType.Integer);
        await using var upsert = connection.CreateCommand();
        // The update reads the old row on its right-hand sides. Example: a stored 500 meets a 700
        // with one loss; score becomes 700, score_at becomes $at and lose grows by 1. With a 500
        // or less, score and score_at stay while the counts, name and updated_at still change.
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
        // The parameters are created once and get new values for each write, so both commands can
        // be reused across batches.
        var id = upsert.Parameters.Add("$id", SqliteType.Text);
        var name = upsert.Parameters.Add("$name", SqliteType.Text);
        var avatar = upsert.Parameters.Add("$avatar", SqliteType.Text);
        var score = upsert.Parameters.Add("$score", SqliteType.Integer);
        var at = upsert.Parameters.Add("$at", SqliteType.Integer);
        var country = upsert.Parameters.Add("$country", SqliteType.Text);
        var win = upsert.Parameters.Add("$win", SqliteType.Integer);
        var lose = upsert.Parameters.Add("$lose", SqliteType.Integer);
        var fail = upsert.Parameters.Add("$fail", SqliteType.Integer);

        var batch = new List<PendingWrite>(MaxWritesPerCommit);
        // Gives false once the channel is closed and empty, which ends the loop without losing
        // queued writes.
        while (await writes.Reader.WaitToReadAsync())
        {
            // Takes what is there and does not wait for more: a lone write is committed at once,
            // while 300 waiting ones become a batch of 256 and one of 44 or more.
            while (batch.Count < MaxWritesPerCommit && writes.Reader.TryRead(out var next))
            {
                batch.Add(next);
            }

            try
            {
                // Leaving the block without Commit disposes the transaction, which rolls it back
                // before the catch below answers the callers.
                using var transaction = connection.BeginTransaction();
                // A command must carry the connection's current transaction or it refuses to run,
                // so both are set anew for each batch.
                seen.Transaction = transaction;
                upsert.Transaction = transaction;
                // Writes apply in queue order: if a player occurs twice in a batch, both
                // increments count and the later name stays.
                foreach (var write in batch)
                {
                    if (write.RequestId != null)
                    {
                        seenId.Value = write.Record.IdUser;
                        seenRequest.Value = write.RequestId;
                        seenAt.Value = write.At;
                        // No row inserted means that this player's request id is known, perhaps
                        // from earlier in this same batch. The record is skipped, yet its Done
                        // still completes as a success below. The id shares the transaction with
                        // the record, so a rollback forgets both and a retry is applied.
                        if (seen.ExecuteNonQuery() == 0)
                        {
                            continue;
                        }
                    }

                    var record = write.Record;
                    id.Value = record.IdUser;
                    name.Value = record.Name;
                    avatar.Value = record.Avatar;
                    score.Value = record.Score;
                    at.Value = write.At;
                    country.Value = record.Country;
                    win.Value = record.Win;
                    lose.Value = record.Lose;
                    fail.Value = record.Fail;
                    upsert.ExecuteNonQuery();
                }

                transaction.Commit();
                batch.ForEach(w => w.Done.TrySetResult());
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
            {
                // The whole transaction was rolled back: every write in it fails, and the loop goes on.
                batch.ForEach(w => w.Done.TrySetException(e));
            }

            // Needed after success and failure alike: writes left in the list would be applied
            // again with the next batch.
            batch.Clear();
        }
    }

    /// <summary>
    /// Reads see committed data, so a caller whose WriteAsync has returned finds its write here.
    /// $country is bound just for the query that names it.
    /// </summary>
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

    /// <summary>
    /// The caller owns the connection; disposing it returns it to the pool.
    /// </summary>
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
