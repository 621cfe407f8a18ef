/*
 * Sets up a small track for the tests of the pool, the controller and the saved route. The
 * constructor parses the JSON, fills a pool with templates, registers it in the static Modules and
 * only then adds and configures the controller. StartRun then builds the instances and lays the
 * row, which RowCodes and RowDepths read back.
 */
using Zarnell.Content.Track;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Tests.Runner.Track;

/// <summary>A pool and a controller over small, obstacle-free segments, so the conveyor runs without the slot scripts.</summary>
internal sealed class TrackFixture
{
    /// <summary>
    /// Lengths differ so that a wrong segment also shows in the depths. B has an alternative, while
    /// D and X may not stand behind the menu.
    /// </summary>
    public const string Catalogue = """
        { "segments": [
          { "code": "A", "length": 60 },
          { "code": "B", "length": 40, "percentRan": 100, "alternatives": ["C"] },
          { "code": "C", "length": 50 },
          { "code": "D", "length": 30, "supportMenu": false },
          { "code": "X", "theme": "bonus", "length": 60, "supportMenu": false }
        ] }
        """;

    /// <summary>
    /// Six positions in each of three scenes give the 18 instances the pool tests count; the bonus
    /// road is scene 2.
    /// </summary>
    public const string Routes = """
        { "scenes": [
          { "name": "one", "kind": "normal", "route": ["A", "B", "A", "D", "A", "C"] },
          { "name": "two", "kind": "normal", "route": ["C", "A", "C", "A", "C", "A"] },
          { "name": "road", "kind": "bonus", "route": ["X", "X", "X", "X", "X", "X"] }
        ] }
        """;

    public TrackFixture(World world, string catalogue = Catalogue, string routes = Routes)
    {
        World = world;
        Data = TrackData.Parse(catalogue, routes);
        var poolObject = world.Create("PoolTerrains");
        Pool = poolObject.Add<CreatePoolTerrains>();
        var templates = world.Create("Templates");
        new TrackLoader(world, new SegmentArt()).Fill(Pool, Data, templates.Transform);
        // Static, so a second fixture takes the place of the first one's pool.
        Modules.poolTerrains = poolObject;

        var camera = world.Create("MainCamera");
        Controller = camera.Add<TerrainController>();
        TrackLoader.Configure(Controller, Data);
    }

    public World World { get; }

    public TrackData Data { get; }

    public CreatePoolTerrains Pool { get; }

    public TerrainController Controller { get; }

    public List<string> RowCodes() => [.. Controller.listShowTerrain.Select(s => s.Get<TerrainInformation>()!.codeTerrain)];

    public List<float> RowDepths() => [.. Controller.listShowTerrain.Select(s => s.Transform.LocalPosition.Z)];

    /// <summary>Builds the pool, starts the controller and lays the row from the saved route.</summary>
    public void StartRun()
    {
        // The row is laid from pooled instances, so these must exist first. The frame of zero
        // length lets the scripts start without moving anything.
        Pool.BuildAll();
        World.RunFrame(0f);
        Controller.ResetTerrain();
    }

    public static GameObject Label(World world) => world.Create("Text").Also(o => o.Add<Zarnell.Engine.UI.Label>());
}

internal static class ObjectExtensions
{
    /// <summary>
    /// Runs the action on the object and returns the same object, so it can be set up within an
    /// expression.
    /// </summary>
    public static GameObject Also(this GameObject o, Action<GameObject> action)
    {
        action(o);
        return o;
    }
}
