namespace Zarnell.Engine.Scene;

/// <summary>
/// A list of live scripts that can be walked while scripts join or leave it: the walk uses a snapshot that is
/// rebuilt (into a reused buffer) only after a change, so a steady frame allocates nothing.
/// </summary>
internal sealed class ScriptList
{
    private readonly List<Script> items = [];
    private Script[] snapshot = new Script[16];
    private int snapshotCount;
    private bool dirty;

    public int Count => items.Count;

    public void Add(Script s)
    {
        items.Add(s);
        dirty = true;
    }

    public void Remove(Script s)
    {
        if (items.Remove(s))
        {
            dirty = true;
        }
    }

    /// <summary>The scripts at the moment of the call; callers re-check <see cref="Component.IsLive"/> per item.</summary>
    public ReadOnlySpan<Script> Snapshot()
    {
        if (dirty)
        {
            if (snapshot.Length < items.Count)
            {
                snapshot = new Script[System.Math.Max(items.Count, snapshot.Length * 2)];
            }

            items.CopyTo(snapshot);
            Array.Clear(snapshot, items.Count, snapshotCount > items.Count ? snapshotCount - items.Count : 0);
            snapshotCount = items.Count;
            dirty = false;
        }

        return new ReadOnlySpan<Script>(snapshot, 0, snapshotCount);
    }
}
