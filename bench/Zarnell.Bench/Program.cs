using BenchmarkDotNet.Running;

namespace Zarnell.Bench;

/// <summary>
/// Plain run (no arguments): quick figures from <see cref="PlainRun"/>.
/// <c>--game</c>: only the whole-game cases of the plain run.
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

        if (args is ["--game-allocations"])
        {
            PlainRun.GameAllocations();
            return 0;
        }

        var gameOnly = args is ["--game"];
        if (args.Length > 0 && !gameOnly)
        {
            Console.Error.WriteLine("usage: Zarnell.Bench [--game | --game-allocations | --bdn [BenchmarkDotNet arguments]]");
            return 2;
        }

        Console.WriteLine($"Zarnell engine figures ({Environment.ProcessorCount} cores, .NET {Environment.Version})");
        foreach (var m in gameOnly ? PlainRun.Game() : PlainRun.All())
        {
            Console.WriteLine(m);
        }

        return 0;
    }
}
