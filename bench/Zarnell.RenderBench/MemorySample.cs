namespace Zarnell.RenderBench;

/// <summary>
/// One frame's reading of the process's memory (bytes): resident in all, its peak, anonymous, file-backed and
/// shared; the C heap's size, in use and kept free; the managed heap's committed bytes and live objects.
/// </summary>
internal sealed record MemorySample(
    double Seconds,
    string Phase,
    long Resident,
    long Peak,
    long Anonymous,
    long FileBacked,
    long Shared,
    long NativeHeap,
    long NativeInUse,
    long NativeFree,
    long ManagedCommitted,
    long ManagedLive);
