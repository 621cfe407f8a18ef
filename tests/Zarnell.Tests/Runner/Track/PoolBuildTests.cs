/*
 * Exercises how the segment pool fills itself from the routes: spread over physics steps after
 * CallStart, or at once through BuildAll. The tests use the small catalogue of TrackFixture, or
 * routes of their own, and read progress through runTime and GetPercent. The result is one list
 * per route with one entry per position, in route order.
 */
using Zarnell.Runner;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Track;

[Collection(ModulesCollection.Name)]
public sealed class PoolBuildTests : ModulesTestBase
{
    [Fact]
    public void BuildsOneInstancePerPhysicsStepAndReportsTheShareBuilt()
    {
        var track = new TrackFixture(World);
        var pool = track.Pool;
        Assert.Equal(0f, pool.GetPercent());

        pool.CallStart();
        // Three routes of six positions each; a segment used twice in a route is counted twice.
        Assert.Equal(18, pool.totalObject);
        var percents = new List<float>();
        var steps = World.Clock.FixedStepCount;
        while (pool.GetPercent() < 1f)
        {
            World.RunFrame(1f / 60f);
            // The expected count follows the physics clock, not the frames, because a frame need
            // not contain exactly one step.
            Assert.Equal(Math.Min(18, World.Clock.FixedStepCount - steps), pool.runTime);
            percents.Add(pool.GetPercent());
        }

        Assert.Equal(pool.runTime / 18f, percents[^1]);
        // Proves that progress was seen after a single instance, so the pool did not fill in one
        // go.
        Assert.Contains(1f / 18f, percents);
        Assert.Equal(3, pool.listUseTerrain.Count);
        Assert.Equal(["A", "B", "A", "D", "A", "C"], pool.listUseTerrain[0].listTerrain.Select(o => o!.Get<TerrainInformation>()!.codeTerrain));
        Assert.All(pool.listUseTerrain.SelectMany(u => u.listTerrain), o => Assert.False(o!.ActiveSelf));
        Assert.All(pool.listUseTerrain.SelectMany(u => u.listTerrain), o => Assert.Equal(pool.Transform, o!.Transform.Parent));

        // Nothing more is built once every route position has its instance.
        World.RunFrames(10);
        Assert.Equal(18, pool.runTime);
    }

    [Fact]
    public void AnUnknownCodeLeavesAnEmptyEntryAndEmptyRoutesKeepTheirPlace()
    {
        var track = new TrackFixture(World, routes: """
            { "scenes": [
              { "name": "one", "kind": "normal", "route": ["A", "nope", "B"] },
              { "name": "empty", "kind": "normal", "route": [] },
              { "name": "road", "kind": "bonus", "route": ["X"] }
            ] }
            """);
        track.Pool.BuildAll();

        Assert.Equal(3, track.Pool.listUseTerrain.Count);
        // The unknown code keeps its position as null, so B stays at index 2 and route indices
        // still fit.
        Assert.Null(track.Pool.listUseTerrain[0].listTerrain[1]);
        Assert.Empty(track.Pool.listUseTerrain[1].listTerrain);
        Assert.Single(track.Pool.listUseTerrain[2].listTerrain);
        // The null entry counts as done; otherwise the share would never reach 1.
        Assert.Equal(1f, track.Pool.GetPercent());
    }

    [Fact]
    public void WithNothingToBuildTheStartedPoolIsComplete()
    {
        var track = new TrackFixture(World, routes: """{ "scenes": [] }""");
        track.Pool.CallStart();
        // Zero of zero has to read as complete, or a wait for 1 would not end.
        Assert.Equal(1f, track.Pool.GetPercent());
    }
}
