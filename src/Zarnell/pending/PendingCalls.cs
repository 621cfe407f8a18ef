namespace Zarnell.Pending;

/// <summary>
/// The trace of calls that reached an operation whose subsystem is not built yet. Every placeholder in this folder
/// records "Type.Operation" here and does nothing else, so tests and the state dump can see what the game asked for.
/// </summary>
public static class PendingCalls
{
    // Bounded: placeholders are called on every run, and a long session must not grow without end.
    private const int Capacity = 1024;
    private static readonly List<string> calls = [];

    /// <summary>The calls in the order they came (the oldest are dropped beyond <see cref="Capacity"/>).</summary>
    public static IReadOnlyList<string> Calls => calls;

    public static void Record(string call)
    {
        if (calls.Count == Capacity)
        {
            calls.RemoveAt(0);
        }

        calls.Add(call);
    }

    public static int Count(string call) => calls.Count(c => c == call);

    public static void Clear() => calls.Clear();
}
