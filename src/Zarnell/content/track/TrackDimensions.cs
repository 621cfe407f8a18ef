namespace Zarnell.Content.Track;

/// <summary>Sizes shared by the segment builder, its art and the passability check, so that all three agree.</summary>
public static class TrackDimensions
{
    public const float LaneSpacing = 5f;

    /// <summary>Half the width of the drivable ground; the side walls stand just outside it.</summary>
    public const float HalfGroundWidth = 8.75f;

    public const float SideWallHeight = 4f;

    /// <summary>
    /// How high the side walls stop a runner, above their look: a runner steers on a roof and jumps from it (a
    /// power jump of 7 over the 6 of a roof), and one that passes over a wall leaves the track and ends the run.
    /// </summary>
    public const float SideWallReach = 16f;
    public const float SideWallThickness = 1f;

    public const float TrainWidth = 4.2f;

    /// <summary>Roof height: above an ordinary jump (5), so roofs are reached by ramps only; above the 5.5 ground probe, so stepping off a roof is a fall.</summary>
    public const float TrainHeight = 6f;

    public const float LowWidth = 4.4f;
    public const float LowHeight = 1.5f;
    public const float LowDepth = 1f;

    public const float HighBarBottom = 2.4f;
    public const float HighBarTop = 4.2f;
    public const float HighDepth = 0.8f;
    public const float HighPostWidth = 0.3f;

    public const float WallWidth = 4.4f;
    public const float WallHeight = 12f;

    public const float RampThickness = 0.6f;
    public const float RampWidth = 4.2f;

    public const float CeilingBottom = 10f;
    public const float CeilingThickness = 1.5f;

    public const float CoinHeight = 1f;
    public const float CoinSize = 1.5f;
    public const float ItemSize = 2f;

    /// <summary>Distance ahead at which a moving obstacle starts to move (the shared <c>rangeRunObj</c> default).</summary>
    public const float RangeRunObj = 100f;

    /// <summary>Length of a physics step in seconds (the engine default).</summary>
    public const float PhysicsStep = 0.02f;
}
