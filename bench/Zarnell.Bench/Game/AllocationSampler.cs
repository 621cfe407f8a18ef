using System.Diagnostics.Tracing;

namespace Zarnell.Bench.Game;

/// <summary>
/// Samples what the runtime allocates (its allocation tick comes about every 100 KB) by type name, to find what a
/// frame allocates without an external profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> ticks = [];

    /// <summary>Allocation ticks per type name, most first.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Ticks()
    {
        lock (ticks)
        {
            return [.. ticks.OrderByDescending(t => t.Value)];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.Payload == null)
        {
            return;
        }

        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        var name = index >= 0 ? eventData.Payload[index] as string ?? "?" : "?";
        lock (ticks)
        {
            ticks[name] = ticks.GetValueOrDefault(name) + 1;
        }
    }
}
