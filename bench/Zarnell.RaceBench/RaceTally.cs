/*
 * Collects counts and frame latencies from many connections at once, and moves them between
 * processes through a binary file. The counters change by interlocked operations, while one lock
 * guards the latency list and the flag that says whether to keep samples. Save and Add must agree
 * on field order and types, since the file carries no description of itself.
 */
using System.Diagnostics;

namespace Zarnell.RaceBench;

/// <summary>What all the races sent and received: control messages and frames, with each frame's relay latency.</summary>
public sealed class RaceTally
{
    private readonly Lock gate = new();
    /// <summary>
    /// Room for 1,048,576 samples up front, so the list seldom has to grow and copy while frames
    /// are being timed.
    /// </summary>
    private readonly List<double> latenciesMs = new(1 << 20);
    private long controlSent;
    private long controlReceived;
    private long framesSent;
    private bool measuring;

    public long ControlSentCount => Interlocked.Read(ref controlSent);

    public long ControlReceivedCount => Interlocked.Read(ref controlReceived);

    public long FramesSentCount => Interlocked.Read(ref framesSent);

    public void ControlSent(int receivers) => Interlocked.Add(ref controlSent, receivers);

    public void ControlReceived() => Interlocked.Increment(ref controlReceived);

    public void FrameSent() => Interlocked.Increment(ref framesSent);

    /// <summary>Starts keeping latencies (frames before are the warm-up).</summary>
    public void Measure()
    {
        lock (gate)
        {
            measuring = true;
            // Empties the list under the same lock that sets the flag, so that samples start from
            // this moment.
            latenciesMs.Clear();
        }
    }

    public void Frame(long ticks)
    {
        lock (gate)
        {
            if (measuring)
            {
                // Converts ticks to milliseconds: at a frequency of 1,000,000,000 per second,
                // 2,500,000 ticks are 2.5 ms.
                latenciesMs.Add(ticks * 1000.0 / Stopwatch.Frequency);
            }
        }
    }

    public (int Count, double P50, double P99, double Max) Latency()
    {
        lock (gate)
        {
            if (latenciesMs.Count == 0)
            {
                return (0, 0, 0, 0);
            }

            // Sorts a copy and picks by index: of 250 samples, P50 is index 125, P99 is index 247
            // (247.5 cut down) and the maximum is index 249.
            var sorted = latenciesMs.Order().ToArray();
            return (sorted.Length, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], sorted[^1]);
        }
    }

    /// <summary>Writes the counts and the measured latencies, for the process that merges several generators.</summary>
    public void Save(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        lock (gate)
        {
            writer.Write(ControlSentCount);
            writer.Write(ControlReceivedCount);
            writer.Write(FramesSentCount);
            // The count goes before the samples, so that Add knows how many to read.
            writer.Write(latenciesMs.Count);
            foreach (double latency in latenciesMs)
            {
                writer.Write(latency);
            }
        }
    }

    /// <summary>Adds what another generator saved.</summary>
    public void Add(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        // Adds to the totals already here, so several files can be merged in turn.
        Interlocked.Add(ref controlSent, reader.ReadInt64());
        Interlocked.Add(ref controlReceived, reader.ReadInt64());
        Interlocked.Add(ref framesSent, reader.ReadInt64());
        int count = reader.ReadInt32();
        lock (gate)
        {
            for (int i = 0; i < count; i++)
            {
                // Bypasses the measuring flag, because the generator has already dropped its
                // warm-up; the parent need not call Measure.
                latenciesMs.Add(reader.ReadDouble());
            }
        }
    }
}
