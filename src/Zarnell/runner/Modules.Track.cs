namespace Zarnell.State;

// Saving where on the track the run ended.
public static partial class Modules
{
    /// <summary>Stores the track position of the camera's track controller so that the menu and the next run resume there.</summary>
    public static void UpdateIndexRunTerrain() => throw new NotImplementedException();
}
