using System.Diagnostics;
using System.Globalization;

namespace Zarnell.RaceBench;

/// <summary>
/// Load on the race relay over loopback: N concurrent races (2N connections), each side streaming a frame 10 times
/// a second after the start handshake. Prints control messages lost, frame latency, and the server's CPU and memory.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int races = Option(args, "--races", 1000);
        int seconds = Option(args, "--seconds", 30);
        int frameBytes = Option(args, "--frame-bytes", 2500);
        await using var server = await RaceServer.StartAsync();
        var tally = new RaceTally();
        var pairs = Enumerable.Range(0, races).Select(i => new RacePair(i, server.Address, frameBytes, tally)).ToArray();
        var setup = Stopwatch.StartNew();
        using (var gate = new SemaphoreSlim(32))
        {
            await Task.WhenAll(pairs.Select(async pair =>
            {
                await gate.WaitAsync();
                try
                {
                    await pair.StartAsync();
                }
                finally
                {
                    gate.Release();
                }
            }));
        }

        Console.WriteLine($"races {races} ({races * 2} connections) set up in {setup.Elapsed.TotalSeconds:F1} s; frames of {frameBytes} B at 10/s per side for {seconds} s");
        var cpuBefore = server.ProcessorTime;
        using var ticker = new PeriodicTimer(TimeSpan.FromMilliseconds(100));
        var clock = Stopwatch.StartNew();
        int tick = 0;
        while (clock.Elapsed.TotalSeconds < seconds && await ticker.WaitForNextTickAsync())
        {
            if (++tick == 20)
            {
                tally.Measure();
            }

            // Each race sends in its own slot of the 100 ms, as independent devices would.
            foreach (var pair in pairs)
            {
                _ = pair.SendFramesAsync();
            }
        }

        await Task.Delay(1000);
        var cpu = server.ProcessorTime - cpuBefore;
        var (rss, peak) = server.MemoryMb();
        var (count, p50, p99, max) = tally.Latency();
        long lost = tally.ControlSentCount - tally.ControlReceivedCount;
        Console.WriteLine($"control messages: {tally.ControlSentCount} expected, {tally.ControlReceivedCount} received, {lost} lost");
        Console.WriteLine($"frames sent {tally.FramesSentCount}; latency over {count} frames after the first 2 s: p50 {p50:F2} ms, p99 {p99:F2} ms, max {max:F1} ms");
        Console.WriteLine($"server: {cpu.TotalSeconds / clock.Elapsed.TotalSeconds:F2} cores on average, memory {rss:F0} MB now, {peak:F0} MB at peak");
        foreach (var pair in pairs)
        {
            await pair.DisposeAsync();
        }

        return lost == 0 ? 0 : 1;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
