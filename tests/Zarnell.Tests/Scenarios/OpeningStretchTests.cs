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

    [Fact]
    public void RacersWithTheSameCourseSeedMeetTheSameOpening()
    {
        try
        {
            CourseRandom.StartRace(2024);
            var first = IdleOpening(seed: 1);
            CourseRandom.StartRace(2024);
            Assert.Equal(first, IdleOpening(seed: 99));
        }
        finally
        {
            CourseRandom.EndRace();
        }
    }

    /// <summary>
    /// The row at the start of play (each segment's code and the slots it shows, by lane and depth) and where the
    /// idle run ended, in units of track.
    /// </summary>
    private static string IdleOpening(int seed)
    {
        using var game = new GameScenario(null, [], seed: seed);
        var terrain = game.World.Rendering.MainCamera!.GameObject.Get<TerrainController>()!;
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
