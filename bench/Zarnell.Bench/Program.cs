using System.Globalization;
using BenchmarkDotNet.Running;

namespace Zarnell.Bench;

/// <summary>
/// Plain run (no arguments): quick figures from <see cref="PlainRun"/>.
/// <c>--game</c>: only the whole-game cases of the plain run.
/// <c>--game-long [MINUTES]</c>: the whole game for two hours (or MINUTES), failing when play stops.
/// <c>--game-allocations</c>: what the whole game's frames allocate, sampled by type.
/// <c>--bdn [BenchmarkDotNet arguments]</c>: the full BenchmarkDotNet suites (e.g. <c>--bdn --filter *Frame*</c>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bdn")
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args[1..]);
            return 0;
        }

        if (args.Length > 0 && args[0] == "--game-long")
        {
            return GameLong(args);
        }

        if (args is ["--game-allocations"])
        {
            PlainRun.GameAllocations();
            return 0;
        }

        var gameOnly = args is ["--game"];
        if (args.Length > 0 && !gameOnly)
        {
            Console.Error.WriteLine("usage: Zarnell.Bench [--game | --game-long [MINUTES] | --game-allocations | --bdn [BenchmarkDotNet arguments]]");
            return 2;
        }

        Console.WriteLine($"Zarnell engine figures ({Environment.ProcessorCount} cores, .NET {Environment.Version})");
        foreach (var m in gameOnly ? PlainRun.Game() : PlainRun.All())
        {
            Console.WriteLine(m);
        }

        return 0;
    }

    /// <summary><c>--game-long [MINUTES]</c> (default 120): exit 1 with one line when play stops.</summary>
    private static int GameLong(string[] args)
    {
        var minutes = 120;
        if (args.Length > 2 || (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out minutes) || minutes < 1)))
        {
            Console.Error.WriteLine("usage: Zarnell.Bench --game-long [MINUTES]   (a whole number of minutes, 1 or more)");
            return 2;
        }

        Console.WriteLine($"Zarnell long game run ({Environment.ProcessorCount} cores, .NET {Environment.Version}), {minutes} minutes");
        try
        {
            PlainRun.GameLongRun(minutes);
            return 0;
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine($"Zarnell.Bench: {ex.Message}");
            return 1;
        }
    }
}
