/*
 * Wires the race relay into the host in two steps: AddRace registers the services before the
 * application is built, and MapRace exposes the hub afterwards. The hub's options come from
 * ServerOptions and RaceLimits. Without a Redis setting the rooms live in memory and registration
 * ends there; with one, the room registry and the SignalR backplane both use Redis under the same
 * prefix.
 */
using Microsoft.AspNetCore.SignalR;
using StackExchange.Redis;

namespace Zarnell.Server.Race;

/// <summary>Adds the relay to the server's host: the SignalR hub with the MessagePack protocol, and Redis when scaled out.</summary>
public static class RaceSetup
{
    public static void AddRace(IServiceCollection services, ServerOptions options)
    {
        var settings = new RaceSettings(options.RaceAppId, TimeSpan.FromSeconds(options.RaceClientTimeoutSeconds), options.RaceMessagesPerSecond);
        services.AddSingleton(settings);
        services.AddSingleton<RaceObjects>();
        var signalR = services.AddSignalR(hub =>
        {
            hub.ClientTimeoutInterval = settings.ClientTimeout;
            // Half the client timeout, but at most 15 seconds: a timeout of 30 gives 15, one of 10
            // gives 5.
            hub.KeepAliveInterval = TimeSpan.FromSeconds(Math.Min(15, settings.ClientTimeout.TotalSeconds / 2));
            hub.MaximumReceiveMessageSize = RaceLimits.MaxMessageBytes;
            // Calls of one connection run one after another, so hub methods can change its
            // RaceSession without locks.
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.EnableDetailedErrors = false;
            hub.SupportedProtocols = ["messagepack"];
            hub.AddFilter<RaceHubFilter>();
        }).AddMessagePackProtocol();
        services.AddSingleton<RaceHubFilter>();

        if (options.Redis == null)
        {
            services.AddSingleton<IRoomRegistry, MemoryRoomRegistry>();
            return;
        }

        string prefix = options.RedisPrefix + ":race:";
        var redis = ConfigurationOptions.Parse(options.Redis);
        redis.AbortOnConnectFail = false;
        redis.Password = options.RedisPassword;
        services.AddSingleton<IConnectionMultiplexer>(_ => ConnectionMultiplexer.Connect(redis));
        services.AddSingleton<IRoomRegistry>(provider => new RedisRoomRegistry(provider.GetRequiredService<IConnectionMultiplexer>(), prefix));
        signalR.AddStackExchangeRedis(backplane =>
        {
            // A copy, so that the channel prefix stays off the registry's own connection.
            backplane.Configuration = redis.Clone();
            backplane.Configuration.ChannelPrefix = RedisChannel.Literal(prefix);
        });
    }

    public static void MapRace(WebApplication app) => app.MapHub<RaceHub>(RaceHub.Path);
}
