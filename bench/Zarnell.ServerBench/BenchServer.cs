/*
 * Starts the score server as a child process, gives callers its address and CPU time, and removes
 * its storage at the end. StartAsync prepares the storage, launches the server and waits for the
 * output line that announces its address; only then does it build an instance, so an instance
 * stands for a server that has begun listening. OpenStore reaches the same storage directly.
 * DisposeAsync stops the process before it removes the schema and the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Npgsql;
using Zarnell.Server;
using Zarnell.Server.Scores;

namespace Zarnell.ServerBench;

/// <summary>
/// The server under load, as its own process (Release build, as deployed: server GC, no rate limit), on a fresh
/// SQLite folder or a fresh PostgreSQL schema; both are removed afterwards.
/// </summary>
public sealed partial class BenchServer : IAsyncDisposable
{
    private readonly Process process;
    private readonly string dataDir;
    private readonly string? adminConnection;
    /// <summary>
    /// Null for SQLite, set for PostgreSQL. This field, not adminConnection, tells the two apart,
    /// because the connection is kept whichever storage runs.
    /// </summary>
    private readonly string? schema;

    private BenchServer(Process process, Uri address, string dataDir, string? adminConnection, string? schema)
    {
        this.process = process;
        Address = address;
        this.dataDir = dataDir;
        this.adminConnection = adminConnection;
        this.schema = schema;
    }

    public Uri Address { get; }

    /// <summary>A store of the bench's own over the server's storage, to time reads without HTTP.</summary>
    public IScoreStore OpenStore() => schema == null
        ? new SqliteScoreStore(Path.Combine(dataDir, ServerOptions.SqliteFileName))
        : new PostgresScoreStore(new NpgsqlConnectionStringBuilder(adminConnection) { SearchPath = schema }.ToString());

    /// <summary>CPU time the server process has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // Process caches its figures; without Refresh a later read could return an earlier CPU
            // time.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public static async Task<BenchServer> StartAsync(string store, string? postgres)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "zarnell-bench-" + Guid.NewGuid().ToString("N"));
        string? schema = null;
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // server's output.
        var args = new List<string> { Path.Combine(AppContext.BaseDirectory, "Zarnell.Server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dataDir, "--rate-limit", "0" };
        if (store == "postgres")
        {
            // Letters, digits and an underscore need no quoting in SQL, and 6 + 32 = 38 characters
            // stay below PostgreSQL's 63-byte limit for names.
            schema = "bench_" + Guid.NewGuid().ToString("N");
            await using (var connection = new NpgsqlConnection(postgres))
            {
                await connection.OpenAsync();
                await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
                await create.ExecuteNonQueryAsync();
            }

            args.Add("--postgres");
            args.Add(new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema, MaxPoolSize = 200 }.ToString());
        }

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        args.ForEach(start.ArgumentList.Add);
        var process = Process.Start(start)!;
        // Both output pipes must be kept drained, stderr here and stdout after the match below, or
        // the server could block on a full pipe.
        process.BeginErrorReadLine();
        // A null line means the output has ended without an address; the loop then falls through
        // to the exception.
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                _ = process.StandardOutput.ReadToEndAsync();
                return new BenchServer(process, new Uri(match.Groups[1].Value.TrimEnd('/') + "/"), dataDir, postgres, schema);
            }
        }

        throw new InvalidOperationException("the server did not start");
    }

    public async ValueTask DisposeAsync()
    {
        // The server has to be gone first: on Windows its open SQLite file can block the delete,
        // and its PostgreSQL sessions could hold locks that DROP SCHEMA waits for.
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
        if (schema != null)
        {
            // Closes this process's idle pooled connections, such as those left by a store from
            // OpenStore.
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(adminConnection);
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", connection);
            await drop.ExecuteNonQueryAsync();
        }

        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex Listening();
}
