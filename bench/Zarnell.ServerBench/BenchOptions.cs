/*
 * Turns the bench's command line into a set of options. Parse walks the arguments once, filling
 * locals that start at the defaults, then works out the storages from --only and --postgres. An
 * unknown option, a missing value or a choice that leaves no storage throws ArgumentException, so
 * the BenchOptions it returns names at least one storage.
 */
using System.Globalization;

namespace Zarnell.ServerBench;

/// <summary>What one bench run measures: which storages, for how long, with how many connections.</summary>
public sealed record BenchOptions(IReadOnlyList<string> Stores, string? PostgresConnection, int Connections, double Seconds, int Players, bool Decompose)
{
    /// <summary>
    /// The defaults quoted here are repeated in the locals of Parse; change both together.
    /// </summary>
    public const string Usage = """
        dotnet run -c Release --project bench/Zarnell.ServerBench -- [options]
          --postgres "CONNECTION"   also measure PostgreSQL (each run makes and drops a schema of its own)
          --only sqlite|postgres    measure one storage
          --connections N           concurrent keep-alive connections (default 32)
          --seconds S               length of each measured phase, after 2 s of warm-up (default 10)
          --players N               players written before the reads (default 10000)
          --decompose               first measure a fixed page, a form read without storage and the store's reads without HTTP
        """;

    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        string? postgres = null, only = null;
        int connections = 32, players = 10_000;
        double seconds = 10;
        bool decompose = false;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--decompose")
            {
                decompose = true;
                continue;
            }

            // Options other than --decompose take the next argument as their value, and the i++
            // below steps over it: for --players 500 at index 0, value is args[1] and the loop
            // goes on at index 2.
            string value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--postgres": postgres = value; break;
                case "--only": only = value is "sqlite" or "postgres" ? value : throw new ArgumentException("--only takes sqlite or postgres"); break;
                case "--connections": connections = int.Parse(value, CultureInfo.InvariantCulture); break;
                // Invariant culture reads 2.5 the same under any regional setting; text that is
                // not a number throws FormatException.
                case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--players": players = int.Parse(value, CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }

            i++;
        }

        var stores = new List<string>();
        if (only != "postgres")
        {
            stores.Add("sqlite");
        }

        // PostgreSQL joins only when a connection was given, so --only postgres by itself leaves
        // the list empty and is refused below.
        if (only != "sqlite" && postgres != null)
        {
            stores.Add("postgres");
        }

        if (stores.Count == 0)
        {
            throw new ArgumentException("--only postgres needs --postgres");
        }

        return new BenchOptions(stores, postgres, connections, seconds, players, decompose);
    }
}
