using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track;

/// <summary>
/// Every arrangement of obstacles a segment can show: each slot shows itself or, when its draw can fail, its
/// alternative (or nothing); pickups add no obstacles but may stand in for one.
/// </summary>
public static class SegmentVariants
{
    /// <summary>More arrangements than this is a catalogue mistake (and would make the check slow).</summary>
    public const int MaxVariants = 64;

    public static List<List<TrackObstacle>> Of(SegmentData segment, float numEditSpeed)
    {
        var fixedPart = new List<TrackObstacle>();
        foreach (var tunnel in segment.Tunnels)
        {
            var half = HalfGroundWidth + SideWallThickness;
            fixedPart.Add(new TrackObstacle(-half, half, CeilingBottom, CeilingBottom + CeilingThickness, tunnel.Z, tunnel.Z + tunnel.Length));
        }

        var variants = new List<List<TrackObstacle>> { fixedPart };
        foreach (var slot in segment.Slots)
        {
            var outcomes = Outcomes(slot, segment.Length, numEditSpeed);
            var next = new List<List<TrackObstacle>>();
            foreach (var v in variants)
            {
                foreach (var o in outcomes)
                {
                    next.Add([.. v, .. o]);
                }
            }

            variants = Distinct(next);
            if (variants.Count > MaxVariants)
            {
                throw new InvalidOperationException($"segment {segment.Code} has more than {MaxVariants} obstacle arrangements");
            }
        }

        return variants;
    }

    /// <summary>The obstacle boxes of one shown slot (none for pickups).</summary>
    public static List<TrackObstacle> ObstaclesOf(SlotData slot, float segmentLength, float numEditSpeed)
    {
        var result = new List<TrackObstacle>();
        if (!PieceShapes.IsObstacle(slot.Kind))
        {
            return result;
        }

        var origin = PieceShapes.OriginOf(slot, segmentLength);
        var z0 = origin.Z + (segmentLength / 2f);
        var length = PieceShapes.LengthOf(slot);
        var moveFrom = float.PositiveInfinity;
        var perUnit = 0f;
        if (slot.SpeedMove != 0f)
        {
            // It starts when its front comes within range; its own speed and the track's both scale with speedGame.
            moveFrom = z0 - (length / 2f) - RangeRunObj;
            perUnit = slot.SpeedMove / (PhysicsStep * numEditSpeed);
        }

        foreach (var shape in PieceShapes.Of(slot))
        {
            if (shape.Kind == ShapeKind.Ramp)
            {
                result.Add(new TrackObstacle(origin.X - (RampWidth / 2f), origin.X + (RampWidth / 2f), 0f, shape.Rise, z0 - (length / 2f), z0 + (length / 2f), true, shape.Rise, moveFrom, perUnit));
                continue;
            }

            var c = shape.Center;
            var h = shape.Size / 2f;
            result.Add(new TrackObstacle(origin.X + c.X - h.X, origin.X + c.X + h.X, c.Y - h.Y, c.Y + h.Y, z0 + c.Z - h.Z, z0 + c.Z + h.Z, false, 0f, moveFrom, perUnit));
        }

        return result;
    }

    private static List<List<TrackObstacle>> Outcomes(SlotData slot, float segmentLength, float numEditSpeed)
    {
        var own = ObstaclesOf(slot, segmentLength, numEditSpeed);
        if (slot.Kind == "coins" || slot.PercentShow >= 100)
        {
            return [own];
        }

        List<List<TrackObstacle>> instead = slot.Other != null ? Outcomes(slot.Other, segmentLength, numEditSpeed) : [[]];
        return slot.PercentShow <= 0 ? instead : Distinct([own, .. instead]);
    }

    private static List<List<TrackObstacle>> Distinct(List<List<TrackObstacle>> lists)
    {
        var result = new List<List<TrackObstacle>>();
        foreach (var l in lists)
        {
            if (!result.Exists(r => r.SequenceEqual(l)))
            {
                result.Add(l);
            }
        }

        return result;
    }
}
