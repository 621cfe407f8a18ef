/*
 * Drives a consecutive range of races against one server, with all pairs recording into one shared
 * tally. SetUpAsync has to complete before StreamAsync, since it creates the pairs and finishes
 * their handshakes.
 */
using System.Diagnostics;

namespace Zarnell.RaceBench;

/// <summary>The races one generator process drives: their set-up, then frames from every side every 100 ms.</summary>
public sealed class RaceLoad(Uri server, int firstRace, int races, int frameBytes) : IAsyncDisposable
{
    private readonly RacePair[] pairs = new RacePair[races];

    public RaceTally Tally { get; } = new();

    public int Races => races;

    public async Task SetUpAsync()
    {
        for (int i = 0; i < pairs.Length; i++)
        {
            // Offsetting by firstRace keeps room names distinct between generators that share a
            // server.
            pairs[i] = new RacePair(firstRace + i, server, frameBytes, Tally);
        }

        // Lets 32 races set up at a time, so that 1000 races do not open 2000 connections at once.
        using var gate = new SemaphoreSlim(32);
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

    /// <summary>Streams for the given time; latencies count after the first 2 s of warm-up.</summary>
    public async Task StreamAsync(int seconds)
    {
        using var ticker = new PeriodicTimer(TimeSpan.FromMilliseconds(100));
        var clock = Stopwatch.StartNew();
        int tick = 0;
        while (clock.Elapsed.TotalSeconds < seconds && await ticker.WaitForNextTickAsync())
        {
            // The twentieth 100 ms tick falls about 2 s in; a run that ends earlier keeps no
            // latencies.
            if (++tick == 20)
            {
                Tally.Measure();
            }

            foreach (var pair in pairs)
            {
                // Not awaited, so a slow send holds up neither the other pairs nor the next tick.
                _ = pair.SendFramesAsync();
            }
        }

        // The last frames' answers.
        await Task.Delay(1000);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var pair in pairs)
        {
            await pair.DisposeAsync();
        }
    }
}
