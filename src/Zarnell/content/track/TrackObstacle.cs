namespace Zarnell.Content.Track;

/// <summary>
/// An obstacle box in a segment's running frame: x across, y up, z from the segment's start. A ramp is a wedge whose
/// surface rises by <see cref="Rise"/> from <see cref="ZMin"/> to <see cref="ZMax"/>. A moving obstacle starts once the
/// runner is at depth <see cref="MoveFrom"/> and then shifts <see cref="MovePerUnit"/> along z per unit the runner runs.
/// </summary>
public readonly record struct TrackObstacle(
    float XMin,
    float XMax,
    float YMin,
    float YMax,
    float ZMin,
    float ZMax,
    bool IsRamp = false,
    float Rise = 0f,
    float MoveFrom = float.PositiveInfinity,
    float MovePerUnit = 0f)
{
    /// <summary>How far the obstacle has moved along z when the runner is at depth <paramref name="depth"/>.</summary>
    public float ShiftAt(float depth) => depth > MoveFrom ? (depth - MoveFrom) * MovePerUnit : 0f;

    /// <summary>Height of the ground the obstacle offers at depth <paramref name="z"/> (already shifted), for a ramp its surface, for a box its top.</summary>
    public float SurfaceAt(float z, float shift)
    {
        if (!IsRamp)
        {
            return YMax;
        }

        var t = Math.Clamp((z - (ZMin + shift)) / (ZMax - ZMin), 0f, 1f);
        return YMin + (Rise * t);
    }
}
