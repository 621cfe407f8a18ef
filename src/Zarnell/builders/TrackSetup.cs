using Zarnell.Content.Track;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Builders;

/// <summary>
/// The shipped track in the game's scenes: the loading scene gives the pool its segment templates and routes (the
/// pool then builds its instances one per physics step behind the progress bar), and the main scene's track
/// controller learns which scenes are cities and which bonus roads.
/// </summary>
public static class TrackSetup
{
    private static readonly Lazy<TrackData> shipped = new(TrackData.Shipped);
    private static TrackData? data;

    /// <summary>The catalogue and routes the game ships with, parsed once per process.</summary>
    public static TrackData Shipped => shipped.Value;

    /// <summary>The track the scenes build: the shipped one unless a test track was set.</summary>
    public static TrackData Data
    {
        get => data ?? Shipped;
        set => data = value;
    }

    /// <summary>Back to the shipped track (tests).</summary>
    public static void UseShipped() => data = null;

    /// <summary>The look of every segment piece.</summary>
    public static Func<SegmentArt> Art { get; set; } = () => new ModelSegmentArt();

    /// <summary>Templates under an inactive holder inside the pool object, so they are kept with it across scene loads.</summary>
    public static void FillPool(World world, CreatePoolTerrains pool)
    {
        var holder = world.Create("TerrainTemplates", pool.Transform);
        holder.SetActive(false);
        new TrackLoader(world, Art()).Fill(pool, Data, holder.Transform);
    }

    public static TerrainController AddController(GameObject camera)
    {
        var controller = camera.Add<TerrainController>();
        TrackLoader.Configure(controller, Data);
        return controller;
    }
}
