using Zarnell.Platform;

namespace Zarnell.Pending;

/// <summary>
/// The trace of calls that reached an operation whose subsystem is not built yet: every placeholder in this folder
/// and every call by name that found no receiver records "Type.Operation" here (with its arguments where they
/// matter) and does nothing else, so tests and the state file can see what the game asked for. The composition
/// clears it at the start of a run. README.md in this folder lists every such call.
/// </summary>
public static class PendingCalls
{
    public static CallTrace Trace { get; } = new(1024);

    /// <summary>The calls in the order they came (the oldest are dropped beyond the trace's capacity).</summary>
    public static IReadOnlyList<string> Calls => Trace.Calls;

    public static void Record(string call) => Trace.Record(call);

    public static int Count(string call) => Trace.Count(call);

    public static void Clear() => Trace.Clear();
}
