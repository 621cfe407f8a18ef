using System.Numerics;

namespace Zarnell.Content.Clips;

/// <summary>
/// A whole-body pose: Euler degrees for every joint, the hips' shift from rest, and the board mount's local
/// placement. Immutable; each edit returns a new pose. Clips key every part of a pose, so no clip leaves a
/// joint where the clip before it put it.
/// </summary>
internal sealed class Pose
{
    private readonly Vector3[] angles;

    private Pose(Vector3[] angles, Vector3 hipsShift, Vector3 boardPosition, Vector3 boardAngles)
    {
        this.angles = angles;
        HipsShift = hipsShift;
        BoardPosition = boardPosition;
        BoardAngles = boardAngles;
    }

    /// <summary>Standing straight, arms hanging, board mount at the soles.</summary>
    public static Pose Rest { get; } = new(new Vector3[Skeleton.JointCount], Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public Vector3 HipsShift { get; }

    public Vector3 BoardPosition { get; }

    public Vector3 BoardAngles { get; }

    public Vector3 this[Joint joint] => angles[(int)joint];

    public Pose Set(Joint joint, float x = 0, float y = 0, float z = 0) => With(joint, new Vector3(x, y, z));

    public Pose Turn(Joint joint, float x = 0, float y = 0, float z = 0) => With(joint, angles[(int)joint] + new Vector3(x, y, z));

    /// <summary>Moves the hips (and so the whole body) by this much.</summary>
    public Pose Shift(float x = 0, float y = 0, float z = 0) =>
        new(angles, HipsShift + new Vector3(x, y, z), BoardPosition, BoardAngles);

    public Pose WithHips(Vector3 shift) => new(angles, shift, BoardPosition, BoardAngles);

    public Pose WithBoard(Vector3 position, Vector3 eulerDegrees) => new(angles, HipsShift, position, eulerDegrees);

    /// <summary>
    /// Raises or lowers the hips so the lowest heel or toe rests at <paramref name="ground"/> (0 = the soles'
    /// rest height), then lifts by <paramref name="lift"/>: crouches and strides keep their feet on the floor.
    /// </summary>
    public Pose Planted(float ground = 0, float lift = 0) =>
        Shift(y: ground - Skeleton.LowestSole(this) + lift);

    /// <summary>Planted on the board mount's deck.</summary>
    public Pose OnBoard(float lift = 0) => Planted(BoardPosition.Y, lift);

    /// <summary>The same pose reflected left for right (x → −x).</summary>
    public Pose Mirror()
    {
        var mirrored = new Vector3[Skeleton.JointCount];
        for (var i = 0; i < mirrored.Length; i++)
        {
            var a = angles[(int)Skeleton.Mirror((Joint)i)];
            mirrored[i] = new Vector3(a.X, -a.Y, -a.Z);
        }

        return new Pose(
            mirrored,
            new Vector3(-HipsShift.X, HipsShift.Y, HipsShift.Z),
            new Vector3(-BoardPosition.X, BoardPosition.Y, BoardPosition.Z),
            new Vector3(BoardAngles.X, -BoardAngles.Y, -BoardAngles.Z));
    }

    /// <summary>Angle by angle, as the clips' Euler tracks interpolate.</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var mixed = new Vector3[Skeleton.JointCount];
        for (var i = 0; i < mixed.Length; i++)
        {
            mixed[i] = Vector3.Lerp(a.angles[i], b.angles[i], t);
        }

        return new Pose(
            mixed,
            Vector3.Lerp(a.HipsShift, b.HipsShift, t),
            Vector3.Lerp(a.BoardPosition, b.BoardPosition, t),
            Vector3.Lerp(a.BoardAngles, b.BoardAngles, t));
    }

    /// <summary>True when every angle and offset matches within <paramref name="tolerance"/>.</summary>
    public bool Matches(Pose other, float tolerance = 1e-3f)
    {
        for (var i = 0; i < angles.Length; i++)
        {
            if (!Near(angles[i], other.angles[i], tolerance))
            {
                return false;
            }
        }

        return Near(HipsShift, other.HipsShift, tolerance) && Near(BoardPosition, other.BoardPosition, tolerance)
            && Near(BoardAngles, other.BoardAngles, tolerance);
    }

    private static bool Near(Vector3 a, Vector3 b, float tolerance) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    private Pose With(Joint joint, Vector3 value)
    {
        var copy = (Vector3[])angles.Clone();
        copy[(int)joint] = value;
        return new Pose(copy, HipsShift, BoardPosition, BoardAngles);
    }
}
