namespace Zarnell.Content.Track;

/// <summary>Scene values of the track controller.</summary>
public static class TrackTuning
{
    /// <summary>
    /// Track speed factor. The track moves <c>numEditSpeed × speedGame</c> units a second: with 30 a run starts
    /// (speedGame 0.78) at 23.4 units a second — almost five lane widths — and reaches 45 at the cap (1.5). At the
    /// start an obstacle crosses the coin reveal range (50 units) in 2.1 s and a 60-unit segment passes in 2.6 s, a
    /// fair reaction window that shrinks to 1.1 s at the cap. The class default 0.75 would crawl at 0.585 units a second.
    /// Between two physics steps (0.02 s) the track moves at most two 60 fps frames' worth, 1.5 units at the cap, less
    /// than the runner's depth plus the thinnest obstacle's (1 + 0.8), so no contact is stepped over.
    /// </summary>
    public const float NumEditSpeed = 30f;

    /// <summary>Segments kept ahead; four 60-unit segments keep the far end of the row 165–225 units away.</summary>
    public const int MaxShowTerrain = 4;
}
