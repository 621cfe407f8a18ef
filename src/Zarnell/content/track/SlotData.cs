namespace Zarnell.Content.Track;

/// <summary>
/// One slot of a segment as written in the catalogue: an obstacle ("train", "trainMoving", "low", "high", "ramp",
/// "wall"), a line of coins ("coins") or a single pickup (any other pickup kind by name, "key", "magnet", …).
/// <see cref="Z"/> is the near end, measured from the segment's start; <see cref="Other"/> is shown instead when the
/// slot's <see cref="PercentShow"/> draw fails.
/// </summary>
public sealed record SlotData
{
    public string Kind { get; init; } = "";

    public int Lane { get; init; }

    public float Z { get; init; }

    /// <summary>Extent along z of trains, ramps and walls.</summary>
    public float Length { get; init; }

    /// <summary>Own motion of a moving train in units per physics step at speed factor 1 (negative: toward the runner).</summary>
    public float SpeedMove { get; init; }

    public int PercentShow { get; init; } = 100;

    /// <summary>Chance of horn and lights of a moving train.</summary>
    public int PercentPlay { get; init; } = 100;

    public SlotData? Other { get; init; }

    /// <summary>Coins in a line.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Distance between coins of a line along z.</summary>
    public float Spacing { get; init; } = 3f;

    /// <summary>Height of the (first) pickup's centre.</summary>
    public float Y { get; init; } = TrackDimensions.CoinHeight;

    /// <summary>Height of the last coin of a line when it climbs (a ramp); the first coin's height when absent.</summary>
    public float? YEnd { get; init; }

    /// <summary>Extra height at the middle of a line laid as a jump arc.</summary>
    public float Arc { get; init; }

    /// <summary>Pickup in the air, reachable only while lifted.</summary>
    public bool High { get; init; }
}
