using System.Diagnostics;
using System.Globalization;

namespace Zarnell.RenderBench;

/// <summary>
/// The process's memory read at points of a run (every frame, as a rule), with smaps read again whenever the
/// peak has grown a megabyte: printed as the rows where something moved, and the mappings at the peak.
/// </summary>
internal sealed class MemoryTimeline
{
    private const long Step = 1 << 20;
    private readonly DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly List<MemorySample> samples = [];
    private Dictionary<string, long> reading = [];
    private Dictionary<string, long> atPeak = [];
    private MemorySample? peakSample;
    private long smapsPeak;

    public long Peak => samples.Count == 0 ? 0 : samples.Max(s => s.Peak);

    /// <summary>Seconds since the process started.</summary>
    public double Since() => (DateTime.UtcNow - started).TotalSeconds;

    public void Record(string phase)
    {
        var sample = ProcessMemory.Sample(Since(), phase);
        samples.Add(sample);
        if (sample.Resident >= sample.Peak && sample.Peak >= smapsPeak + Step)
        {
            smapsPeak = sample.Peak;
            // Two dictionaries swapped, so that a reading at each new peak allocates nothing once the mappings are known.
            (atPeak, reading) = (ProcessMemory.ResidentByMapping(reading), atPeak);
            peakSample = sample;
        }
    }

    public void Print(TextWriter output)
    {
        static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        output.WriteLine("| s | frame | phase | resident | peak | anon | file | shared | C heap | C in use | C free | managed committed | managed live |");
        output.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        MemorySample? shown = null;
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            var moved = shown == null || s.Phase != shown.Phase || Math.Abs(s.Resident - shown.Resident) >= Step
                || Math.Abs(s.ManagedCommitted - shown.ManagedCommitted) >= Step || Math.Abs(s.NativeHeap - shown.NativeHeap) >= Step
                || i == samples.Count - 1;
            if (!moved)
            {
                continue;
            }

            shown = s;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Seconds:0.00} | {i} | {s.Phase} | {Mb(s.Resident)} | {Mb(s.Peak)} | {Mb(s.Anonymous)} | {Mb(s.FileBacked)} | {Mb(s.Shared)} | {Mb(s.NativeHeap)} | {Mb(s.NativeInUse)} | {Mb(s.NativeFree)} | {Mb(s.ManagedCommitted)} | {Mb(s.ManagedLive)} |"));
        }

        if (peakSample is { } peak)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"smaps at the peak ({peak.Seconds:0.00} s, {peak.Phase}, resident {Mb(peak.Resident)} MB):"));
            foreach (var (mapping, bytes) in atPeak.Where(m => m.Value >= Step).OrderByDescending(m => m.Value))
            {
                output.WriteLine($"  {Mb(bytes),7} MB  {mapping}");
            }
        }
    }
}
