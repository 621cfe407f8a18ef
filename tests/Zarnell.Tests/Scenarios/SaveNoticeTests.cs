/*
 * Blocks the game's save with a directory placed where the store writes its temporary file, then
 * removes it and waits for the retry. The pending-writes flag is checked on both sides of that
 * removal. The session uses a real data folder, so the final check can read the saved file itself.
 */
using Zarnell.Engine.Storage;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The player is told once, by a banner in the main scene, that progress cannot be saved; the game retries and saves when the disk allows.</summary>
[Collection(ModulesCollection.Name)]
public sealed class SaveNoticeTests
{
    [Fact]
    public void ARefusedWriteShowsOneBannerAndALaterRetrySavesTheProgress()
    {
        var dataDir = Directory.CreateTempSubdirectory("zarnell-notice-").FullName;
        // A file cannot be written where a directory of that name stands, so this must exist
        // before the scenario starts. It must also stay empty, because the plain Delete further
        // down refuses a directory with contents.
        var blocker = Directory.CreateDirectory(Path.Combine(dataDir, "store.json.tmp"));
        try
        {
            using var run = new GameScenario(null, [], dataDir: dataDir);
            var banner = run.World.Objects.FindAllLive<SaveStoreWatcher>().Single().panel!;
            run.RunSeconds(0.1f);

            Assert.True(banner.ActiveSelf);
            Assert.Equal("Progress cannot be saved", banner.Transform.FindDescendant("TextNotice")!.GameObject.Get<Label>()!.Text);
            Assert.Single(GameServices.Current.Notices.Posted);

            run.RunSeconds(BannerSeconds + 0.5f);
            Assert.False(banner.ActiveSelf); // shown once, then gone
            Assert.True(((RetryingKeyValueStore)GameServices.Current.Store).HasPendingWrites);

            blocker.Delete();
            run.RunSeconds(SaveStoreWatcher.RetrySeconds);

            Assert.False(((RetryingKeyValueStore)GameServices.Current.Store).HasPendingWrites);
            // A second store opened on the same path reads from disk, so a value held only in the
            // game's memory would not pass.
            Assert.Equal(1, new FileKeyValueStore(Path.Combine(dataDir, "store.json")).GetInt(SaveKeys.SaveTotalUseGame));
            Assert.False(banner.ActiveSelf);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private const float BannerSeconds = Zarnell.Builders.Ui.BannerBuilder.NoticeSeconds;
}
