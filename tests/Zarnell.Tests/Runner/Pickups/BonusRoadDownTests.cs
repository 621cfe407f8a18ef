/*
 * Checks a road tile that sinks, comes back up, waits and drops once a runner lands on it. The
 * constructor builds one tile with short phase lengths, Land puts a body on it and runs the frame
 * that starts the contact, and the tests then read the tile's height or flags. Time moves only
 * through World.RunFrame, so frames can be converted to seconds exactly.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class BonusRoadDownTests : ModulesTestBase
{
    // Frames of 1/16 s keep every phase clock exact.
    private const float Frame = 1f / 16f;

    private readonly GameObject tile;
    private readonly BonusRoadDown road;

    public BonusRoadDownTests()
    {
        World.Clock.FixedStep = Frame;
        tile = World.Create("Tile");
        tile.Add<BoxCollider>().Size = new Vector3(5f, 1f, 5f);
        road = tile.Add<BonusRoadDown>();
        road.parentTran = tile;

        // Phase lengths on whole frames: sink 4 frames, rise 2, drop 8.
        road.timeDownStart = 0.25f;
        road.timeDownEnd = 0.125f;
        road.timeDownTrap = 0.5f;
    }

    /// <summary>
    /// The first row meets both conditions, the hero layer and a percentage of 100. Each other row
    /// takes one of them away.
    /// </summary>
    [Theory]
    [InlineData("VIZ-Hero", 100, true)]
    [InlineData("VIZ-Hero", 0, false)]
    [InlineData("Default", 100, false)]
    public void OnlyTheRunnerLandingTriggersTheTile(string layer, int percentPlay, bool triggered)
    {
        road.percentPlay = percentPlay;

        Land(layer);

        Assert.Equal(triggered, road.statusRun);
    }

    [Fact]
    public void TheTileSinksComesBackUpWaitsAndDropsAway()
    {
        Land("VIZ-Hero");
        var heights = new List<float>();
        // Each height is read before its frame runs, so heights[0] is the tile just after the
        // landing frame. Sink, rise, longest wait and drop take 4 + 2 + 8 + 8 = 22 frames, so 40
        // leave the tile at rest at the end.
        for (var i = 0; i < 40; i++)
        {
            heights.Add(tile.Transform.Position.Y);
            World.RunFrame(Frame);
        }

        // Sink 16 u/s for 0.25 s, rise 8 u/s for 0.125 s, then 0.1 to 0.5 s still, then 70 u/s for 0.5 s.
        var sinkEnd = FirstIndex(heights, 0, (a, b) => b > a);
        var riseEnd = FirstIndex(heights, sinkEnd, (a, b) => b <= a);
        var dropStart = FirstIndex(heights, riseEnd, (a, b) => b < a);
        Assert.Equal(-4f, heights[sinkEnd], 1e-4f);
        Assert.Equal(-3f, heights[riseEnd], 1e-4f);
        Assert.InRange((dropStart - riseEnd) * Frame, 0.1f, 0.5f + (2 * Frame));
        Assert.Equal(-3f - 35f, heights[^1], 1e-3f);
        Assert.False(road.GetStatusTrap());
        Assert.True(road.statusRun);
    }

    /// <summary>
    /// Returns the last index before the change, not the first one after it. If no pair matches it
    /// gives -1, and the caller's next list access then throws and fails the test.
    /// </summary>
    private static int FirstIndex(List<float> values, int from, Func<float, float, bool> change)
    {
        for (var i = from; i + 1 < values.Count; i++)
        {
            if (change(values[i], values[i + 1]))
            {
                return i;
            }
        }

        return -1;
    }

    [Fact]
    public void ShowingTheTileAgainRearmsItAndCancelsAPendingDrop()
    {
        road.StartTrap();
        Assert.True(road.GetStatusTrap());
        road.statusRun = true;
        // Leaves a drop pending, so that hiding and showing the tile has a deferred call to cancel
        // as well as two flags to reset.
        road.Defer(nameof(BonusRoadDown.StartTrap), 0.1f);

        tile.SetActive(false);
        tile.SetActive(true);

        Assert.False(road.statusRun);
        Assert.False(road.GetStatusTrap());
        Assert.False(road.IsDeferred(nameof(BonusRoadDown.StartTrap)));
    }

    // A body resting on the tile's top face starts a contact on the next step.
    private void Land(string layer)
    {
        var runner = World.Create("Runner");
        Layers.Set(runner, layer, withChildren: false);
        runner.Transform.Position = new Vector3(0f, 1f, 0f);
        runner.Add<BoxCollider>();
        var body = runner.Add<Body>();
        body.UseGravity = false;
        World.RunFrame(Frame);
    }
}
