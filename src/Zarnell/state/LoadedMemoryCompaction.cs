using System.Runtime;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>
/// A blocking, compacting collection that gives back to the system what loading left behind. The managed heap
/// keeps room for a large young generation after every ordinary collection (tens of megabytes on a machine with a
/// large cache), so without these the loading steps' garbage piles up into the process's peak. The loading
/// warm-up compacts before and after its slices (<see cref="Compact"/>); once per process the main scene compacts
/// before it builds anything (the pool's building garbage) and, as this script,
/// on its second frame (the first one is already drawn), for its own building garbage, so play starts from the
/// smallest footprint. A few tens of milliseconds each, behind the loading screen and the transitions.
/// </summary>
public sealed class LoadedMemoryCompaction : Script
{
    private static int done;
    private int frames;

    /// <summary>Whether this process has compacted already (the main scene can be loaded again).</summary>
    public static bool Done => Volatile.Read(ref done) != 0;

    /// <summary>Collects and compacts the whole heap now, large objects included, and gives the free memory back.</summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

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

        Compact();
    }
}
