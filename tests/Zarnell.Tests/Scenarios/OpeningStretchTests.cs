using System.Globalization;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The first run of a fresh install on the shipped track, left alone until it ends: the segments laid for it and
/// how far the runner got tell one opening from another.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class OpeningStretchTests
{
    [Fact]
    public void DifferentSeedsOpenDifferentlyAndOneSeedAlwaysTheSameWay()
    {
        var openings = new[] { 1, 3, 5, 7 }.Select(seed => IdleOpening(seed)).ToList();

        Assert.True(openings.Distinct().Count() >= 3, "openings: " + string.Join(" | ", openings));
        Assert.Equal(openings[2], IdleOpening(5));
    }

    /// <summary>
    /// Each device lays its menu's row from its own last run and draws; the race's seed, arriving later, lays the
    /// course again from the route's start (as the race's start call does), so two devices with different draws and
    /// different saved routes meet the same opening.
    /// </summary>
    [Fact]
    public void RacersWithTheSameCourseSeedMeetTheSameOpening()
    {
        try
        {
            var first = IdleOpening(seed: 1, beforeStart: _ => { });
            var second = IdleOpening(seed: 99, beforeStart: terrain =>
            {
                Modules.indexRunTerrain = 5;
                terrain.ResetTerrain();
            });
            Assert.Equal(first, second);
        }
        finally
        {
            CourseRandom.EndRace();
        }

        static string IdleOpening(int seed, Action<TerrainController> beforeStart) => OpeningStretchTests.IdleOpening(seed, terrain =>
        {
            beforeStart(terrain);
            CourseRandom.StartRace(2024);
            terrain.LayRaceCourse();
        });
    }

    /// <summary>
    /// The row at the start of play (each segment's code and the slots it shows, by lane and depth) and where the
    /// idle run ended, in units of track.
    /// </summary>
    private static string IdleOpening(int seed, Action<TerrainController>? atTheMenu = null)
    {
        using var game = new GameScenario(null, [], seed: seed);
        var terrain = game.World.Rendering.MainCamera!.GameObject.Get<TerrainController>()!;
        if (atTheMenu != null)
        {
            Assert.True(game.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
            game.RunSeconds(0.5f);
            atTheMenu(terrain);
        }

        game.StartRun();
        var row = string.Join(" ", terrain.listShowTerrain.ConvertAll(Shown));
        Assert.True(game.RunUntil(() => Modules.statusGame != StatusGame.play, 60f), "the idle run never ended");
        return string.Create(CultureInfo.InvariantCulture, $"{row} until {Modules.scorePlayer:0} ({Modules.statusGame})");
    }

    private static string Shown(GameObject segment)
    {
        var shown = new List<string>();
        Collect(segment.Transform, segment.Transform, shown);
        return segment.Get<TerrainInformation>()!.codeTerrain + "[" + string.Join(",", shown) + "]";
    }

    private static void Collect(Transform node, Transform segment, List<string> shown)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.GameObject.Get<BarrierController>() != null || child.GameObject.Get<ItemInformation>() != null)
            {
                var p = child.Position - segment.Position;
                shown.Add(string.Create(CultureInfo.InvariantCulture, $"{child.Name}@{p.X:0},{p.Z:0}"));
            }

            Collect(child, segment, shown);
        }
    }
}
