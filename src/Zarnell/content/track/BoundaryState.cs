namespace Zarnell.Content.Track;

/// <summary>How the runner crosses a segment boundary: running, settled in a lane, on the ground or on a roof.</summary>
public readonly record struct BoundaryState(int Lane, float Level)
{
    /// <summary>Every boundary state the check tracks: three lanes, on the ground or on a train roof.</summary>
    public static readonly BoundaryState[] All =
    [
        new(-1, 0f), new(0, 0f), new(1, 0f),
        new(-1, TrackDimensions.TrainHeight), new(0, TrackDimensions.TrainHeight), new(1, TrackDimensions.TrainHeight),
    ];

    /// <summary>Index in <see cref="All"/> of a lane and height, or −1 when the height is neither ground nor roof.</summary>
    public static int IndexOf(int lane, float y)
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i].Lane == lane && MathF.Abs(All[i].Level - y) < 0.05f)
            {
                return i;
            }
        }

        return -1;
    }

    public override string ToString() => $"lane {Lane} {(Level > 0f ? "roof" : "ground")}";
}
