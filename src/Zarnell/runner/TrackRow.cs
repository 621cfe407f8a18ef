using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>The segments the track shows now, nearest first, as the track controller on the main camera keeps them.</summary>
internal static class TrackRow
{
    public static GameObject? First(World world)
    {
        var row = Row(world);
        return row is { Count: > 0 } ? row[0] : null;
    }

    public static GameObject? Farthest(World world)
    {
        var row = Row(world);
        return row is { Count: > 0 } ? row[^1] : null;
    }

    private static List<GameObject>? Row(World world) =>
        world.Rendering.MainCamera?.GameObject.Get<TerrainController>()?.listShowTerrain;
}
