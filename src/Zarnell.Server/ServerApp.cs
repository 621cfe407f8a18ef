using System.Data.Common;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Zarnell.Server.Api;
using Zarnell.Server.Pages;
using Zarnell.Server.Pool;
using Zarnell.Server.Race;
using Zarnell.Server.Scores;
using Zarnell.Server.Social;

namespace Zarnell.Server;

/// <summary>
/// One running server: the composition of its services and endpoints in one place, so further endpoints (a real-time
/// hub beside the score API, say) join the same host in <see cref="AddServices"/> and <see cref="MapEndpoints"/>.
/// </summary>
public sealed class ServerApp : IAsyncDisposable
{
    private readonly WebApplication app;

    private ServerApp(WebApplication app) => this.app = app;

    /// <summary>The addresses the server listens on, with the ports Kestrel chose for port 0.</summary>
    public IReadOnlyList<string> Urls => [.. app.Urls];

    /// <summary>Builds the server, creates its tables and starts listening.</summary>
    /// <param name="clock">The time the server stamps writes with and picks the day's mission by (tests set one).</param>
    /// <param name="quiet">Logs only errors (the game hosting the server keeps its console to itself).</param>
    /// <exception cref="PoolFileException">The --missions file cannot be served.</exception>
    public static async Task<ServerApp> StartAsync(ServerOptions options, TimeProvider? clock = null, bool quiet = false, CancellationToken cancel = default)
    {
        var pool = options.MissionsFile == null ? MissionPool.Shipped() : MissionPool.FromFile(options.MissionsFile);
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.MaxRequestLineSize = 4 * 1024;
        });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (quiet)
        {
            builder.Logging.ClearProviders();
        }

        AddServices(builder.Services, options, pool, clock ?? TimeProvider.System);
        var app = builder.Build();
        MapEndpoints(app, options);

        await app.Services.GetRequiredService<IScoreStore>().InitializeAsync(cancel);
        await app.Services.GetRequiredService<ISocialStore>().InitializeAsync(cancel);
        await app.StartAsync(cancel);
        return new ServerApp(app);
    }

    /// <summary>Waits until the process is told to stop (Ctrl-C, SIGTERM) and the host has shut down.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public Task StopAsync() => app.StopAsync();

    public ValueTask DisposeAsync() => app.DisposeAsync();

    private static void AddServices(IServiceCollection services, ServerOptions options, MissionPool pool, TimeProvider clock)
    {
        services.AddSingleton(clock);
        services.AddSingleton(pool);
        services.AddSingleton<IScoreStore>(_ => CreateStore(options));
        services.AddSingleton<ISocialStore>(_ => CreateSocialStore(options));
        services.AddHostedService<RetentionService>();
        RaceSetup.AddRace(services, options);
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.AddPolicy(ScoreEndpoints.RatePolicy, context => ClientPartition(context, options.RequestsPerSecond));
            limiter.AddPolicy(GraphEndpoints.FriendCodePolicy, FriendCodePartition);
        });
        if (options.TrustedProxies is { Count: > 0 } proxies)
        {
            services.Configure<ForwardedHeadersOptions>(forwarded =>
            {
                forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
                forwarded.KnownProxies.Clear();
                foreach (string proxy in proxies)
                {
                    forwarded.KnownProxies.Add(IPAddress.Parse(proxy));
                }
            });
        }
    }

    private static void MapEndpoints(WebApplication app, ServerOptions options)
    {
        if (options.TrustedProxies is { Count: > 0 })
        {
            app.UseForwardedHeaders();
        }

        // A storage that does not answer is the server's fault, never the input's: 503, and the client retries later.
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (DbException) when (!context.Response.HasStarted)
            {
                context.Response.Clear();
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                await context.Response.WriteAsync("Unavailable");
            }
        });
        app.UseRateLimiter();
        ScoreEndpoints.Map(app);
        PromotionEndpoints.Map(app);
        GraphEndpoints.Map(app);
        RaceSetup.MapRace(app);
    }

    private static IScoreStore CreateStore(ServerOptions options)
    {
        if (options.PostgresConnection != null)
        {
            return new PostgresScoreStore(options.PostgresConnection);
        }

        Directory.CreateDirectory(options.DataDir);
        return new SqliteScoreStore(Path.Combine(options.DataDir, ServerOptions.SqliteFileName));
    }

    private static ISocialStore CreateSocialStore(ServerOptions options)
    {
        if (options.PostgresConnection != null)
        {
            return SqlSocialStore.Postgres(options.PostgresConnection);
        }

        Directory.CreateDirectory(options.DataDir);
        return SqlSocialStore.Sqlite(Path.Combine(options.DataDir, ServerOptions.SqliteFileName));
    }

    // Friend codes are short enough to be typed, so guessing them is slowed to ten tries a minute per client address
    // whatever --rate-limit says.
    private static RateLimitPartition<string> FriendCodePartition(HttpContext context) =>
        RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "unknown", _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = 10,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });

    private static RateLimitPartition<string> ClientPartition(HttpContext context, int perSecond)
    {
        string client = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        if (perSecond == 0)
        {
            return RateLimitPartition.GetNoLimiter(client);
        }

        return RateLimitPartition.GetTokenBucketLimiter(client, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perSecond * 2,
            TokensPerPeriod = perSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });
    }
}
