using Zarnell.Platform;

namespace Zarnell.Screens;

/// <summary>
/// The trace of calls that found no receiver: a call by name to an object or script that is not in the scene, a
/// run-screen button without its look, a dialog opened while its object is absent. Each records "Type.Operation"
/// (with its arguments where they matter) and does nothing else, so no success is reported that did not happen, and
/// tests and the state file (`unreachedCalls`) can see what the game asked for. Only scenes built in part (in
/// tests) leave calls here; the composition clears it at the start of a run.
/// </summary>
public static class UnreachedCalls
{
    public static CallTrace Trace { get; } = new(1024);

    /// <summary>The calls in the order they came (the oldest are dropped beyond the trace's capacity).</summary>
    public static IReadOnlyList<string> Calls => Trace.Calls;

    public static void Record(string call) => Trace.Record(call);

    public static int Count(string call) => Trace.Count(call);

    public static void Clear() => Trace.Clear();
}
