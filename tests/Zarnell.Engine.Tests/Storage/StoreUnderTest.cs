using Zarnell.Engine.Storage;

namespace Zarnell.Engine.Tests.Storage;

/// <summary>A store of either kind, and a way to open it again as the next start of the program would.</summary>
internal sealed class StoreUnderTest : IDisposable
{
    private readonly TempDirectory? directory;
    private MemoryKeyValueStore? memory;

    public StoreUnderTest(string kind)
    {
        if (kind == "memory")
        {
            memory = new MemoryKeyValueStore();
            Store = memory;
        }
        else
        {
            directory = new TempDirectory();
            Store = new FileKeyValueStore(directory.File(FileKeyValueStore.DefaultFileName));
        }
    }

    public IKeyValueStore Store { get; private set; }

    public IKeyValueStore Reopen()
    {
        if (memory != null)
        {
            memory = memory.Reopen();
            Store = memory;
        }
        else
        {
            Store = new FileKeyValueStore(directory!.File(FileKeyValueStore.DefaultFileName));
        }

        return Store;
    }

    public void Dispose() => directory?.Dispose();
}
