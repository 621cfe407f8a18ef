using Npgsql;

namespace Zarnell.Server.Tests;

/// <summary>
/// The two storages every server test runs on. PostgreSQL comes from ZARNELL_TEST_POSTGRES (a connection string);
/// without it its cases are skipped, unless ZARNELL_REQUIRE_POSTGRES is set, when they fail instead.
/// </summary>
public static class TestStores
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    public static TheoryData<string> Both => new() { Sqlite, Postgres };

    public static string? PostgresConnection => Environment.GetEnvironmentVariable("ZARNELL_TEST_POSTGRES") is { Length: > 0 } value ? value : null;

    /// <summary>Skips (or fails, when PostgreSQL is required) a PostgreSQL case that has no database.</summary>
    public static void RequireAvailable(string store)
    {
        if (store != Postgres || PostgresConnection != null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ZARNELL_REQUIRE_POSTGRES")))
        {
            Assert.Fail("ZARNELL_REQUIRE_POSTGRES is set but ZARNELL_TEST_POSTGRES names no database");
        }

        Skip.If(true, "no PostgreSQL: set ZARNELL_TEST_POSTGRES to a connection string");
    }

    /// <summary>A fresh, empty schema of its own for one test, so tests never see each other's rows.</summary>
    public static async Task<string> NewPostgresSchemaAsync()
    {
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(PostgresConnection);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
        await create.ExecuteNonQueryAsync();
        return new NpgsqlConnectionStringBuilder(PostgresConnection) { SearchPath = schema }.ToString();
    }

    public static async Task DropPostgresSchemaAsync(string connectionString)
    {
        string schema = new NpgsqlConnectionStringBuilder(connectionString).SearchPath!;
        NpgsqlConnection.ClearAllPools();
        await using var connection = new NpgsqlConnection(PostgresConnection);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
