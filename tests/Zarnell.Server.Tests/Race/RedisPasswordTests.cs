/*
 * Starts a password-protected Redis and checks which relay nodes can work together through it.
 * Nodes share rooms when they have the same address, key prefix and password, which the tests show
 * by creating a room on one node and joining it from another. The second test runs one node as a
 * separate server process to see that the password arrives by environment variable and stays out
 * of its output. The last needs no Redis and covers option parsing alone.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Zarnell.Server.Race;

namespace Zarnell.Server.Tests.Race;

/// <summary>A Redis that demands a password: the relay nodes that have it share rooms; one without it shares nothing.</summary>
public sealed class RedisPasswordTests
{
    [SkippableFact]
    public async Task NodesWithThePasswordShareARoomAndANodeWithoutItIsRefused()
    {
        using var redis = PasswordRedis.Start();
        string prefix = TestRedis.NewPrefix();
        await using var nodeA = await RunningRelay.StartAsync(redis: redis.Address, redisPrefix: prefix, redisPassword: redis.Password);
        await using var nodeB = await RunningRelay.StartAsync(redis: redis.Address, redisPrefix: prefix, redisPassword: redis.Password);
        // Has the same address and prefix as the other two, so the missing password is the only
        // thing that can keep it out.
        await using var stranger = await RunningRelay.StartAsync(redis: redis.Address, redisPrefix: prefix);
        await using var ann = await nodeA.ConnectAsync("Ann");
        await using var bob = await nodeB.ConnectAsync("Bob");

        await ann.CreateAsync("Locked");
        // Bob names no room, so node B can find "Locked" only through what node A shared in Redis.
        var joined = await bob.JoinRandomAsync();
        Assert.Equal((JoinOutcome.Joined, "Locked"), (joined.Outcome, joined.Room));
        await ann.WaitForAsync(RaceEvents.PlayerJoined);

        // The node without the password cannot reach the backplane: its players are not admitted at all.
        var refused = await Record.ExceptionAsync(async () => await (await stranger.ConnectAsync("Eve")).ListAsync());
        // The refusal may surface while connecting or while listing, so both run inside the
        // recorded lambda. If nothing was thrown, refused is null and matches neither type.
        Assert.True(refused is InvalidOperationException or HubException, $"a node without the password admitted a player: {refused}");
    }

    [SkippableFact]
    public async Task AServerProcessTakesThePasswordFromItsEnvironmentAndNeverPrintsIt()
    {
        using var redis = PasswordRedis.Start();
        string prefix = TestRedis.NewPrefix();
        string dir = Path.Combine(Path.GetTempPath(), "zarnell-redis-auth-server-" + Guid.NewGuid().ToString("N"));
        var output = new ConcurrentQueue<string>();
        var environment = new Dictionary<string, string> { [ServerOptions.RedisPasswordVariable] = redis.Password };
        // The password travels only in the environment dictionary; the address and prefix go on
        // the command line. Output lines are queued for the check at the end.
        var (process, address) = await ServerProcessTests.StartAsync(dir, environment, output.Enqueue, "--redis", redis.Address, "--redis-prefix", prefix);
        try
        {
            await using var node = await RunningRelay.StartAsync(redis: redis.Address, redisPrefix: prefix, redisPassword: redis.Password);
            await using var ann = await RelayClient.ConnectAsync(address, "Ann");
            await using var bob = await node.ConnectAsync("Bob");
            await ann.CreateAsync(null);
            // One player is on the separate process and the other on the node in this test, so the
            // joint player list and the call below both cross between processes.
            Assert.Equal(["Ann", "Bob"], (await bob.JoinRandomAsync()).Players);
            await ann.CallAsync(CallTarget.Others, "SendSyncServer");
            await bob.WaitForAsync(RaceEvents.Call, e => e.Arg<string>(1) == "SendSyncServer");
        }
        finally
        {
            // The process has to be gone before its directory is deleted, and its output is
            // examined only after that.
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }

        // Without this the next check would also pass on a server that printed nothing.
        Assert.NotEmpty(output);
        Assert.DoesNotContain(output, line => line.Contains(redis.Password, StringComparison.Ordinal));
    }

    [Fact]
    public void ThePasswordComesFromTheEnvironmentAndStaysOutOfThePrintedOptions()
    {
        // The environment is passed in as a lookup function, so the test sets no real variable
        // that other tests could see.
        var options = ServerOptionsParser.Parse(["--redis", "127.0.0.1:6379"], name => name == ServerOptions.RedisPasswordVariable ? "s3cret" : null)!;
        Assert.Equal("s3cret", options.RedisPassword);
        Assert.DoesNotContain("s3cret", options.ToString(), StringComparison.Ordinal);
        Assert.Null(ServerOptionsParser.Parse(["--redis", "127.0.0.1:6379"], name => name == ServerOptions.RedisPasswordVariable ? "" : null)!.RedisPassword);
    }
}
