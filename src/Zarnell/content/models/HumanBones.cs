namespace Zarnell.Content.Models;

/// <summary>
/// The one skeleton every person in the game shares (runners and chaser): bone names for attaching item
/// models, and paths from the character's root for animation clips. Each bone is an object whose local
/// rotation is the joint; its limb segment draws on the bone itself and hangs from the joint.
/// </summary>
public static class HumanBones
{
    /// <summary>Body code of this skeleton, for item attachment records keyed by body.</summary>
    public const string BodyCode = "N01";

    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string HandLeft = "Hand.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string HandRight = "Hand.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string FootLeft = "Foot.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";
    public const string FootRight = "Foot.R";

    /// <summary>Attachment point between the shoulder blades (jetpack, balloon).</summary>
    public const string Back = "Back";

    /// <summary>Attachment point at the soles, under the root: the mounted hoverboard or hoverbike.</summary>
    public const string BoardMount = "BoardMount";

    public const string HipsPath = Hips;
    public const string SpinePath = HipsPath + "/" + Spine;
    public const string ChestPath = SpinePath + "/" + Chest;
    public const string NeckPath = ChestPath + "/" + Neck;
    public const string HeadPath = NeckPath + "/" + Head;
    public const string UpperArmLeftPath = ChestPath + "/" + UpperArmLeft;
    public const string LowerArmLeftPath = UpperArmLeftPath + "/" + LowerArmLeft;
    public const string HandLeftPath = LowerArmLeftPath + "/" + HandLeft;
    public const string UpperArmRightPath = ChestPath + "/" + UpperArmRight;
    public const string LowerArmRightPath = UpperArmRightPath + "/" + LowerArmRight;
    public const string HandRightPath = LowerArmRightPath + "/" + HandRight;
    public const string UpperLegLeftPath = HipsPath + "/" + UpperLegLeft;
    public const string LowerLegLeftPath = UpperLegLeftPath + "/" + LowerLegLeft;
    public const string FootLeftPath = LowerLegLeftPath + "/" + FootLeft;
    public const string UpperLegRightPath = HipsPath + "/" + UpperLegRight;
    public const string LowerLegRightPath = UpperLegRightPath + "/" + LowerLegRight;
    public const string FootRightPath = LowerLegRightPath + "/" + FootRight;
    public const string BackPath = ChestPath + "/" + Back;
    public const string BoardMountPath = BoardMount;

    /// <summary>Every bone and attachment point with its path from the character root.</summary>
    public static readonly IReadOnlyDictionary<string, string> Paths = new Dictionary<string, string>
    {
        [Hips] = HipsPath,
        [Spine] = SpinePath,
        [Chest] = ChestPath,
        [Neck] = NeckPath,
        [Head] = HeadPath,
        [UpperArmLeft] = UpperArmLeftPath,
        [LowerArmLeft] = LowerArmLeftPath,
        [HandLeft] = HandLeftPath,
        [UpperArmRight] = UpperArmRightPath,
        [LowerArmRight] = LowerArmRightPath,
        [HandRight] = HandRightPath,
        [UpperLegLeft] = UpperLegLeftPath,
        [LowerLegLeft] = LowerLegLeftPath,
        [FootLeft] = FootLeftPath,
        [UpperLegRight] = UpperLegRightPath,
        [LowerLegRight] = LowerLegRightPath,
        [FootRight] = FootRightPath,
        [Back] = BackPath,
        [BoardMount] = BoardMountPath,
    };
}
