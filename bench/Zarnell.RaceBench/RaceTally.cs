using System.Diagnostics;

namespace Zarnell.RaceBench;

/// <summary>What all the races sent and received: control messages and frames, with each frame's relay latency.</summary>
public sealed class RaceTally
{
    private readonly Lock gate = new();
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
            latenciesMs.Clear();
        }
    }

    public void Frame(long ticks)
    {
        lock (gate)
        {
            if (measuring)
            {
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

            var sorted = latenciesMs.Order().ToArray();
            return (sorted.Length, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], sorted[^1]);
        }
    }
}
