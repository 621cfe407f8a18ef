/*
 * Covers what is kept of a route between runs and how the row changes scenes.
 * UpdateIndexRunTerrain writes the scene, position, depth and segment codes of the current row
 * into the static Modules fields, and the next StartRun lays its row from them. The remaining
 * tests follow the controller onto a bonus road, through its turnaround and back to a city. Since
 * Modules and GameServices.Current are static, each test sets the fields it depends on before it
 * starts a run.
 */
using Zarnell.Engine;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Track;

[Collection(ModulesCollection.Name)]
public sealed class SavedRouteTests : ModulesTestBase
{
    public SavedRouteTests()
    {
        // xUnit creates the class anew for each test, so this holds at the start of all of them.
        Modules.gameGuide = "NO";
    }

    [Fact]
    public void TheNextRunResumesWhereTheLastEndedWithTheSameReplacements()
    {
        Modules.LoadDataSave();
        // Set again after each load, so the value holds whatever the load did to it.
        Modules.gameGuide = "NO";
        var track = new TrackFixture(World);
        // Fixed seed for the draws of this run; the second run below uses another, so equal codes
        // can only come from the stored list.
        GameServices.Current = GameServices.Current with { Random = new Random(3) };
        track.StartRun();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        World.RunFrames(100);
        var codes = track.RowCodes();
        var depth = track.RowDepths()[0];

        Modules.statusGame = StatusGame.over;
        Modules.UpdateIndexRunTerrain(track.Controller);
        Assert.Equal(0, Modules.indexTypeTerrain);
        // The first segment has been passed, so the stored position is the second one of the
        // route.
        Assert.Equal(1, Modules.indexRunTerrain);
        Assert.Equal(depth, Modules.pointRunTerrain);
        Assert.Equal(string.Join(";", codes), Modules.listCodeTerrain);

        // A fresh start of the game: the stored route is read back and the row rebuilt from it.
        Modules.RestoreDefaults();
        Modules.LoadDataSave();
        Modules.gameGuide = "NO";
        Assert.Equal((1, string.Join(";", codes)), (Modules.indexRunTerrain, Modules.listCodeTerrain));
        // A new world and fixture, so nothing of the first row can carry over; script errors are
        // thrown and fail the test.
        var next = new TrackFixture(new World { ThrowScriptErrors = true });
        GameServices.Current = GameServices.Current with { Random = new Random(99) };
        next.StartRun();
        Assert.Equal(codes, next.RowCodes());
        Assert.Equal(depth, next.RowDepths()[0], 2);
    }

    [Fact]
    public void ASegmentNotShownBehindTheMenuMovesTheStartBackToOneThatIs()
    {
        var track = new TrackFixture(World);
        // The row would start at position 3 of the route A, B, A, D, A, C; the nearest earlier
        // segment that may be shown is the A at 2.
        Modules.indexRunTerrain = 3;   // D, which is not shown behind the menu
        Modules.listCodeTerrain = "D;A;C;A";
        track.StartRun();

        var point = track.Controller.GetPointRunTerrain();
        Assert.Equal(new System.Numerics.Vector4(0f, 2f, 0f, 0f), point);
        // The stored codes began with D and no longer fit the moved start, so they are dropped.
        Assert.Equal("", track.Controller.listCodeTerrain);
    }

    [Fact]
    public void NothingIsStoredWhenNoEarlierSegmentCanBeShownBehindTheMenu()
    {
        var track = new TrackFixture(World, routes: """
            { "scenes": [
              { "name": "one", "kind": "normal", "route": ["D", "A", "A", "A", "A"] },
              { "name": "two", "kind": "normal", "route": ["A", "A", "A", "A", "A"] },
              { "name": "road", "kind": "bonus", "route": ["X", "X", "X", "X", "X", "X"] }
            ] }
            """);
        Modules.indexRunTerrain = 0;
        Modules.indexTypeTerrain = 0;
        track.StartRun();
        // A marker outside all of the routes, so a write of any real position would be noticed.
        Modules.indexRunTerrain = 7;
        Modules.UpdateIndexRunTerrain(track.Controller);
        Assert.Equal(7, Modules.indexRunTerrain);
    }

    [Fact]
    public void ARunEndingOnABonusRoadStoresTheStartOfTheFirstCity()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        track.Controller.SetBonusScene();
        // Differs from 0, so the check below proves that the position was overwritten.
        Modules.indexRunTerrain = 5;
        Modules.UpdateIndexRunTerrain(track.Controller);
        Assert.Equal(0, Modules.indexRunTerrain);
        Assert.Equal(0, Modules.indexTypeTerrain);
    }

    [Fact]
    public void ABonusRoadIsLaidInReverseThenTurnsAroundAndTheCityComesBack()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        // Remembered by the controller: the speed drops to 0 on the bonus road and must be back at
        // 0.9 after the turnaround.
        Modules.speedGame = 0.9f;
        var controller = track.Controller;

        controller.SetBonusScene();
        Assert.Equal(2, controller.indexScenesNow);
        Assert.Equal(-1, controller.runFront);
        Assert.Equal(0f, Modules.speedGame);
        Assert.Equal(5, controller.listShowTerrain.Count);
        // Segments of length 60 laid toward negative z, as runFront is -1.
        Assert.Equal([0f, -60f, -120f, -180f, -240f], track.RowDepths());
        Assert.Equal(0, controller.runCodeTerrain);

        // The intro speeds up in steps of 0.75 every 0.25 s from timeShowChest until it passes 10.
        World.RunFrames((int)((Modules.timeShowChest + (14 * 0.25f) + 0.1f) * 60));
        Assert.Equal(10.5f, Modules.speedGame, 3);

        // The row moves toward +z; when the last laid segment comes near, the route is used up and it turns round.
        Modules.statusGame = StatusGame.bonusEffect;
        // Ends the loop after 2000 frames, so a row that never turns fails the assertion below
        // instead of hanging the test.
        var guard = 0;
        while (controller.runFront < 0 && guard++ < 2000)
        {
            World.RunFrame(1f / 60f);
        }

        Assert.Equal(1, controller.runFront);
        Assert.True(Modules.startBonusRoad);
        Assert.Equal(0.9f, Modules.speedGame);
        var depths = track.RowDepths();
        Assert.True(depths.SequenceEqual(depths.Order()), "after the turnaround the row runs nearest first");

        // Leaves the bonus road for the city it was entered from, with a row of four segments
        // instead of five.
        controller.SetNewScene(-1);
        Assert.Equal(0, controller.indexScenesNow);
        Assert.Equal(-1, controller.oldIndexScenesNow);
        Assert.Equal(4, controller.listShowTerrain.Count);
    }

    [Fact]
    public void ABalloonFlightMovesToAnotherCity()
    {
        var track = new TrackFixture(World);
        track.StartRun();
        // Several seeds, so that a draw which may land on the current city is likely to be caught.
        // The fixture has two normal scenes, so each flight must switch to the other one.
        for (var seed = 0; seed < 5; seed++)
        {
            GameServices.Current = GameServices.Current with { Random = new Random(seed) };
            var before = track.Controller.indexScenesNow;
            track.Controller.SetNewScene(-1);
            Assert.NotEqual(before, track.Controller.indexScenesNow);
            Assert.Contains(track.Controller.indexScenesNow, track.Controller.listIndexScenesNormal);
        }
    }
}
