/*
 * Turns the command-line arguments into one ServerOptions value, or stops with a
 * ServerOptionException at the first argument it cannot accept. Parse starts the settings at their
 * defaults and walks the arguments once; Value takes an option's value and moves the shared index
 * past it, while Number and IsHostAndPort check the text taken. After the walk come the Redis
 * password, read from the environment, and a default data folder when none was given. Nothing is
 * opened or created here, so a path or address that passes can still fail when it is used.
 */
using System.Globalization;
using System.Net;

namespace Zarnell.Server;

/// <summary>Reads the server's command line into <see cref="ServerOptions"/>.</summary>
public static class ServerOptionsParser
{
    /// <summary>
    /// The defaults and ranges are written out as plain text, so a change to a default or a limit
    /// in Parse has to be made here as well.
    /// </summary>
    public const string Usage = """
        zarnell-server [options]     (dotnet run --project src/Zarnell.Server -c Release -- [options])
          --urls URLS                addresses to listen on, ";" between them (default http://127.0.0.1:5080)
          --data-dir DIR             folder of the SQLite file scores.db (default: $XDG_DATA_HOME/zarnell-server,
                                     else ~/.local/share/zarnell-server)
          --postgres "CONNECTION"    keep the scores in PostgreSQL instead (an Npgsql connection string)
          --missions FILE            serve the mission and challenge pool in FILE instead of the shipped one
          --rate-limit N             score requests per second one client address may make (default 20, burst 2N; 0: off)
          --trusted-proxy ADDRESS    a load balancer whose X-Forwarded-For names the client (may be repeated)
          --redis HOST:PORT          share the race rooms with other nodes through this Redis (its SignalR backplane)
                                     (its password, if any, from the environment variable ZARNELL_REDIS_PASSWORD)
          --redis-prefix NAME        start every Redis key and channel with NAME (default zarnell)
          --race-app-id ID           the application identity race clients must name (default zarnell)
          --race-timeout SECONDS     drop a race client silent this long (default 30, 2 to 3600)
          --race-rate-limit N        race messages per second one connection may send (default 60, burst 2N; 0: off)
          --help                     this list
        """;

    /// <summary>
    /// Parses <paramref name="args"/>; null when --help was asked for. The Redis password comes from the environment
    /// (<see cref="ServerOptions.RedisPasswordVariable"/>; <paramref name="environment"/> reads it, by default the process's).
    /// </summary>
    /// <exception cref="ServerOptionException">An unknown option or a bad value.</exception>
    public static ServerOptions? Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        // An option given twice overwrites its earlier value, so the last one wins; only
        // --trusted-proxy collects its values.
        string urls = ServerOptions.DefaultUrls;
        // Null records that the option was not given: the data folder is then filled in at the
        // end, the other two are passed on as null.
        string? dataDir = null, postgres = null, missions = null;
        int rate = ServerOptions.DefaultRequestsPerSecond;
        var proxies = new List<string>();
        string? redis = null;
        string redisPrefix = ServerOptions.DefaultRedisPrefix, raceAppId = Race.RaceSettings.DefaultAppId;
        int raceTimeout = Race.RaceSettings.DefaultClientTimeoutSeconds, raceRate = Race.RaceSettings.DefaultMessagesPerSecond;
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            // The match is exact and case-sensitive, and a value must be an argument of its own:
            // "--urls=x" ends in the unknown-option error.
            switch (option)
            {
                case "--help":
                    // Leaves at once, so arguments after --help are not checked, but a bad one
                    // before it has already thrown.
                    return null;
                case "--urls":
                    urls = Value(args, ref i, option);
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i, option);
                    break;
                case "--postgres":
                    postgres = Value(args, ref i, option);
                    break;
                case "--missions":
                    missions = Value(args, ref i, option);
                    break;
                case "--rate-limit":
                    string text = Value(args, ref i, option);
                    // NumberStyles.None takes digits only, so a sign, a blank or a separator
                    // fails, as does a number too big for int. That leaves just the upper bound to
                    // test: "0" passes, "-1" and "1000001" do not.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out rate) || rate > 1_000_000)
                    {
                        throw new ServerOptionException($"--rate-limit: \"{text}\" is not a whole number from 0 to 1000000");
                    }

                    break;
                case "--trusted-proxy":
                    string proxy = Value(args, ref i, option);
                    // Only literal addresses pass, no host names; the text is kept as typed and
                    // the parsed address is dropped.
                    if (!IPAddress.TryParse(proxy, out _))
                    {
                        throw new ServerOptionException($"--trusted-proxy: \"{proxy}\" is not an IP address");
                    }

                    proxies.Add(proxy);
                    break;
                case "--redis":
                    redis = Value(args, ref i, option);
                    if (!IsHostAndPort(redis))
                    {
                        throw new ServerOptionException($"--redis: \"{redis}\" is not HOST:PORT");
                    }

                    break;
                case "--redis-prefix":
                    redisPrefix = Value(args, ref i, option);
                    if (!Race.RaceNames.IsIdentifier(redisPrefix))
                    {
                        throw new ServerOptionException($"--redis-prefix: \"{redisPrefix}\" is not 1-64 letters, digits or _");
                    }

                    break;
                case "--race-app-id":
                    raceAppId = Value(args, ref i, option);
                    break;
                case "--race-timeout":
                    // Value runs first and moves the index, then Number checks the text against
                    // the bounds, both of which are allowed.
                    raceTimeout = Number(Value(args, ref i, option), option, 2, 3600);
                    break;
                case "--race-rate-limit":
                    raceRate = Number(Value(args, ref i, option), option, 0, 100_000);
                    break;
                default:
                    throw new ServerOptionException($"unknown option \"{option}\" (--help lists them)");
            }
        }

        // Read after the loop, so --help or a bad argument ends the call before the environment is
        // asked. An empty variable counts as unset.
        string? redisPassword = (environment ?? Environment.GetEnvironmentVariable)(ServerOptions.RedisPasswordVariable);
        // DefaultDataDir runs only when --data-dir is missing.
        return new ServerOptions(urls, dataDir ?? DefaultDataDir(), postgres, missions, rate, proxies, redis, redisPrefix, raceAppId, raceTimeout, raceRate)
        {
            RedisPassword = string.IsNullOrEmpty(redisPassword) ? null : redisPassword,
        };
    }

    /// <summary>The server's own XDG data folder.</summary>
    public static string DefaultDataDir()
    {
        // Read from the process itself, not through the reader that Parse can be given.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored like an empty one, so the folder does not depend on
        // the directory the server is started in.
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "zarnell-server");
    }

    /// <summary>
    /// Digits only, from min to max inclusive; the option's name is passed in just for the error
    /// text.
    /// </summary>
    private static int Number(string text, string option, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
        {
            throw new ServerOptionException($"{option}: \"{text}\" is not a whole number from {min} to {max}");
        }

        return value;
    }

    private static bool IsHostAndPort(string text)
    {
        // The last colon is the one before the port, since an IPv6 host has colons too:
        // "[::1]:6379" splits at index 5 into "[::1]" and "6379".
        int colon = text.LastIndexOf(':');
        // A position above 0 rules out both a missing colon (-1) and an empty host (0). The
        // brackets come off before the host check, which looks at the form only and resolves
        // nothing. Ports 1 to 65535 pass.
        return colon > 0 && Uri.CheckHostName(text[..colon].Trim('[', ']')) != UriHostNameType.Unknown
            && int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536;
    }

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own i++ goes on to
    /// the next option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // A missing and an empty value get the same error. Other text is taken as it is, even when
        // it looks like an option.
        if (i + 1 >= args.Count || string.IsNullOrEmpty(args[i + 1]))
        {
            throw new ServerOptionException($"{option} needs a value");
        }

        return args[++i];
    }
}
