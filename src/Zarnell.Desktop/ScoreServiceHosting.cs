using Zarnell.Engine;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Server;

namespace Zarnell.Desktop;

/// <summary>
/// Where the game's score service is for one run. <c>--offline</c>: nowhere (every request fails at once). Otherwise
/// the configured address (<c>--server</c>, default http://127.0.0.1:5080/); when nothing answers there and the
/// address is on this machine, the game hosts the server itself, with its SQLite file in the game's data folder,
/// so a fresh machine has working leaderboards and a second game on it uses the first one's server.
/// </summary>
public sealed class ScoreServiceHosting : IDisposable
{
    public static readonly Uri DefaultAddress = new("http://127.0.0.1:5080/");

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);

    private readonly ServerApp? embedded;
    private readonly ScoreServiceClient? client;

    private ScoreServiceHosting(Uri? address, ServerApp? embedded, ScoreServiceClient? client, RequestPacing pacing)
    {
        Pacing = pacing;
        Address = address;
        this.embedded = embedded;
        this.client = client;
    }

    /// <summary>When answers become visible to the game (lockstep in headless runs).</summary>
    public RequestPacing Pacing { get; }

    /// <summary>The service's base address; null when offline.</summary>
    public Uri? Address { get; }

    /// <summary>Whether this game runs the server in-process.</summary>
    public bool Embedded => embedded != null;

    /// <summary>What the screens read the tables through.</summary>
    public ILeaderboardSource Source => client ?? (ILeaderboardSource)new UnavailableLeaderboardSource();

    public static ScoreServiceHosting Start(HostOptions options, string dataDir, World world, IDevice device)
    {
        // Headless runs see answers in lockstep with the game clock, so a run replays exactly against the same data.
        var pacing = new RequestPacing(() => world.Clock.RealTimePrecise, lockstep: options.Headless);
        if (options.Offline)
        {
            return new ScoreServiceHosting(null, null, null, pacing);
        }

        var address = options.Server ?? DefaultAddress;
        ServerApp? embedded = null;
        if (!Answers(address) && address.IsLoopback)
        {
            embedded = TryHost(address, dataDir, world.Log);
        }

        return new ScoreServiceHosting(address, embedded, new ScoreServiceClient(pacing, () => device.UniqueId), pacing);
    }

    public void Dispose()
    {
        client?.Dispose();
        if (embedded != null)
        {
            embedded.StopAsync().GetAwaiter().GetResult();
            embedded.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static bool Answers(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        try
        {
            using var response = http.GetAsync(new Uri(address, "privacy-policy.html")).GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static ServerApp? TryHost(Uri address, string dataDir, Action<string> log)
    {
        var options = new ServerOptions(address.GetLeftPart(UriPartial.Authority), dataDir);
        try
        {
            var app = ServerApp.StartAsync(options, quiet: true).GetAwaiter().GetResult();
            log($"zarnell: no score server answered at {address}; hosting one here (data in {dataDir})");
            return app;
        }
        catch (IOException e)
        {
            // Another game took the address a moment ago: use its server.
            log($"zarnell: could not host the score server at {address}: {e.Message}");
            return null;
        }
    }
}
