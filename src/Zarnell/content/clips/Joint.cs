namespace Zarnell.Content.Clips;

/// <summary>The turning joints of the shared skeleton, in the order clips key them.</summary>
internal enum Joint
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    HandLeft,
    UpperArmRight,
    LowerArmRight,
    HandRight,
    UpperLegLeft,
    LowerLegLeft,
    FootLeft,
    UpperLegRight,
    LowerLegRight,
    FootRight,
}
