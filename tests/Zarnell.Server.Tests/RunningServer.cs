/*
 * Hosts the server in the test process and wraps its form-encoded HTTP endpoints in short helper
 * methods. StartAsync prepares the storage, either a new folder path alone or that plus a new
 * PostgreSQL schema, and calls RestartAsync, which does the actual starting both the first time
 * and later. The helpers build on PostAsync, which resolves paths against the current BaseAddress.
 * The storage belongs to this object for its whole life: it outlives each app instance and is
 * removed only in DisposeAsync.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Zarnell.Server.Tests;

/// <summary>
/// A real server on a free loopback port over one of the two storages, with an HTTP client to talk to it.
/// Restarting keeps the storage (the same SQLite folder or PostgreSQL schema).
/// </summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly string dataDir;
    private readonly string? postgres;
    /// <summary>
    /// Null only until the first RestartAsync, which uses that to tell a first start from a
    /// restart.
    /// </summary>
    private ServerApp? app;

    private RunningServer(string dataDir, string? postgres)
    {
        this.dataDir = dataDir;
        this.postgres = postgres;
    }

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>
    /// Changes with each RestartAsync, as port 0 lets the system pick a port every time; an address
    /// saved before a restart may no longer answer.
    /// </summary>
    public Uri BaseAddress { get; private set; } = new("http://127.0.0.1/");

    /// <summary>
    /// Handed to the app when it starts, so a clock set later takes effect at the next
    /// RestartAsync.
    /// </summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public string? MissionsFile { get; init; }

    public int RequestsPerSecond { get; init; }

    public static async Task<RunningServer> StartAsync(string store, string? missionsFile = null, int requestsPerSecond = 0, TimeProvider? clock = null)
    {
        // Checked before a folder name or schema is made, so an unavailable store leaves nothing
        // to clean up.
        TestStores.RequireAvailable(store);
        string dir = Path.Combine(Path.GetTempPath(), "zarnell-server-" + Guid.NewGuid().ToString("N"));
        string? postgres = store == TestStores.Postgres ? await TestStores.NewPostgresSchemaAsync() : null;
        var server = new RunningServer(dir, postgres) { MissionsFile = missionsFile, RequestsPerSecond = requestsPerSecond };
        server.Clock = clock ?? TimeProvider.System;
        await server.RestartAsync();
        return server;
    }

    /// <summary>Stops the server (if running) and starts a new one over the same storage.</summary>
    public async Task RestartAsync()
    {
        // The old app is stopped and disposed before the new one opens the same storage, so the
        // two never run over it together.
        if (app != null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }

        var options = new ServerOptions("http://127.0.0.1:0", dataDir, postgres, MissionsFile, RequestsPerSecond);
        app = await ServerApp.StartAsync(options, Clock, quiet: true);
        BaseAddress = new Uri(app.Urls[0].TrimEnd('/') + "/");
    }

    public Task<HttpResponseMessage> PostAsync(string path, params (string Key, string Value)[] fields) =>
        Http.PostAsync(new Uri(BaseAddress, path), new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))));

    /// <summary>Posts a body exactly as given, with the form content type (for bytes no form encoder would make).</summary>
    public Task<HttpResponseMessage> PostRawAsync(string path, byte[] body, string contentType = "application/x-www-form-urlencoded")
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return Http.PostAsync(new Uri(BaseAddress, path), content);
    }

    public async Task<string> PostTextAsync(string path, params (string Key, string Value)[] fields)
    {
        using var response = await PostAsync(path, fields);
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>Writes a record with the form fields in the protocol's order; the answer's body.</summary>
    public Task<string> WriteAsync(string id, string name, long score, string country = "US", string avatar = "Null",
        int win = 0, int lose = 0, int fail = 0, string? requestId = null)
    {
        // A list and not a dictionary, because it keeps the fields in the order written here. The
        // requestId goes last, and is left out altogether when null instead of being sent empty.
        var fields = new List<(string, string)>
        {
            ("table", "useZarnell"), ("idUser", id), ("name", name), ("avatar", avatar), ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("country", country), ("win", Text(win)), ("lose", Text(lose)), ("fail", Text(fail)),
        };
        if (requestId != null)
        {
            fields.Add(("requestId", requestId));
        }

        return PostTextAsync("PostScoreZN.php", [.. fields]);
    }

    public Task<string> WorldAsync(int limit = 30) => PostTextAsync("GetScoreZN.php", ("table", "useZarnell"), ("limit", Text(limit)));

    public Task<string> CountryAsync(string country, int limit = 30) =>
        PostTextAsync("GetScoreCountryZN.php", ("table", "useZarnell"), ("limit", Text(limit)), ("country", country));

    public Task<string> MultiplayerAsync(int limit = 30) => PostTextAsync("GetDataMultiplayerZN.php", ("table", "useZarnell"), ("limit", Text(limit)));

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        if (app != null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }

        // The schema and the folder go after the app has stopped, since a running server could
        // still be using them.
        if (postgres != null)
        {
            await TestStores.DropPostgresSchemaAsync(postgres);
        }

        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// ASCII turns any character above 127 into a question mark, so bytes outside that range must
    /// be written as a byte array.
    /// </summary>
    public static byte[] Bytes(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// The invariant culture keeps the digits and minus sign the same whatever locale the tests run
    /// under.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
