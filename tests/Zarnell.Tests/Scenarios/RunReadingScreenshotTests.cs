using Zarnell.Engine;
using Zarnell.State;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// A run caught in the middle of a jump and a lane change to the outer lane, with the chaser close behind replaying
/// it, in portrait and landscape: the runner whole in the picture, the chaser's head below the runner's lane.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RunReadingScreenshotTests
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": 1, "z": 10, "count": 12, "spacing": 3 } ] },
          { "code": "T", "theme": "city", "length": 60, "slots": [
              { "kind": "train", "lane": 0, "z": 20, "length": 30 },
              { "kind": "low", "lane": 1, "z": 30 },
              { "kind": "coins", "lane": -1, "z": 4, "count": 6, "spacing": 3 } ] }
        ] }
        """;

    public static TheoryData<int, int, string> Shots => new()
    {
        { 540, 960, "English" },
        { 1080, 1920, "Arabic" },
        { 1920, 1080, "Japanese" },
        { 2560, 1080, "English" },
    };

    [DisplayTheory]
    [MemberData(nameof(Shots))]
    public void AJumpingLaneChangeWithTheChaserCloseBehind(int width, int height, string language)
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E"], language: language);
        run.World.Input.SetScreenSize(width, height);
        run.StartRun();
        run.Play("1.0 key Up\n1.1 key Right");
        Assert.True(run.RunUntil(() => run.X >= 1.5f, 3f), "the lane change never began");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(1, Modules.distanceEnemy);
        Capture(run.World, width, height, language);
    }

    private static void Capture(World world, int width, int height, string language) =>
        WindowCapture.Capture(world, $"run-lanechange-{language.ToLowerInvariant()}-{width}x{height}.png", width, height);
}
