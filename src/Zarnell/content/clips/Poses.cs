namespace Zarnell.Content.Clips;

/// <summary>
/// Building blocks for the clips. Angle conventions of the skeleton (left-handed, Euler applied z, x, y):
/// a positive x leans the trunk forward, swings an upper leg back and bends a knee; a negative x swings an
/// upper arm forward and bends an elbow; a positive z tilts the trunk toward −x (left) and lifts the right
/// arm sideways (the left arm lifts with a negative z); a positive y turns toward +x (right).
/// </summary>
internal static class Poses
{
    /// <summary>Relaxed standing: arms just clear of the body, elbows soft.</summary>
    public static Pose Stand { get; } = Pose.Rest
        .Set(Joint.UpperArmLeft, 4, 0, -7).Set(Joint.LowerArmLeft, -12)
        .Set(Joint.UpperArmRight, 4, 0, 7).Set(Joint.LowerArmRight, -12);

    /// <summary>A deep squat with the arms wrapped forward: the roll's ball and the jump's tuck.</summary>
    public static Pose Tuck { get; } = Pose.Rest
        .Set(Joint.Spine, 35).Set(Joint.Chest, 20).Set(Joint.Neck, 10).Set(Joint.Head, 5)
        .Set(Joint.UpperLegLeft, -115, 0, -6).Set(Joint.LowerLegLeft, 135).Set(Joint.FootLeft, 15)
        .Set(Joint.UpperLegRight, -115, 0, 6).Set(Joint.LowerLegRight, 135).Set(Joint.FootRight, 15)
        .Set(Joint.UpperArmLeft, -70, 0, -12).Set(Joint.LowerArmLeft, -80)
        .Set(Joint.UpperArmRight, -70, 0, 12).Set(Joint.LowerArmRight, -80);

    /// <summary>Knees bent, arms back: loading a jump.</summary>
    public static Pose Crouch { get; } = Pose.Rest
        .Set(Joint.Spine, 25).Set(Joint.Chest, 10).Set(Joint.Head, -20)
        .Set(Joint.UpperLegLeft, -55).Set(Joint.LowerLegLeft, 80).Set(Joint.FootLeft, -25)
        .Set(Joint.UpperLegRight, -50).Set(Joint.LowerLegRight, 75).Set(Joint.FootRight, -25)
        .Set(Joint.UpperArmLeft, 45, 0, -10).Set(Joint.LowerArmLeft, -20)
        .Set(Joint.UpperArmRight, 45, 0, 10).Set(Joint.LowerArmRight, -20)
        .Planted();

    /// <summary>Legs reaching down, arms spread for balance: coming down to land.</summary>
    public static Pose Descend { get; } = Pose.Rest
        .Set(Joint.Spine, 8).Set(Joint.Head, -6)
        .Set(Joint.UpperLegLeft, -30, 0, -4).Set(Joint.LowerLegLeft, 30).Set(Joint.FootLeft, 10)
        .Set(Joint.UpperLegRight, -8, 0, 4).Set(Joint.LowerLegRight, 40).Set(Joint.FootRight, 20)
        .Set(Joint.UpperArmLeft, -30, 0, -70).Set(Joint.LowerArmLeft, -25)
        .Set(Joint.UpperArmRight, -30, 0, 70).Set(Joint.LowerArmRight, -25);

    /// <summary>
    /// The right arm raised forward and up, holding the magnet over the head; the rest of the pose stays.
    /// Applied to every key of a clip it makes the magnet variant.
    /// </summary>
    public static Pose HoldMagnet(Pose pose) => pose
        .Set(Joint.UpperArmRight, -150, 0, 12).Set(Joint.LowerArmRight, -15).Set(Joint.HandRight, 0, 0, 0);

    /// <summary>Both arms up and out, a cheer.</summary>
    public static Pose ArmsUp(Pose pose, float spread = 35) => pose
        .Set(Joint.UpperArmLeft, -10, 0, -180 + spread).Set(Joint.LowerArmLeft, -20)
        .Set(Joint.UpperArmRight, -10, 0, 180 - spread).Set(Joint.LowerArmRight, -20);

    /// <summary>Head and chest turned toward a side (positive = right).</summary>
    public static Pose Look(Pose pose, float yaw, float pitch = 0) => pose
        .Turn(Joint.Chest, y: yaw * 0.3f).Turn(Joint.Neck, pitch * 0.4f, yaw * 0.3f).Turn(Joint.Head, pitch * 0.6f, yaw * 0.4f);
}
