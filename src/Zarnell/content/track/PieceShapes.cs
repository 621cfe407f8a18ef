using System.Numerics;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track;

/// <summary>The collision boxes of each obstacle kind; the builder makes its colliders from these, the passability check its obstacles.</summary>
public static class PieceShapes
{
    public static readonly string[] ObstacleKinds = ["train", "trainMoving", "low", "high", "ramp", "wall"];

    public static bool IsObstacle(string kind) => Array.IndexOf(ObstacleKinds, kind) >= 0;

    /// <summary>Extent of an obstacle along z (its <c>lengthBarrier</c>).</summary>
    public static float LengthOf(SlotData slot) => slot.Kind switch
    {
        "low" => LowDepth,
        "high" => HighDepth,
        _ => slot.Length,
    };

    /// <summary>Where a slot's origin sits in its segment (segment origin at the segment's middle).</summary>
    public static Vector3 OriginOf(SlotData slot, float segmentLength) =>
        new(slot.Lane * LaneSpacing, 0f, slot.Z + (LengthOf(slot) / 2f) - (segmentLength / 2f));

    public static IReadOnlyList<PieceShape> Of(SlotData slot)
    {
        var length = LengthOf(slot);
        switch (slot.Kind)
        {
            case "train":
            case "trainMoving":
                return [new PieceShape(new Vector3(0f, TrainHeight / 2f, 0f), new Vector3(TrainWidth, TrainHeight, length), ShapeKind.Solid)];
            case "low":
                return [new PieceShape(new Vector3(0f, LowHeight / 2f, 0f), new Vector3(LowWidth, LowHeight, LowDepth), ShapeKind.Solid)];
            case "high":
                var postX = (LowWidth / 2f) - (HighPostWidth / 2f);
                return
                [
                    new PieceShape(new Vector3(0f, (HighBarBottom + HighBarTop) / 2f, 0f), new Vector3(LowWidth, HighBarTop - HighBarBottom, HighDepth), ShapeKind.Solid),
                    new PieceShape(new Vector3(-postX, HighBarTop / 2f, 0f), new Vector3(HighPostWidth, HighBarTop, HighDepth), ShapeKind.Solid),
                    new PieceShape(new Vector3(postX, HighBarTop / 2f, 0f), new Vector3(HighPostWidth, HighBarTop, HighDepth), ShapeKind.Solid),
                ];
            case "wall":
                return [new PieceShape(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(WallWidth, WallHeight, length), ShapeKind.Solid)];
            case "ramp":
                return [Ramp(length, TrainHeight)];
            default:
                return [];
        }
    }

    /// <summary>A slab whose top runs from the ground at the near end to <paramref name="rise"/> at the far end.</summary>
    public static PieceShape Ramp(float length, float rise)
    {
        var angle = MathF.Atan2(rise, length);
        var slab = MathF.Sqrt((length * length) + (rise * rise));
        var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        var center = new Vector3(0f, rise / 2f, 0f) - (normal * (RampThickness / 2f));

        // A positive x angle pitches the forward axis down, so the rise is a negative angle.
        return new PieceShape(center, new Vector3(RampWidth, RampThickness, slab), ShapeKind.Ramp, -angle * 180f / MathF.PI, rise);
    }
}
