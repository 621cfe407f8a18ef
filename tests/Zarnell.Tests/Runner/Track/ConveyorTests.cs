/*
 * Checks the row of track segments in front of the runner: how it is laid from a route, scrolled,
 * retired and refilled, and how score and speed follow. TrackFixture builds the pool and the
 * controller, StartRun lays the first four segments, and tests then set Modules state and run
 * frames or call the controller directly. The next route position is kept in runCodeTerrain, while
 * pending codes influence which alternative a position gets. Modules fields read at the start,
 * such as the saved depth and codes, must be set before StartRun.
 */
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Track;

[Collection(ModulesCollection.Name)]
public sealed class ConveyorTests : ModulesTestBase
{
    /// <summary>
    /// Used only to work out expected distances. At speed 1 the track moves 30 units a second, so
    /// 30 frames give 30 × 30 / 60 = 15 units.
    /// </summary>
    private const float Frame = 1f / 60f;

    public ConveyorTests()
    {
        // The tutorial is off by default here because it repeats the first segments and keeps the
        // score at 0; its own test turns it on.
        Modules.gameGuide = "NO";
    }

    [Fact]
    public void TheRowIsLaidEndToEndFromTheSavedDepth()
    {
        Modules.pointRunTerrain = -12f;
        var track = new TrackFixture(World);
        GameServices.Current = GameServices.Current with { Random = new Random(1) };
        // The controller's own list is emptied and the codes are put in Modules, so the run has to
        // pick them up from the saved value.
        track.Controller.listCodeTerrain = "";
        Modules.listCodeTerrain = "A;Z";     // Z is not an alternative of B: B stays, and the code is used up
        track.StartRun();

        Assert.Equal(["A", "B", "A", "D"], track.RowCodes());
        // Depths are segment middles, so neighbours lie half the sum of their lengths apart. With
        // A 60, B 40 and D 30 long the gaps are 50, 50 and 45, giving -12, 38, 88 and 133.
        Assert.Equal([-12f, -12f + 50f, -12f + 50f + 50f, -12f + 100f + 45f], track.RowDepths());
        Assert.Equal(4, track.Controller.runCodeTerrain);
        Assert.Equal("", track.Controller.listCodeTerrain);
        Assert.All(track.Controller.listShowTerrain, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void ScrollsAtTheTrackSpeedRetiresBehindTheRunnerAndWrapsTheRoute()
    {
        var track = new TrackFixture(World);
        // Codes that match no alternative keep the route's own segments, so the expected row does
        // not depend on a random replacement.
        Modules.listCodeTerrain = "Z;Z;Z;Z;Z;Z";
        track.StartRun();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        var first = track.Controller.listShowTerrain[0];

        World.RunFrames(30);
        Assert.Equal(-30f * 30f * Frame, first.Transform.LocalPosition.Z, 3);

        // A (60 long) goes when its middle is 30 + 15 behind the runner: 45 units at 30 a second.
        World.RunFrames(60);
        // 30 + 60 frames move the row exactly 45 units, the point at which the first segment is
        // retired and position 4 is appended.
        Assert.False(first.ActiveSelf);
        Assert.Equal(["B", "A", "D", "A"], track.RowCodes());
        Assert.Equal(5, track.Controller.runCodeTerrain);
        var depths = track.RowDepths();
        Assert.Equal(depths[2] + ((30f + 60f) / 2f), depths[3], 3);

        // Past the route's end a city starts again at position 0.
        for (var i = 0; i < 3; i++)
        {
            // The route has six positions. These calls use position 5, then 0 and 1 after the
            // wrap, so 2 is next and the last segment is B.
            track.Controller.AddNewTerrain(false);
        }

        Assert.Equal(2, track.Controller.runCodeTerrain);
        Assert.Equal("B", track.RowCodes()[^1]);
    }

    [Fact]
    public void ScrollingStopsOutsidePlayAndWithTheStumbleFactor()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        var before = track.RowDepths();
        Modules.statusGame = StatusGame.menu;
        World.RunFrames(10);
        Modules.statusGame = StatusGame.play;
        // A factor of 0 halts the row even in play. Depths are compared once, after both
        // stretches, so movement in either would show.
        Modules.speedAddMoreUse = 0f;
        World.RunFrames(10);
        Assert.Equal(before, track.RowDepths());
    }

    [Fact]
    public void AReplacementComesFromAnInactiveInstanceOutsideTheRowAndThePositionStillAdvances()
    {
        var track = new TrackFixture(World);
        GameServices.Current = GameServices.Current with { Random = new Random(3) };
        track.StartRun();

        // B (position 1) always tries its alternative C; the only C of the route is position 5, outside the row.
        Assert.Equal(["A", "C", "A", "D"], track.RowCodes());
        // The very instance from position 5 is borrowed, not a copy. The counter still goes on to
        // 4, since it counts places laid and not the position borrowed from.
        Assert.Same(track.Pool.listUseTerrain[0].listTerrain[5], track.Controller.listShowTerrain[1]);
        Assert.Equal(4, track.Controller.runCodeTerrain);
    }

    [Fact]
    public void APendingCodeChoosesTheReplacementAndIsUsedUp()
    {
        var track = new TrackFixture(World);
        // One code is used for each segment laid, so the second, C, applies to the place where B
        // would stand.
        Modules.listCodeTerrain = "A;C;A;D";
        track.StartRun();
        Assert.Equal(["A", "C", "A", "D"], track.RowCodes());
        Assert.Equal("", track.Controller.listCodeTerrain);
    }

    [Fact]
    public void ABonusRoadAppendsNothingPastItsEnd()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        Modules.useBonus = true;
        track.Controller.indexScenesNow = 2;
        // On a city route position 6 would wrap to 0. With useBonus set the row must stay as it
        // is.
        track.Controller.runCodeTerrain = 6;
        var count = track.Controller.listShowTerrain.Count;
        track.Controller.AddNewTerrain(true);
        Assert.Equal(count, track.Controller.listShowTerrain.Count);
    }

    [Fact]
    public void TheTutorialRepeatsTheFirstSegmentsAndScoresNothing()
    {
        Modules.gameGuide = "YES";
        var track = new TrackFixture(World);
        track.StartRun();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        // 120 frames move the row 60 units. The first segment goes after 45, but the second, which
        // started 50 further on, is still only 10 behind the runner.
        World.RunFrames(120);
        Assert.Equal(0f, Modules.scorePlayer);
        // One segment retired: position 4 lies beyond the first four, so the route starts again at 0.
        Assert.Equal(1, track.Controller.runCodeTerrain);
        Assert.Equal("A", track.RowCodes()[^1]);
    }

    [Fact]
    public void ScoreGrowsWithTheDistanceAndShowsSevenDigits()
    {
        var track = new TrackFixture(World);
        var label = TrackFixture.Label(World);
        Modules.textScorePlay = label;
        track.StartRun();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        Modules.xPointPlayer = 2;

        // One second at 30 units, speed 1 and multiplier 2 gives 60 points.
        World.RunFrames(60);
        Assert.Equal(30f * 1f * 2f, Modules.scorePlayer, 2);
        Assert.Equal("0000060", label.Get<Label>()!.Text);
    }

    /// <summary>
    /// Seven digits is a minimum width: shorter scores are padded with zeros, and an eight-digit
    /// score is shown whole, not cut.
    /// </summary>
    [Theory]
    [InlineData(0f, "0000000")]
    [InlineData(59.5f, "0000060")]
    [InlineData(1234567.2f, "1234567")]
    [InlineData(12345678f, "12345678")]
    public void ScoreTextIsRoundedAndPaddedToSevenDigits(float score, string text) =>
        Assert.Equal(text, TerrainController.ScoreText(score));

    [Fact]
    public void SpeedGrowsStepByStepAndStopsForTheRunOnceClamped()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        var controller = track.Controller;
        // StartRun has already scheduled the first speed update, so the test must cancel it before
        // checking what direct calls schedule.
        Assert.True(controller.IsDeferred(nameof(TerrainController.UpdateSpeedMap)));

        Modules.statusGame = StatusGame.menu;
        Modules.speedGame = 1.4985f;
        controller.UpdateSpeedMap();
        // Outside play a call leaves the speed unchanged.
        Assert.Equal(1.4985f, Modules.speedGame);

        Modules.statusGame = StatusGame.play;
        controller.CancelDeferred(nameof(TerrainController.UpdateSpeedMap));
        controller.UpdateSpeedMap();
        controller.UpdateSpeedMap();
        // Each call adds 0.001: 1.4985, 1.4995, 1.5005. The update is still scheduled after the
        // second call; the third one sets the maximum and schedules no more.
        Assert.Equal(1.5005f, Modules.speedGame, 4);
        Assert.True(controller.IsDeferred(nameof(TerrainController.UpdateSpeedMap)));

        // Without this cancel, the update left over from the earlier calls would still be pending
        // and hide whether the clamping call schedules another.
        controller.CancelDeferred(nameof(TerrainController.UpdateSpeedMap));
        controller.UpdateSpeedMap();
        Assert.Equal(Modules.maxSpeedGame, Modules.speedGame);
        Assert.False(controller.IsDeferred(nameof(TerrainController.UpdateSpeedMap)));
    }

    [Fact]
    public void SpeedGrowthRunsOnTheClockInPlay()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 0.78f;
        // 3.5 seconds are 210 frames, in which exactly one growth step of 0.001 has come due.
        World.RunFrames((int)(3.5f * 60));
        Assert.Equal(0.781f, Modules.speedGame, 4);
    }

    [Fact]
    public void TheEndOfRunRecoilMovesTheRowBackOnce()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        var z0 = track.RowDepths()[0];
        Modules.statusGame = StatusGame.over;
        World.RunFrames(20);
        Assert.True(Modules.runGameOverEffect);
        // Scrolling lowers the depth, so the recoil raises it: 13 moves of 0.25 add 3.25. The 20
        // frames run leave time for further moves, which must not happen.
        Assert.Equal(z0 + (13 * 0.25f), track.RowDepths()[0], 3);
    }
}
