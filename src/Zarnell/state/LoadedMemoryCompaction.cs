using System.Runtime;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>
/// Once per process, on the main scene's second frame (the first one is already drawn): a blocking, compacting
/// collection that gives back to the system what loading left behind (the pool's and screens' building garbage,
/// the warm-up's private world), so play starts from the smallest footprint instead of growing from the loading
/// peak. A few tens of milliseconds, once, behind the opening transition.
/// </summary>
public sealed class LoadedMemoryCompaction : Script
{
    private static int done;
    private int frames;

    /// <summary>Whether this process has compacted already (the main scene can be loaded again).</summary>
    public static bool Done => Volatile.Read(ref done) != 0;

    protected override void OnFrame()
    {
        if (++frames < 2)
        {
            return;
        }

        Enabled = false;
        if (Interlocked.Exchange(ref done, 1) != 0)
        {
            return;
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
