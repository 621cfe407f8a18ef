/*
 * Keeps accounts, friendships and accepted invitations in three SQL tables. The two factory
 * methods choose the database, and InitializeAsync has to run before the other calls so that the
 * tables exist. Single statements go through Command and the shared data source; AddFriendAsync
 * alone holds a connection and a transaction, since it writes two tables that must agree. Rows of
 * social_accounts come back through Read, which relies on a fixed column order. The object holds
 * no cached rows, so each answer reflects the database at that moment.
 */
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
    /// <summary>
    /// Owned by this store and released in DisposeAsync.
    /// </summary>
    private readonly DbDataSource dataSource;
    /// <summary>
    /// Decides only how parameters are named; the SQL text is the same for both databases.
    /// </summary>
    private readonly bool postgres;

    private SqlSocialStore(DbDataSource dataSource, bool postgres)
    {
        this.dataSource = dataSource;
        this.postgres = postgres;
    }

    /// <summary>
    /// The file is created on first use if it is missing. The timeout of 30 seconds is how long a
    /// command keeps retrying while another connection holds the lock.
    /// </summary>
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

    /// <summary>
    /// Can run at each start, since existing tables are left alone; for the same reason, a column
    /// added to this text does not reach a table that already exists. A friendship is stored as two
    /// rows, one per direction. A null claimed_at marks an invitation still to be handed out.
    /// </summary>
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
            CREATE TABLE IF NOT EXISTS social_invites (
                inviter_id TEXT NOT NULL,
                invitee_id TEXT NOT NULL,
                accepted_at BIGINT NOT NULL,
                claimed_at BIGINT,
                PRIMARY KEY (inviter_id, invitee_id)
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

    /// <summary>
    /// A clash on the id, the friend code or the token hash inserts no row, so the count is 0 and
    /// the result false instead of an exception. The score starts as NULL whatever the account
    /// object holds.
    /// </summary>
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

    /// <summary>
    /// An unknown id changes no row and is not reported; SetScoreAsync behaves the same way.
    /// </summary>
    public async Task RenameAsync(string id, string firstName, CancellationToken cancel)
    {
        await using var command = Command("UPDATE social_accounts SET first_name = @name WHERE id = @id", ("id", id), ("name", firstName));
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// Overwrites without comparing, so a lower score replaces a higher one.
    /// </summary>
    public async Task SetScoreAsync(string id, long score, CancellationToken cancel)
    {
        await using var command = Command("UPDATE social_accounts SET score = @score WHERE id = @id", ("id", id), ("score", score));
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// The code must already be in its stored form, as SocialSecrets.NormalizeCode returns it,
    /// because the lookup compares exactly.
    /// </summary>
    public async Task<(FriendAddOutcome Outcome, SocialAccount? Friend)> AddFriendAsync(string id, string friendCode, DateTimeOffset now, CancellationToken cancel)
    {
        var friend = await FindOneAsync("SELECT id, first_name, friend_code, score FROM social_accounts WHERE friend_code = @v", friendCode, cancel);
        if (friend == null)
        {
            return (FriendAddOutcome.UnknownCode, null);
        }

        // Has to come before the insert: with equal ids both value pairs would be the same row,
        // and the account would become its own friend and earn its own invitation.
        if (friend.Id == id)
        {
            return (FriendAddOutcome.OwnCode, friend);
        }

        // The friendship (both directions) and the owner's accepted invitation commit together: a friendship that is
        // new is paid once, one that was already there (either side typed a code before) never again.
        await using var connection = await dataSource.OpenConnectionAsync(cancel);
        // Leaving the method before the commit, by an exception or a cancel, undoes the work when
        // the transaction is disposed.
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var insert = Command(connection, transaction, """
            INSERT INTO social_friends (account_id, friend_id) VALUES (@a, @b), (@b, @a) ON CONFLICT DO NOTHING
            """, ("a", id), ("b", friend.Id)))
        {
            // A new pair counts 2 rows, a known one 0. If A has typed B's code, (A,B) and (B,A)
            // exist; B typing A's code later hits both keys and books no second invitation.
            if (await insert.ExecuteNonQueryAsync(cancel) == 0)
            {
                await transaction.RollbackAsync(cancel);
                return (FriendAddOutcome.AlreadyFriends, friend);
            }
        }

        // The inviter is the owner of the code and the invitee the caller who typed it, so the
        // reward goes to the one who shared the code.
        await using (var invite = Command(connection, transaction, """
            INSERT INTO social_invites (inviter_id, invitee_id, accepted_at, claimed_at) VALUES (@inviter, @invitee, @at, NULL)
            ON CONFLICT DO NOTHING
            """, ("inviter", friend.Id), ("invitee", id), ("at", now.ToUnixTimeMilliseconds())))
        {
            await invite.ExecuteNonQueryAsync(cancel);
        }

        await transaction.CommitAsync(cancel);
        return (FriendAddOutcome.Added, friend);
    }

    /// <summary>
    /// Marks the rows first and looks up the names afterwards. With 130 invitations waiting and a
    /// limit of 100, this call marks 100 and a later one finds the other 30.
    /// </summary>
    public async Task<IReadOnlyList<InvitedFriend>> ClaimInvitesAsync(string id, int limit, DateTimeOffset now, CancellationToken cancel)
    {
        // The inner select picks the oldest unclaimed ones; "claimed_at IS NULL" is checked again on each row the
        // update takes, so a second claim at the same moment finds them taken.
        await using var command = Command("""
            UPDATE social_invites SET claimed_at = @at
            WHERE inviter_id = @id AND claimed_at IS NULL AND invitee_id IN (
                SELECT invitee_id FROM social_invites WHERE inviter_id = @id AND claimed_at IS NULL
                ORDER BY accepted_at, invitee_id LIMIT @limit)
            RETURNING invitee_id
            """, ("id", id), ("at", now.ToUnixTimeMilliseconds()), ("limit", (long)limit));
        var ids = new List<string>();
        // The ids are collected and the reader closed first, so its connection is given back
        // before the lookups below take theirs.
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                ids.Add(reader.GetString(0));
            }
        }

        var invited = new List<InvitedFriend>(ids.Count);
        foreach (string invitee in ids)
        {
            var account = await FindAsync(invitee, cancel);
            // An id without an account still yields an entry, with an empty name, so the list is
            // as long as the number of invitations marked.
            invited.Add(new InvitedFriend(invitee, account?.FirstName ?? ""));
        }

        return invited;
    }

    /// <summary>
    /// One direction is enough to ask for, because AddFriendAsync writes both in one transaction.
    /// </summary>
    public async Task<bool> AreFriendsAsync(string id, string otherId, CancellationToken cancel)
    {
        await using var command = Command("SELECT 1 FROM social_friends WHERE account_id = @a AND friend_id = @b", ("a", id), ("b", otherId));
        // The scalar is null only when no row matched; the selected 1 has no meaning of its own.
        return await command.ExecuteScalarAsync(cancel) != null;
    }

    /// <summary>
    /// The account itself competes for a place within the limit, and accounts without a score are
    /// left out, so the list can be empty. The order by id after the score keeps equal scores in a
    /// stable order from call to call.
    /// </summary>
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

    /// <summary>
    /// Columns are taken by position: id, first name, friend code, score. Only the score may be
    /// NULL, and it needs the test because GetInt64 cannot return one.
    /// </summary>
    private static SocialAccount Read(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetInt64(3));

    /// <summary>
    /// For statements that stand alone: the data source opens a connection for the command and
    /// closes it afterwards, so this overload cannot take part in a transaction.
    /// </summary>
    private DbCommand Command(string sql, params (string Name, object Value)[] parameters) =>
        AddParameters(dataSource.CreateCommand(sql), parameters);

    /// <summary>
    /// For the statements of AddFriendAsync, which must share its connection and transaction to
    /// commit together.
    /// </summary>
    private DbCommand Command(DbConnection connection, DbTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return AddParameters(command, parameters);
    }

    private DbCommand AddParameters(DbCommand command, (string Name, object Value)[] parameters)
    {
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
