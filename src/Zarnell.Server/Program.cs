/*
 * Parses the options, runs the server until shutdown and maps the outcome to an exit code: 0 after
 * printing the usage or a normal stop, 2 for a bad option or an unusable pool.
 */
using Zarnell.Server.Pool;

namespace Zarnell.Server;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        ServerOptions? options;
        try
        {
            options = ServerOptionsParser.Parse(args);
        }
        catch (ServerOptionException e)
        {
            await Console.Error.WriteLineAsync("zarnell-server: " + e.Message);
            return 2;
        }

        if (options == null)
        {
            Console.WriteLine(ServerOptionsParser.Usage);
            return 0;
        }

        // Other exceptions from starting or running are not caught here and leave Main.
        try
        {
            await using var app = await ServerApp.StartAsync(options);
            await app.WaitForShutdownAsync();
            return 0;
        }
        catch (PoolFileException e)
        {
            await Console.Error.WriteLineAsync("zarnell-server: " + e.Message);
            return 2;
        }
    }
}
