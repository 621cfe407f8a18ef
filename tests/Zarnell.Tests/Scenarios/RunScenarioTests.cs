using Zarnell.Engine.UI;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>Scripted runs of the whole game on small test tracks: what a player's input does to the real simulation.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RunScenarioTests
{
    // 60-unit city segments. Obstacle z values are near ends from the segment start.
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] },
          { "code": "R", "theme": "city", "length": 60, "slots": [
              { "kind": "ramp", "lane": 0, "z": 4, "length": 12 },
              { "kind": "train", "lane": 0, "z": 16, "length": 40 } ] },
          { "code": "S", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 1, "z": 0, "length": 56 } ] },
          { "code": "C", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": 0, "z": 10, "count": 10, "spacing": 3 } ] }
        ] }
        """;

    [Fact]
    public void Probe()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E"]);
        run.StartRun();
        var log = new List<string>();
        var tcx = run.World.Objects.FindAllLive<TerrainController>()[0];
        var tseg = tcx.listShowTerrain[2];
        log.Add("guide=" + Modules.gameGuide + " " + Dump(tseg.Transform, ""));
        for (var i = 0; i < 40; i++)
        {
            run.RunSeconds(0.25f);
            var tc = run.World.Objects.FindAllLive<TerrainController>()[0];
            var rows = string.Join(",", tc.listShowTerrain.Select(t => t.Get<TerrainInformation>()!.codeTerrain + "@" + t.Transform.Position.Z.ToString("0")));
            var bars = string.Join(",", run.World.Objects.FindAllLive<BarrierInformation>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.Name + "@" + b.Transform.Position.ToString()));
            log.Add($"{run.PlayTime:0.00} x={run.X:0.0} y={run.Y:0.0} hero={run.Hero.statusHero} game={Modules.statusGame} rows={rows} bars={bars}");
        }

        Assert.Fail(string.Join("\n", log));
    }

    private static string Dump(Zarnell.Engine.Scene.Transform t, string indent)
    {
        var sb = indent + t.GameObject.Name + (t.GameObject.ActiveSelf ? "" : "(off)") + "[" + string.Join(",", t.GameObject.Components.Select(c => c.GetType().Name)) + "]\n";
        if (indent.Length > 8) return sb;
        foreach (var c in t.Children) sb += Dump(c, indent + "  ");
        return sb;
    }
}
