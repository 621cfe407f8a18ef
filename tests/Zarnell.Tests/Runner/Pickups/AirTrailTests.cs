/*
 * Checks the trail of coins and power-ups laid in the air while a lift such as the jetpack,
 * trampoline or cable is active. The constructor builds two track segments and fills the effect
 * lists with hidden objects for the trail to use. Run then advances one frame at a time, notes
 * each object that has just appeared, and moves the far segment one unit closer. The tests read
 * the resulting placements, where a difference in steps equals a distance along the track.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class AirTrailTests : PickupFixture
{
    private readonly GameObject segment;
    /// <summary>
    /// Objects shown at the last look. One is dropped when it hides, so its next appearance counts
    /// as a new placement; without that, a pool of 80 coins could never yield the more than 100
    /// placements expected.
    /// </summary>
    private readonly HashSet<GameObject> seen = [];
    /// <summary>
    /// Step, object and world position at the moment of appearing, kept as values because the
    /// object moves on afterwards.
    /// </summary>
    private readonly List<(int Step, GameObject Placed, Vector3 At)> placements = [];
    /// <summary>
    /// Carries on across calls of Run, so steps from separate calls stay comparable.
    /// </summary>
    private int step;

    public AirTrailTests()
    {
        var cameraObject = World.Create("MainCamera");
        cameraObject.Add<Camera>().IsMain = true;
        var terrain = cameraObject.Add<TerrainController>();
        // The controller only supplies the list here. It is disabled so that Run alone moves the
        // segment, and the far one is added last because the trail hangs on the end of the list.
        terrain.Enabled = false;
        terrain.listShowTerrain.Add(World.Create("NearSegment"));
        segment = World.Create("FarSegment");
        terrain.listShowTerrain.Add(segment);

        // The runner stays out of the trail's way so nothing is collected.
        Runner.Transform.Position = new Vector3(0f, -50f, 0f);
        for (var i = 0; i < 80; i++)
        {
            // Objects start hidden and marked as height items, ready for the trail to take.
            var coin = Coin(Vector3.Zero, Modules.poolOthers!.Transform);
            coin.Get<ItemInformation>()!.heightItem = true;
            coin.SetActive(false);
            Effects.listCoins.Add(coin);
        }

        // One of each kind, with both lifts included so the tests can tell when they are left out.
        TypeItems[] kinds = [TypeItems.jetpack, TypeItems.hoverbike, TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint];
        foreach (var kind in kinds)
        {
            var item = Slot(kind, Vector3.Zero, Modules.poolOthers!.Transform);
            item.Get<ItemInformation>()!.heightItem = true;
            item.SetActive(false);
            Effects.listItems.Add(item);
        }
    }

    [Fact]
    public void WithoutALiftNothingIsLaidAndTheEndOfALiftClearsTheTrailOnce()
    {
        // The lock is on whenever no trail is being laid: before the lift, off during it, and on
        // again one step after it ends.
        Run(10);
        Assert.Empty(placements);
        Assert.True(Effects.lockAllItem);

        Modules.useRocket = true;
        Run(30);
        Assert.NotEmpty(placements);
        Assert.False(Effects.lockAllItem);

        Modules.useRocket = false;
        Run(1);
        Assert.True(Effects.lockAllItem);
        Assert.All(Effects.listCoins, c => Assert.False(c.ActiveSelf));

        // Cleared once: a coin shown afterwards is left alone.
        Effects.listCoins[0].SetActive(true);
        Run(1);
        Assert.True(Effects.listCoins[0].ActiveSelf);
    }

    [Fact]
    public void TheTrailIsLaidOnlyInPlay()
    {
        // The trampoline flag alone would start a trail, so only the game status can hold it back
        // here.
        Modules.useJumper = true;
        Modules.statusGame = StatusGame.flyScene;

        Run(10);

        Assert.Empty(placements);
    }

    [Fact]
    public void TrampolineTrailRunsLanesFiveUnitsApartWithAHalfwayCoinAndTwoPowerUpsBesideTheEighthCoin()
    {
        Modules.useJumper = true;

        Run(800);

        var coins = placements.Where(p => Effects.listCoins.Contains(p.Placed)).ToList();
        var items = placements.Where(p => Effects.listItems.Contains(p.Placed)).ToList();
        Assert.True(coins.Count > 100);
        Assert.All(placements, p => Assert.Equal(27f, p.At.Y));

        // Coins follow each other every 5 units of track.
        for (var i = 1; i < coins.Count; i++)
        {
            Assert.Equal(5, coins[i].Step - coins[i - 1].Step);
        }

        // Split into lane runs at the halfway coins.
        var xs = coins.Select(c => c.At.X).ToList();
        var runs = new List<(float Lane, int Start, int Length)>();
        // A run is closed when x changes or the list ends, hence the index going one past the last
        // coin. Halfway coins sit at ±2.5, so each forms a run of its own.
        var start = 0;
        for (var i = 1; i <= xs.Count; i++)
        {
            if (i == xs.Count || xs[i] != xs[start])
            {
                runs.Add((xs[start], start, i - start));
                start = i;
            }
        }

        var laneRuns = runs.Where(r => r.Lane % 5f == 0f).ToList();
        var halfway = runs.Where(r => r.Lane % 5f != 0f).ToList();
        Assert.True(laneRuns.Count >= 4);
        Assert.All(halfway, h => Assert.Equal(1, h.Length));
        Assert.Equal(0f, xs[0]);

        // Between two lane runs one coin halfway. A run's count starts at 1 with the coin that ends the run before,
        // so the first run has 15 to 29 coins and each later one, its halfway coin included, one fewer.
        for (var r = 1; r < runs.Count - 1; r += 2)
        {
            var (before, middle, after) = (runs[r - 1], runs[r], runs[r + 1]);
            Assert.Equal((before.Lane + after.Lane) / 2f, middle.Lane);
            Assert.True(Math.Abs(before.Lane - after.Lane) == 5f);
            // The last lane run may be cut off by the end of the test, so its length is checked
            // only if another run follows.
            if (r + 2 < runs.Count)
            {
                Assert.InRange(after.Length + 2, 15, 29);
            }
        }

        Assert.InRange(runs[0].Length, 15, 29);

        // Two power-ups, one in each other lane, beside the coin that brings the run's count to 8 (any kind allowed).
        var expectedItems = 0;
        foreach (var run in laneRuns)
        {
            // In a later run the previous run's last coin counts 1 and the halfway coin 2, so the
            // coin at run.Start is 3 and the eighth is at run.Start + 5. The first run has nothing
            // before it, so its eighth is index 7.
            var eighthIndex = run.Start == 0 ? 7 : run.Start + 5;
            // This run stopped before its eighth coin, so no power-ups are due.
            if (eighthIndex >= coins.Count)
            {
                continue;
            }

            var eighth = coins[eighthIndex];
            var beside = items.Where(p => p.Step == eighth.Step).Select(p => p.At.X).Order().ToList();
            var lane = (int)(run.Lane / 5f);
            // Lanes are listed in ascending order to match the sorted positions: a run in lane 0
            // expects −5 and 5.
            List<float> expected = [.. new[] { -1, 0, 1 }.Where(l => l != lane).Select(l => l * 5f)];
            Assert.Equal(expected, beside);
            expectedItems += 2;
        }

        // The equal totals rule out power-ups anywhere else along the trail.
        Assert.Equal(expectedItems, items.Count);
        Assert.Contains(items, p => p.Placed.Get<ItemInformation>()!.typeItem is TypeItems.jetpack or TypeItems.hoverbike);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAJetpackPowerUpsComeOnlyByChanceAndNeverAsAnotherLift(bool always)
    {
        // At 100 percent power-ups must appear, one or two to a step, and at 0 none at all, so
        // both ends of the chance are fixed despite the random choice.
        Modules.useRocket = true;
        Effects.percentItems = always ? 100 : 0;

        Run(800);

        var items = placements.Where(p => Effects.listItems.Contains(p.Placed)).ToList();
        if (!always)
        {
            Assert.Empty(items);
            return;
        }

        Assert.NotEmpty(items);
        Assert.All(items, p => Assert.DoesNotContain(
            p.Placed.Get<ItemInformation>()!.typeItem,
            new[] { TypeItems.jetpack, TypeItems.hoverbike }));
        foreach (var group in items.GroupBy(p => p.Step))
        {
            Assert.InRange(group.Count(), 1, 2);
        }
    }

    [Fact]
    public void TrailObjectsTravelWithTheFarthestSegmentAndShowTheirCoinAtOnce()
    {
        Modules.useCable = true;

        Run(1);

        var first = Assert.Single(placements).Placed;
        // The coin was noted at z 50, and Run then moved the segment by one; reading 49 shows that
        // it travels as a child of the segment.
        Assert.Same(segment.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(0f, 27f, 49f), first.Transform.Position);
        Assert.Equal(new Vector3(0f, 27f, 50f), placements[0].At);
        Run(1);
        Assert.True(first.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    // Each step the far segment moves one unit toward the runner; newly shown trail objects are noted.
    private void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            step++;
            Frames(1);
            // Looking after the frame but before the segment moves records the spot where an
            // object was laid, not one unit nearer.
            foreach (var o in Effects.listCoins.Concat(Effects.listItems))
            {
                // Add returns false for an object already noted, so one that stays visible is
                // recorded once.
                if (o.ActiveInHierarchy && seen.Add(o))
                {
                    placements.Add((step, o, o.Transform.Position));
                }
                else if (!o.ActiveInHierarchy)
                {
                    seen.Remove(o);
                }
            }

            segment.Transform.Position -= new Vector3(0f, 0f, 1f);
        }
    }
}
