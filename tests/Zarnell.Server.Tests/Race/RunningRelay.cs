/*
 * Runs a complete server inside the test process and hands out clients connected to it. StartAsync
 * is the way in: it picks a fresh data folder, starts the app and wraps both, ConnectAsync then
 * opens clients on BaseAddress, and DisposeAsync stops the app before removing the folder it was
 * using.
 */
namespace Zarnell.Server.Tests.Race;

/// <summary>A whole server (score API and relay) on a free loopback port, with the relay's settings a test chooses.</summary>
public sealed class RunningRelay : IAsyncDisposable
{
    private readonly string dataDir;
    private readonly ServerApp app;

    private RunningRelay(string dataDir, ServerApp app)
    {
        this.dataDir = dataDir;
        this.app = app;
        // The app was asked for port 0, so the real port is known only from Urls after the start.
        BaseAddress = new Uri(app.Urls[0].TrimEnd('/') + "/");
    }

    public Uri BaseAddress { get; }

    public static async Task<RunningRelay> StartAsync(int timeoutSeconds = 30, int messagesPerSecond = 0, string? redis = null, string? redisPrefix = null, string? redisPassword = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "zarnell-relay-" + Guid.NewGuid().ToString("N"));
        // Relays given the same Redis but no prefix fall back to the same default one.
        var options = new ServerOptions("http://127.0.0.1:0", dir, RequestsPerSecond: 0, Redis: redis,
            RedisPrefix: redisPrefix ?? ServerOptions.DefaultRedisPrefix, RaceClientTimeoutSeconds: timeoutSeconds, RaceMessagesPerSecond: messagesPerSecond)
        {
            RedisPassword = redisPassword,
        };
        return new RunningRelay(dir, await ServerApp.StartAsync(options, quiet: true));
    }

    public Task<RelayClient> ConnectAsync(string player) => RelayClient.ConnectAsync(BaseAddress, player);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
