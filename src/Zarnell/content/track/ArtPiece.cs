namespace Zarnell.Content.Track;

/// <summary>The visual pieces a segment is dressed with; <see cref="SegmentArt"/> makes one for each.</summary>
public enum ArtPiece
{
    Ground,
    SideWall,
    Buildings,
    Train,
    TrainMoving,
    TrainLights,
    Low,
    High,
    Ramp,
    Wall,
    Tunnel,
    Coin,
    Item,
}
