using Zarnell.Engine;
using Zarnell.Runner;

namespace Zarnell.State;

// Saving where on the track the run ended.
public static partial class Modules
{
    /// <summary>Stores the track position of the camera's track controller so that the menu and the next run resume there.</summary>
    public static void UpdateIndexRunTerrain()
    {
        var controller = World.Current.Rendering.MainCamera?.GameObject.Get<TerrainController>();
        if (controller == null)
        {
            var live = World.Current.Objects.FindAllLive<TerrainController>();
            controller = live.Count > 0 ? live[0] : null;
        }

        if (controller != null)
        {
            UpdateIndexRunTerrain(controller);
        }
    }

    /// <summary>Stores the track position of <paramref name="controller"/>.</summary>
    public static void UpdateIndexRunTerrain(TerrainController controller)
    {
        var point = controller.GetPointRunTerrain();
        var position = (int)MathF.Round(point.Y);
        if (position < 0)
        {
            return;
        }

        indexTypeTerrain = (int)MathF.Round(point.X);
        indexRunTerrain = position;
        pointRunTerrain = point.Z;
        pointHeroTerrain = point.W;
        listCodeTerrain = controller.listCodeTerrain;
        SaveIndexTypeTerrain();
        SaveIndexRunTerrain();
        SavePointRunTerrain();
        SavePointHeroTerrain();
        SaveCodeRunTerrain();
    }
}
