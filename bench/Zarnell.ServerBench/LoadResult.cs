/*
 * Holds the raw numbers of one phase and turns them into a single report line. Describe must sort
 * the latencies before Percentile indexes them, and it sorts the record's own array in place, so
 * the order of arrival is lost.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zarnell.ServerBench;

/// <summary>One measured phase: throughput, latency percentiles and the CPU each side spent per request.</summary>
public sealed record LoadResult(LoadKind Kind, int Connections, long[] Latencies, TimeSpan Elapsed, int Failures, TimeSpan ServerCpu, TimeSpan ClientCpu)
{
    public string Describe(string store)
    {
        Array.Sort(Latencies);
        double perSecond = Latencies.Length / Elapsed.TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"{store,-8} {Label,-9} {perSecond,9:F0}/s  p50 {Percentile(0.50),6:F2} ms  p99 {Percentile(0.99),6:F2} ms  "
            + $"({Latencies.Length} requests, {Connections} connections, {Failures} failed; CPU per request: server {PerRequest(ServerCpu),5:F0} µs, load generator {PerRequest(ClientCpu),5:F0} µs)");
    }

    private string Label => Kind switch
    {
        LoadKind.Read => "reads",
        LoadKind.Write => "writes",
        LoadKind.Page => "page",
        LoadKind.StoreOnly => "store",
        _ => "form only",
    };

    /// <summary>
    /// Picks an element by rank without interpolating: of 200 sorted latencies, p50 is index 100.
    /// The cap keeps a share of 1 inside the array, and the result is converted from Stopwatch
    /// ticks to milliseconds.
    /// </summary>
    private double Percentile(double share) =>
        Latencies.Length == 0 ? 0 : Latencies[Math.Min(Latencies.Length - 1, (int)(share * Latencies.Length))] * 1000.0 / Stopwatch.Frequency;

    private double PerRequest(TimeSpan cpu) => Latencies.Length == 0 ? 0 : cpu.TotalMicroseconds / Latencies.Length;
}
