using Zarnell.Engine.Storage;

namespace Zarnell.Engine.Tests.Storage;

/// <summary>
/// A store whose file cannot be written: the write stays pending, the program is told once, and a later flush
/// saves everything. A folder where the temporary file goes stands for a refusing disk (a read-only folder does
/// not refuse the root user the tests may run as).
/// </summary>
public class StoreWriteFailureTests
{
    [Fact]
    public void AFailedWriteStaysPendingIsToldOnceAndIsSavedByALaterFlush()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var store = new RetryingKeyValueStore(new FileKeyValueStore(path));
        var told = new List<string>();
        store.WriteFailed += told.Add;

        var blocker = Directory.CreateDirectory(AtomicFileWriter.TempPathFor(path));
        store.SetString("SaveCoin", "12");
        store.Flush();
        store.SetString("SaveKey", "3");
        store.Flush();

        Assert.True(store.HasPendingWrites);
        Assert.NotNull(store.LastFailure);
        Assert.Single(told);
        Assert.False(File.Exists(path));

        blocker.Delete();
        store.Flush();

        Assert.False(store.HasPendingWrites);
        var reopened = new FileKeyValueStore(path);
        Assert.Equal(("12", "3"), (reopened.GetString("SaveCoin"), reopened.GetString("SaveKey")));
        Assert.Single(told);
    }

    [Fact]
    public void ASecondLockOnTheDataFolderIsRefusedUntilTheFirstIsReleased()
    {
        using var dir = new TempDirectory();
        var first = DataFolderLock.Acquire(dir.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(dir.Path));
        Assert.Contains(dir.Path, refused.Message);

        first.Dispose();
        using var second = DataFolderLock.Acquire(dir.Path);
        Assert.True(second.Held);
    }
}
