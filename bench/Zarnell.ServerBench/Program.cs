/*
 * Runs the bench once per chosen store, each time with a new server and load generator, seeding
 * before any phase and printing a line after each one. Writes come last in both phase lists, so
 * reads see the table as seeded. Bad options end with code 2 before a server starts.
 */
namespace Zarnell.ServerBench;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            await Console.Error.WriteLineAsync("server bench: " + e.Message + "\n" + BenchOptions.Usage);
            return 2;
        }

        foreach (string store in options.Stores)
        {
            await using var target = await BenchServer.StartAsync(store, options.PostgresConnection);
            using var load = new LoadGenerator(target, options);
            await load.SeedAsync();
            foreach (var kind in options.Decompose ? [LoadKind.Page, LoadKind.FormOnly, LoadKind.StoreOnly, LoadKind.Read, LoadKind.Write] : new[] { LoadKind.Read, LoadKind.Write })
            {
                var result = await load.RunAsync(kind);
                Console.WriteLine(result.Describe(store));
            }
        }

        return 0;
    }
}
