using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Zarnell.Server.Social;

/// <summary>
/// The friends service's tables in SQLite (beside the scores, in the same file) or PostgreSQL. The statements are
/// plain SQL both understand, with named parameters; writes are rare (a login, a friend code, a score after a run),
/// so SQLite takes them on pooled connections of their own and waits out a busy writer.
/// </summary>
public sealed class SqlSocialStore : ISocialStore
{
    private readonly DbDataSource dataSource;
    private readonly bool postgres;

    private SqlSocialStore(DbDataSource dataSource, bool postgres)
    {
        this.dataSource = dataSource;
        this.postgres = postgres;
    }

    public static SqlSocialStore Sqlite(string path)
    {
        string connection = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        return new SqlSocialStore(SqliteFactory.Instance.CreateDataSource(connection), postgres: false);
    }

    public static SqlSocialStore Postgres(string connectionString) =>
        new(NpgsqlDataSource.Create(connectionString), postgres: true);

    public async Task InitializeAsync(CancellationToken cancel)
    {
        await using var command = Command("""
            CREATE TABLE IF NOT EXISTS social_accounts (
                id TEXT PRIMARY KEY NOT NULL,
                first_name TEXT NOT NULL,
                friend_code TEXT NOT NULL UNIQUE,
                token_hash TEXT NOT NULL UNIQUE,
                score BIGINT,
                created_at BIGINT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS social_friends (
                account_id TEXT NOT NULL,
                friend_id TEXT NOT NULL,
                PRIMARY KEY (account_id, friend_id)
            );
            """);
        try
        {
            await command.ExecuteNonQueryAsync(cancel);
        }
        catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DuplicateTable)
        {
            // Another server process created the same tables at the same moment.
        }
    }

    public async Task<bool> TryCreateAsync(SocialAccount account, string tokenHash, DateTimeOffset now, CancellationToken cancel)
    {
        await using var command = Command("""
            INSERT INTO social_accounts (id, first_name, friend_code, token_hash, score, created_at)
            VALUES (@id, @name, @code, @token, NULL, @at) ON CONFLICT DO NOTHING
            """, ("id", account.Id), ("name", account.FirstName), ("code", account.FriendCode), ("token", tokenHash), ("at", now.ToUnixTimeMilliseconds()));
        return await command.ExecuteNonQueryAsync(cancel) == 1;
    }

    public Task<SocialAccount?> FindByTokenAsync(string tokenHash, CancellationToken cancel) =>
        FindOneAsync("SELECT id, first_name, friend_code, score FROM social_accounts WHERE token_hash = @v", tokenHash, cancel);

    public Task<SocialAccount?> FindAsync(string id, CancellationToken cancel) =>
        FindOneAsync("SELECT id, first_name, friend_code, score FROM social_accounts WHERE id = @v", id, cancel);

    public async Task RenameAsync(string id, string firstName, CancellationToken cancel)
    {
        await using var command = Command("UPDATE social_accounts SET first_name = @name WHERE id = @id", ("id", id), ("name", firstName));
        await command.ExecuteNonQueryAsync(cancel);
    }

    public async Task SetScoreAsync(string id, long score, CancellationToken cancel)
    {
        await using var command = Command("UPDATE social_accounts SET score = @score WHERE id = @id", ("id", id), ("score", score));
        await command.ExecuteNonQueryAsync(cancel);
    }

    public async Task<SocialAccount?> AddFriendAsync(string id, string friendCode, CancellationToken cancel)
    {
        var friend = await FindOneAsync("SELECT id, first_name, friend_code, score FROM social_accounts WHERE friend_code = @v", friendCode, cancel);
        if (friend == null || friend.Id == id)
        {
            return null;
        }

        // Both directions in one statement, so a friendship is never half there.
        await using var command = Command("""
            INSERT INTO social_friends (account_id, friend_id) VALUES (@a, @b), (@b, @a) ON CONFLICT DO NOTHING
            """, ("a", id), ("b", friend.Id));
        await command.ExecuteNonQueryAsync(cancel);
        return friend;
    }

    public async Task<bool> AreFriendsAsync(string id, string otherId, CancellationToken cancel)
    {
        await using var command = Command("SELECT 1 FROM social_friends WHERE account_id = @a AND friend_id = @b", ("a", id), ("b", otherId));
        return await command.ExecuteScalarAsync(cancel) != null;
    }

    public async Task<IReadOnlyList<SocialAccount>> ScoresOfFriendsAsync(string id, int limit, CancellationToken cancel)
    {
        await using var command = Command("""
            SELECT id, first_name, friend_code, score FROM social_accounts
            WHERE score IS NOT NULL AND (id = @id OR id IN (SELECT friend_id FROM social_friends WHERE account_id = @id))
            ORDER BY score DESC, id LIMIT @limit
            """, ("id", id), ("limit", (long)limit));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<SocialAccount>();
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(Read(reader));
        }

        return rows;
    }

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();

    private async Task<SocialAccount?> FindOneAsync(string sql, string value, CancellationToken cancel)
    {
        await using var command = Command(sql, ("v", value));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? Read(reader) : null;
    }

    private static SocialAccount Read(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetInt64(3));

    private DbCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = dataSource.CreateCommand(sql);
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = postgres ? name : "@" + name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }
}
