using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Content.Track;

/// <summary>Turns the track data into scene objects: inactive segment templates, the pool's catalogue and routes, and the controller's scene lists.</summary>
public sealed class TrackLoader(World world, SegmentArt art)
{
    /// <summary>Builds one inactive template per catalogue segment under <paramref name="holder"/>, in catalogue order.</summary>
    public List<GameObject> BuildTemplates(TrackData data, Transform holder)
    {
        var builder = new SegmentBuilder(world, art);
        var templates = new List<GameObject>(data.Segments.Count);
        foreach (var segment in data.Segments)
        {
            templates.Add(builder.Build(segment, holder));
        }

        return templates;
    }

    /// <summary>Gives the pool its catalogue (templates under <paramref name="holder"/>) and every scene's route, in scene order.</summary>
    public void Fill(CreatePoolTerrains pool, TrackData data, Transform holder)
    {
        pool.listTypeTerrain = BuildTemplates(data, holder);
        pool.listSceneTerrain = [.. data.Scenes.Select(s => new ListCodeTerrain([.. s.Route]))];
        pool.listUseTerrain = [];
    }

    /// <summary>Tells the controller which scene indices are cities and which bonus roads, and sets its tuning.</summary>
    public static void Configure(TerrainController controller, TrackData data)
    {
        controller.listIndexScenesNormal = [.. Enumerable.Range(0, data.Scenes.Count).Where(i => !data.Scenes[i].IsBonus)];
        controller.listIndexScenesBonus = [.. Enumerable.Range(0, data.Scenes.Count).Where(i => data.Scenes[i].IsBonus)];
        controller.numEditSpeed = TrackTuning.NumEditSpeed;
        controller.maxShowTerrainFront = TrackTuning.MaxShowTerrain;
        controller.maxShowTerrainBack = TrackTuning.MaxShowTerrain;
        controller.originMaxShowFront = TrackTuning.MaxShowTerrain;
        controller.originMaxShowBack = TrackTuning.MaxShowTerrain;
    }
}
