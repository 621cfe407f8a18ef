using BenchmarkDotNet.Running;

namespace Zarnell.Bench;

/// <summary>
/// Plain run (no arguments): quick figures from <see cref="PlainRun"/>.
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

        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: Zarnell.Bench [--bdn [BenchmarkDotNet arguments]]");
            return 2;
        }

        Console.WriteLine($"Zarnell engine figures ({Environment.ProcessorCount} cores, .NET {Environment.Version})");
        foreach (var m in PlainRun.All())
        {
            Console.WriteLine(m);
        }

        return 0;
    }
}
