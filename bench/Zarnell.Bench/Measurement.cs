/*
 * Reduces the raw timings of a plain run to one printable result line.
 */
using System.Globalization;

namespace Zarnell.Bench;

/// <summary>Per-operation figures of a plain run: time percentiles and bytes allocated per operation.</summary>
public sealed record Measurement(string Name, double MedianMicroseconds, double P95Microseconds, double BytesPerOperation, int Samples)
{
    public static Measurement From(string name, double[] microseconds, long bytes, long operations)
    {
        // Sorts the caller's array in place, so its time order is lost. With 5 samples the median
        // is index 2 and the 95th percentile index 4, the slowest; an empty array throws.
        Array.Sort(microseconds);
        return new Measurement(
            name,
            microseconds[microseconds.Length / 2],
            microseconds[(int)(microseconds.Length * 0.95)],
            operations == 0 ? 0 : (double)bytes / operations,
            microseconds.Length);
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-52} median {1,9:0.000} µs   p95 {2,9:0.000} µs   {3,8:0.#} B/op   ({4} samples)",
        Name,
        MedianMicroseconds,
        P95Microseconds,
        BytesPerOperation,
        Samples);
}
