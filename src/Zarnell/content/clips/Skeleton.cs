using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine.Geometry;

namespace Zarnell.Content.Clips;

/// <summary>
/// The rest layout of the shared skeleton (as the character builder lays it out for a slim build), for
/// posing with the feet on the ground: clips plant soles by forward kinematics instead of guessing heights.
/// </summary>
internal static class Skeleton
{
    public const int JointCount = 17;

    /// <summary>Local position of the hips under the character root at rest.</summary>
    public static readonly Vector3 HipsRest = new(0, 0.9f, 0);

    private static readonly Joint?[] Parents =
    [
        null, Joint.Hips, Joint.Spine, Joint.Chest, Joint.Neck,
        Joint.Chest, Joint.UpperArmLeft, Joint.LowerArmLeft,
        Joint.Chest, Joint.UpperArmRight, Joint.LowerArmRight,
        Joint.Hips, Joint.UpperLegLeft, Joint.LowerLegLeft,
        Joint.Hips, Joint.UpperLegRight, Joint.LowerLegRight,
    ];

    private static readonly Vector3[] Offsets =
    [
        HipsRest, new(0, 0.1f, 0), new(0, 0.2f, 0), new(0, 0.3f, 0), new(0, 0.06f, 0),
        new(-0.29f, 0.25f, 0), new(0, -0.3f, 0), new(0, -0.26f, 0),
        new(0.29f, 0.25f, 0), new(0, -0.3f, 0), new(0, -0.26f, 0),
        new(-0.09f, -0.05f, 0), new(0, -0.4f, 0), new(0, -0.35f, 0),
        new(0.09f, -0.05f, 0), new(0, -0.4f, 0), new(0, -0.35f, 0),
    ];

    private static readonly string[] PathsByJoint =
    [
        HumanBones.HipsPath, HumanBones.SpinePath, HumanBones.ChestPath, HumanBones.NeckPath, HumanBones.HeadPath,
        HumanBones.UpperArmLeftPath, HumanBones.LowerArmLeftPath, HumanBones.HandLeftPath,
        HumanBones.UpperArmRightPath, HumanBones.LowerArmRightPath, HumanBones.HandRightPath,
        HumanBones.UpperLegLeftPath, HumanBones.LowerLegLeftPath, HumanBones.FootLeftPath,
        HumanBones.UpperLegRightPath, HumanBones.LowerLegRightPath, HumanBones.FootRightPath,
    ];

    // Heel and toe of a sole in the foot's frame (the foot mesh's bottom corners).
    private static readonly Vector3 Heel = new(0, -0.1f, -0.09f);
    private static readonly Vector3 Toe = new(0, -0.1f, 0.18f);
    private static readonly Vector3 CrownPoint = new(0, 0.31f, 0);

    /// <summary>Path of a joint's bone from the character root.</summary>
    public static string PathOf(Joint joint) => PathsByJoint[(int)joint];

    /// <summary>Rest offset of a joint from its parent joint (the hips from the root).</summary>
    public static Vector3 RestOffset(Joint joint) => Offsets[(int)joint];

    /// <summary>The joint on the other side of the body (itself for the middle joints).</summary>
    public static Joint Mirror(Joint joint) => joint switch
    {
        >= Joint.UpperArmLeft and <= Joint.HandLeft => joint + 3,
        >= Joint.UpperArmRight and <= Joint.HandRight => joint - 3,
        >= Joint.UpperLegLeft and <= Joint.FootLeft => joint + 3,
        >= Joint.UpperLegRight and <= Joint.FootRight => joint - 3,
        _ => joint,
    };

    /// <summary>Position of every joint under the character root for a pose.</summary>
    public static Vector3[] JointPositions(Pose pose, out Quaternion[] rotations)
    {
        var positions = new Vector3[JointCount];
        rotations = new Quaternion[JointCount];
        for (var i = 0; i < JointCount; i++)
        {
            var local = EulerAngles.ToQuaternion(pose[(Joint)i]);
            if (Parents[i] is { } parent)
            {
                var p = (int)parent;
                positions[i] = positions[p] + Vector3.Transform(Offsets[i], rotations[p]);
                rotations[i] = rotations[p] * local;
            }
            else
            {
                positions[i] = Offsets[i] + pose.HipsShift;
                rotations[i] = local;
            }
        }

        return positions;
    }

    /// <summary>Height of the lowest heel or toe under the character root.</summary>
    public static float LowestSole(Pose pose)
    {
        var positions = JointPositions(pose, out var rotations);
        var lowest = float.MaxValue;
        foreach (var foot in new[] { Joint.FootLeft, Joint.FootRight })
        {
            var i = (int)foot;
            lowest = MathF.Min(lowest, (positions[i] + Vector3.Transform(Heel, rotations[i])).Y);
            lowest = MathF.Min(lowest, (positions[i] + Vector3.Transform(Toe, rotations[i])).Y);
        }

        return lowest;
    }

    /// <summary>Top of the head under the character root.</summary>
    public static Vector3 Crown(Pose pose)
    {
        var positions = JointPositions(pose, out var rotations);
        var head = (int)Joint.Head;
        return positions[head] + Vector3.Transform(CrownPoint, rotations[head]);
    }
}
