/*
 * Plays scripted input against the real simulation on short routes and checks where the runner,
 * the score and the game state end up. A test builds a GameScenario from the catalogue and a list
 * of segment codes, starts the run, usually hands over a script of timed inputs, and then advances
 * the game by seconds or until a condition holds. Times in the scripts follow from the segment
 * arithmetic, so moving a slot or changing the speed shifts the moments they aim at. Results are
 * read from the scenario and from the static Modules, which is shared state; the xUnit collection
 * keeps tests that use it from running in parallel.
 */
using System.Globalization;
using Zarnell.Content.Track;
using Zarnell.Engine.UI;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// Scripted runs of the whole game on small test tracks: what a player's input does to the real simulation. At the
/// start of play segment k of a route spans z 60k − 30 … 60k + 30 and the track comes at about 23.4 units a second,
/// so an obstacle at z in segment k reaches the runner about (60k − 30 + z) / 23.4 s into the run.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class RunScenarioTests
{
    // 60-unit city segments; slot z values are near ends measured from the segment start.
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] },
          { "code": "R", "theme": "city", "length": 60, "slots": [
              { "kind": "ramp", "lane": 0, "z": 4, "length": 12 },
              { "kind": "train", "lane": 0, "z": 16, "length": 40 } ] },
          { "code": "L", "theme": "city", "length": 60, "slots": [
              { "kind": "ramp", "lane": -1, "z": 4, "length": 12 },
              { "kind": "train", "lane": -1, "z": 16, "length": 40 } ] },
          { "code": "V", "theme": "city", "length": 60, "slots": [ { "kind": "trainMoving", "lane": 0, "z": 34, "length": 24, "speedMove": -0.15, "percentPlay": 100 } ] },
          { "code": "S", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 1, "z": 0, "length": 58 } ] },
          { "code": "C", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": 0, "z": 10, "count": 10, "spacing": 3 } ] },
          { "code": "G", "theme": "city", "length": 60, "slots": [ { "kind": "roadBonus", "lane": 0, "z": 20, "y": 1.5 } ] },
          { "code": "B", "theme": "bonus", "length": 60, "supportMenu": false, "slots": [ { "kind": "coins", "lane": 0, "z": 4, "count": 18, "spacing": 3 } ] },
          { "code": "M", "theme": "city", "length": 60, "slots": [
              { "kind": "magnet", "lane": 0, "z": 10, "y": 1.5 },
              { "kind": "coins", "lane": -1, "z": 24, "count": 8, "spacing": 3 },
              { "kind": "coins", "lane": 1, "z": 24, "count": 8, "spacing": 3 } ] }
        ] }
        """;

    /// <summary>
    /// The times come from the slot positions. The train of T as segment 2 has its near end at (120
    /// − 30 + 20) / 23.4 = 4.7 s, so the jump at 4.2 s is still meant to meet it, while the swipe
    /// at 3.0 s leaves the lane in time. The train of S stands beside the runner from about 3.8 to
    /// 6.3 s as segment 2, and from 6.4 to 8.9 s as segment 3, which puts the side hits before or
    /// after the 5 s mark.
    /// </summary>
    public static TheoryData<string, string, string, float, int, StatusHero, StatusGame> Runs => new()
    {
        // what, route, script (seconds from the start of play), seconds run, lane, runner state, game state
        { "a swipe moves one lane", "E E E E E E", "0.5 swipe left", 1.5f, -1, StatusHero.run, StatusGame.play },
        { "a swipe during a lane change is queued", "E E E E E E", "0.5 swipe right\n0.55 swipe right\n1.0 swipe left", 2f, 0, StatusHero.run, StatusGame.play },
        { "a swipe into the side wall stumbles, caught this early", "E E E E E E", "0.5 swipe left\n1.0 swipe left", 2.5f, -1, StatusHero.fallC, StatusGame.over },
        { "a swipe into the side wall later bounces back", "E E E E E E", "5.5 swipe left\n6.0 swipe left", 7.5f, -1, StatusHero.run, StatusGame.play },
        { "a train ahead crashes head-on", "E E T E E E", "", 6f, 0, StatusHero.fallA, StatusGame.over },
        { "a jump does not clear a train", "E E T E E E", "4.2 swipe up", 6.5f, 0, StatusHero.fallA, StatusGame.over },
        { "a lane change avoids the train", "E E T E E E", "3.0 swipe left", 7f, -1, StatusHero.run, StatusGame.play },
        { "the ramp carries the runner over the train", "E E R E E E", "", 8f, 0, StatusHero.run, StatusGame.play },
        { "a side hit stumbles and bounces back", "E E E S E E", "7.5 swipe right", 9f, 0, StatusHero.run, StatusGame.play },
        { "a side hit in the first 5 s is caught at once", "E E S E E E", "4.5 swipe right", 6f, 0, StatusHero.fallC, StatusGame.over },
        { "two stumbles within 5 s are caught", "E E E S E E", "7.0 swipe right\n8.0 swipe right", 12f, 0, StatusHero.fallC, StatusGame.over },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ScriptedRuns(string what, string route, string script, float seconds, int lane, StatusHero hero, StatusGame game)
    {
        using var run = new GameScenario(Catalogue, route.Split(' '));
        run.StartRun();
        run.Play(script);

        run.RunSeconds(seconds);

        // The three values are compared as one tuple so that a failure names the case and shows
        // the whole outcome at once.
        Assert.True((lane, hero, game) == (run.Hero.numberLaneNew, run.Hero.statusHero, Modules.statusGame),
            $"{what}: lane {run.Hero.numberLaneNew}, {run.Hero.statusHero}, {Modules.statusGame}");
        // Only a runner still on its feet is held to the lane's centre, at 5 units a lane: lane −1
        // means x = −5. After a crash the position is not checked.
        if (hero == StatusHero.run)
        {
            Assert.Equal(lane * 5f, run.X, 0.05f); // settled in the lane
        }
    }

    /// <summary>
    /// In segment 2 the ramp starts at 94 / 23.4 = 4.0 s and the train spans 106 to 146 units,
    /// about 4.5 to 6.2 s. The checks at 5.2 s and 7.7 s therefore fall on the roof and well after
    /// it.
    /// </summary>
    [Fact]
    public void TheRampLiftsTheRunnerOntoTheRoofAndItComesDownAfterTheTrain()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "R", "E", "E", "E"]);
        run.StartRun();

        run.RunSeconds(5.2f); // past the ramp, on the train
        Assert.InRange(run.Y, TrackDimensions.TrainHeight - 0.1f, TrackDimensions.TrainHeight + 0.6f);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        run.RunSeconds(2.5f); // the train has passed
        Assert.InRange(run.Y, -0.05f, 0.2f);
        Assert.Equal((StatusHero.run, StatusGame.play), (run.Hero.statusHero, Modules.statusGame));
    }

    [Fact]
    public void ASwipeIntoTheSideWallFromARoofNeverLeavesTheTrack()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "L", "E", "E", "E"]);
        run.StartRun();
        // The first swipe reaches the left lane long before the ramp at about 4.0 s. The second
        // comes while the roof, which lasts until about 6.2 s, is still underfoot, and after the
        // first 5 s, when a wall hit is not caught at once.
        run.Play("0.5 swipe left\n5.6 swipe left"); // onto the roof in the left lane, then into the wall
        // Stops 0.1 s before the second swipe, so the height is checked while the runner is still
        // undisturbed on the roof.
        run.RunSeconds(5.5f);
        Assert.InRange(run.Y, TrackDimensions.TrainHeight - 0.1f, TrackDimensions.TrainHeight + 0.6f);

        var furthest = 0f;
        // Stepping frame by frame records the farthest point of the bounce, which a single check
        // at the end would miss because the runner has come back by then.
        for (var t = 0f; t < 2.5f; t += GameScenario.Frame)
        {
            run.RunSeconds(GameScenario.Frame);
            furthest = MathF.Min(furthest, run.X);
        }

        Assert.InRange(furthest, -9f, 0f); // stopped by the wall, never out over the edge
        Assert.Equal(0, RunnerOutsideCalls.Count("Modules.HandleGameOver"));
    }

    [Fact]
    public void AMovingTrainMetHeadOnWhileRollingIsACrashNotAFallThroughTheFloor()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "V", "E", "E"]);
        run.StartRun();
        Modules.speedGame = Modules.maxSpeedGame; // late in a long run: the track and the train close in fast
        // Twelve swipes 0.45 s apart, from 1.0 s (i = 0) through 1.45 s (i = 1) to 5.95 s (i =
        // 11).
        run.Play(string.Join("\n", Enumerable.Range(0, 12).Select(i => $"{1.0 + (i * 0.45):0.##} swipe down"))); // rolling all along

        var lowest = 0f;
        // The loop ends with the crash or after 6.5 s, whichever comes first, so the state check
        // below fails if the train was passed. The lowest height starts at 0, so only dips below
        // the ground are recorded.
        for (var t = 0f; t < 6.5f && Modules.statusGame == StatusGame.play; t += GameScenario.Frame)
        {
            run.RunSeconds(GameScenario.Frame);
            lowest = MathF.Min(lowest, run.Y);
        }

        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.InRange(lowest, -0.05f, 0f);
        Assert.Equal(0, RunnerOutsideCalls.Count("Modules.HandleGameOver")); // a crash with the save-me to come
    }

    [Fact]
    public void AContinueFromBelowTheTrackPutsTheRunnerBackOnTheGround()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"]);
        run.StartRun();
        run.RunSeconds(1f);
        Modules.mainCharacter!.Transform.Position = new System.Numerics.Vector3(-10f, -25f, 0f); // fell beside the track
        Modules.statusGame = StatusGame.over;
        // Exactly the price of one continue, so HandleReborn can be paid for whatever the cost
        // currently is.
        Modules.totalKey = Modules.ContinueCost();

        Assert.True(Modules.HandleReborn());
        run.RunSeconds(3f);

        // Comparing x with exactly 0 requires the runner to be back on the middle lane's centre,
        // not just somewhere over the track.
        Assert.Equal((StatusGame.play, 0f), (Modules.statusGame, run.X));
        Assert.InRange(run.Y, -0.05f, 0.2f);
    }

    [Fact]
    public void AHeadOnCrashOffersTheSaveMeAfterItsDelay()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E"]);
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 8f));

        // The two waits bracket the delay: no call by 0.9 s rules out an early offer, and one call
        // by 1.1 s rules out a late or repeated one.
        run.RunSeconds(0.9f);
        Assert.Equal(0, RunnerOutsideCalls.Count("MessageSaveMe.StartShowMessage"));
        run.RunSeconds(0.2f); // 1.0 s after a front crash
        Assert.Equal(1, RunnerOutsideCalls.Count("MessageSaveMe.StartShowMessage"));
    }

    [Fact]
    public void TheScoreGrowsWithTheDistanceAndShowsSevenDigits()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"]);
        run.StartRun();

        run.RunSeconds(5f);

        // Five seconds at 23.4 come to 117, so the accepted score runs from about 114.7 to 122.9,
        // with more room above for the growing speed.
        Assert.InRange(Modules.scorePlayer, 5f * 23.4f * 0.98f, 5f * 23.4f * 1.05f); // numEditSpeed × speedGame a second, growing slowly
        var text = Modules.textScorePlay!.Get<Label>()!.Text;
        // The label must match the rounded score padded with zeros, as 117 gives 0000117.
        Assert.Equal(((long)MathF.Round(Modules.scorePlayer)).ToString("D7", CultureInfo.InvariantCulture), text);
    }

    [Fact]
    public void EveryCoinOfALineInTheRunnersLaneIsCounted()
    {
        using var run = new GameScenario(Catalogue, ["E", "C", "E", "E", "E", "E"]);
        run.StartRun();

        // The line in segment 1 runs from z 10 to 37, which reaches the runner between about 1.7
        // and 2.9 s, so 4 s covers all ten coins.
        run.RunSeconds(4f);

        Assert.Equal(10, Modules.coinPlayer);
    }

    [Fact]
    public void ACoinLineInAnotherLaneIsLeft()
    {
        using var run = new GameScenario(Catalogue, ["E", "C", "E", "E", "E", "E"]);
        run.StartRun();
        // Leaves the middle lane more than a second before the first coin arrives at about 1.7 s.
        run.Play("0.3 swipe left");

        run.RunSeconds(4f);

        Assert.Equal(0, Modules.coinPlayer);
    }

    [Fact]
    public void AMagnetStartsItsTimerPanelAndDrawsCoinsFromTheOtherLanes()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "M", "E", "E", "E"]);
        run.StartRun();

        // The magnet in segment 2 is due at about 100 / 23.4 = 4.3 s. The side coins follow from
        // about 4.9 to 5.8 s, within the 3 s run afterwards.
        Assert.True(run.RunUntil(() => Modules.useMagnet, 6f), "the magnet was never picked up");
        var panels = Modules.containMesItems!.Transform.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Single(panels);
        run.RunSeconds(3f);

        Assert.Equal(16, Modules.coinPlayer); // both side lines flew to the runner in the middle lane
    }

    [Fact]
    public void TheBonusRoadPickupLiftsTheRunnerBehindTheCurtainOntoTheBonusRoadAndPlayGoesOn()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "G", "E", "E", "E"], bonusRoute: ["B", "B", "B", "B", "B", "B", "B"]);
        run.StartRun();

        Assert.True(run.RunUntil(() => Modules.useBonus, 6f), "the bonus-road pickup was never taken");
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        Assert.True(run.RunUntil(() => Modules.panelBGEffectBonus!.ActiveSelf, 3f), "no curtain");

        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.play, 10f), "the run never got onto the bonus road");
        Assert.True(Modules.useBonus);
        Assert.False(Modules.panelBGEffectBonus!.ActiveSelf); // the curtain has lifted
        // Counting from the moment play resumes ties the increase to coins taken on the bonus
        // road.
        var coins = Modules.coinPlayer;
        run.RunSeconds(3f);
        Assert.True(Modules.coinPlayer > coins, "the bonus road's coins are collected");

        // At its end the road drops the runner back into a city behind the curtain.
        Assert.True(run.RunUntil(() => !Modules.useBonus && Modules.statusGame == StatusGame.play, 40f), $"never back in the city: {Modules.statusGame}, bonus {Modules.useBonus}");
        // Play resumes while the runner may still be in the air, so the landing is waited for
        // separately.
        Assert.True(run.RunUntil(() => run.Hero.statusHero == StatusHero.run && run.Y < 0.2f, 5f), "the runner never landed");
    }

    [Fact]
    public void AFirstRunTeachesEveryMoveAndTheHeadStartEndsTheTutorialWithTheTrackComingAlive()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "T", "E", "E", "E"], tutorial: true);
        run.StartRun();
        Assert.Equal(("YES", 0), (Modules.gameGuide, Modules.stepGuide));
        var heads = Modules.totalHeadStart;

        // In the taught order, then the hoverboard (Space), then the head start (key 1).
        run.Play("0.5 swipe left\n1.2 swipe right\n1.9 swipe up\n3.0 swipe down\n4.0 key space\n5.0 key digit1");
        // By 4.5 s the four swipes and the hoverboard are done, which makes five steps. The head
        // start at 5.0 s falls in the next second, so the tutorial is seen both just before and
        // just after its end.
        run.RunSeconds(4.5f);
        Assert.Equal(5, Modules.stepGuide);
        run.RunSeconds(1f);

        Assert.Equal("NO", Modules.gameGuide);
        Assert.Equal(heads - 1, Modules.totalHeadStart);
        Assert.True(Modules.useCable, "the head start rides the hoverbike");
        run.RunSeconds(1.2f);
        Assert.False(Modules.panelGameGuide!.ActiveSelf);
    }

    [Fact]
    public void TheScoreBoosterButtonSpendsOneAndRaisesTheMultiplier()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"]);
        Modules.totalScoreBooster = 2;
        run.StartRun();
        // Read after the start and before the key press, so the check measures only what the
        // booster adds.
        var multiplier = Modules.xPointPlayer;

        run.Play("0.5 key digit2");
        run.RunSeconds(1f);

        Assert.Equal((1, multiplier + 1), (Modules.totalScoreBooster, Modules.xPointPlayer));
    }

    [Fact]
    public void TheNextRunResumesTheRouteWhereTheLastEnded()
    {
        string[] route = ["E", "E", "T", "E", "C", "E"];
        var folder = Directory.CreateTempSubdirectory("zarnell-route-").FullName;
        // The block disposes the first game before the second starts on the same data folder, so
        // the route position has to carry over between two separate games.
        using (var first = new GameScenario(Catalogue, route, dataDir: folder))
        {
            first.StartRun();
            Assert.True(first.RunUntil(() => Modules.statusGame == StatusGame.over, 8f));
            Modules.HandleGameOver(); // the save-me declined
            // The crash is in T, at index 2 of the route, and that index is what the next run
            // starts from.
            Assert.Equal(2, Modules.indexRunTerrain);
        }

        using var next = new GameScenario(Catalogue, route, dataDir: folder);
        next.StartRun();

        var row = next.World.Objects.FindAllLive<TerrainController>()[0].listShowTerrain;
        // The row begins with the segment of the crash and goes on to the route's end: indices 2
        // to 5 are T, E, C, E.
        Assert.Equal(["T", "E", "C", "E"], row.Select(s => s.Get<TerrainInformation>()!.codeTerrain));
        Directory.Delete(folder, recursive: true);
    }
}
