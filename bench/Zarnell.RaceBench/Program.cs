/*
 * Measures the race relay by starting it as a separate process, setting up all the races,
 * streaming frames and printing the combined tally. With one generator the load runs in this
 * process; with more, each child runs this same program through GenerateAsync, and its saved tally
 * is merged here. In both cases the server's processor time is read just before and just after
 * streaming, so set-up is left out of it.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zarnell.RaceBench;

/// <summary>
/// Load on the race relay over loopback: N concurrent races (2N connections), each side streaming a frame 10 times
/// a second after the start handshake, driven from this process or split over several generator processes.
/// Prints control messages lost, frame latency, and the server's CPU and memory.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int races = Option(args, "--races", 1000);
        int seconds = Option(args, "--seconds", 30);
        int frameBytes = Option(args, "--frame-bytes", 2500);
        int at = Array.IndexOf(args, "--generator");
        // The value after --generator is the server's address; its presence turns this process
        // into a child that starts no server of its own.
        if (at >= 0 && at + 1 < args.Length)
        {
            return await GenerateAsync(new Uri(args[at + 1]), Option(args, "--first", 0), races, seconds, frameBytes, args[Array.IndexOf(args, "--tally") + 1]);
        }

        // No more generators than races, so each child gets at least one.
        int generators = Math.Clamp(Option(args, "--generators", 1), 1, races);
        // Declared before the load, so it is disposed after the load's connections have closed.
        await using var server = await RaceServer.StartAsync();
        var setup = Stopwatch.StartNew();
        var tally = new RaceTally();
        TimeSpan cpu;
        Stopwatch clock;
        if (generators == 1)
        {
            await using var load = new RaceLoad(server.Address, 0, races, frameBytes);
            await load.SetUpAsync();
            Console.WriteLine(SetUpLine(races, 1, setup, frameBytes, seconds));
            var cpuBefore = server.ProcessorTime;
            clock = Stopwatch.StartNew();
            await load.StreamAsync(seconds);
            cpu = server.ProcessorTime - cpuBefore;
            tally = load.Tally;
        }
        else
        {
            // Integer division spreads the remainder without gaps or overlaps: 1000 races over 3
            // generators start at 0, 333 and 666 and hold 333, 333 and 334. ToArray matters,
            // because enumerating the lazy query again would launch new processes.
            var children = Enumerable.Range(0, generators)
                .Select(g => GeneratorProcess.Start(server.Address, races * g / generators, (races * (g + 1) / generators) - (races * g / generators), seconds, frameBytes))
                .ToArray();
            try
            {
                // Every child must be ready before any is told to go, so that no set-up work falls
                // into the measured time.
                await Task.WhenAll(children.Select(c => c.ReadyAsync()));
                Console.WriteLine(SetUpLine(races, generators, setup, frameBytes, seconds));
                var cpuBefore = server.ProcessorTime;
                clock = Stopwatch.StartNew();
                await Task.WhenAll(children.Select(c => c.GoAsync()));
                await Task.WhenAll(children.Select(c => c.FinishAsync()));
                cpu = server.ProcessorTime - cpuBefore;
                foreach (var child in children)
                {
                    // Safe to read only now, as FinishAsync has seen each child exit with code 0
                    // after saving.
                    tally.Add(child.TallyFile);
                }
            }
            finally
            {
                // Runs on failure too, so that no child or tally file stays behind.
                foreach (var child in children)
                {
                    child.Dispose();
                }
            }
        }

        var (rss, peak) = server.MemoryMb();
        var (count, p50, p99, max) = tally.Latency();
        // Expected counts deliveries, not calls: a race's handshake expects 1 + 1 + 2 = 4, so 1000
        // races expect 4000.
        long lost = tally.ControlSentCount - tally.ControlReceivedCount;
        Console.WriteLine($"control messages: {tally.ControlSentCount} expected, {tally.ControlReceivedCount} received, {lost} lost");
        Console.WriteLine($"frames sent {tally.FramesSentCount}; latency over {count} frames after the first 2 s: p50 {p50:F2} ms, p99 {p99:F2} ms, max {max:F1} ms");
        // Processor seconds divided by elapsed seconds: 45 s of processor time over 30 s is 1.5
        // cores.
        Console.WriteLine($"server: {cpu.TotalSeconds / clock.Elapsed.TotalSeconds:F2} cores on average, memory {rss:F0} MB now, {peak:F0} MB at peak");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>One generator process: sets its races up, says "ready", streams on "go" and saves its tally.</summary>
    private static async Task<int> GenerateAsync(Uri server, int first, int races, int seconds, int frameBytes, string tallyFile)
    {
        await using var load = new RaceLoad(server, first, races, frameBytes);
        await load.SetUpAsync();
        Console.WriteLine("ready");
        await Console.Out.FlushAsync();
        // Any other line, or null when the parent closes the pipe, ends the child with code 1,
        // which FinishAsync turns into an exception in the parent.
        if (await Console.In.ReadLineAsync() != "go")
        {
            return 1;
        }

        await load.StreamAsync(seconds);
        load.Tally.Save(tallyFile);
        return 0;
    }

    private static string SetUpLine(int races, int generators, Stopwatch setup, int frameBytes, int seconds) =>
        $"races {races} ({races * 2} connections, {generators} generator process{(generators == 1 ? "" : "es")}) set up in {setup.Elapsed.TotalSeconds:F1} s; frames of {frameBytes} B at 10/s per side for {seconds} s";

    /// <summary>
    /// The first occurrence of the name wins; a name that is absent or stands last gives the
    /// fallback, and a value that is not an integer throws.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
