using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// The runner's clips for every clip field of its controller, by field name, shared by all characters (clips
/// hold no world state). Single-clip fields are in <see cref="Singles"/>, list fields in <see cref="Lists"/>;
/// the display models' looping poses are in <see cref="DisplayPoses"/>. Fields whose motion is the same share
/// one clip (the falls after the three lifts, the board jumps with and without sneakers).
/// </summary>
public static class RunnerClips
{
    // Field → clip name(s); magnet variants are the base clip with the magnet held up.
    private static readonly (string Field, string[] Clips)[] FieldClips =
    [
        ("aniRunNormal", ["run"]),
        ("aniRunMagnet", ["runMagnet"]),
        ("aniRunSkis", ["rideBoard"]),
        ("aniRunSkisMagnet", ["rideBoardMagnet"]),
        ("aniRunRocket", ["flyJetpack"]),
        ("aniRunRocketMagnet", ["flyJetpackMagnet"]),
        ("aniRunJumper", ["bounceTrampoline"]),
        ("aniRunCable", ["rideBike"]),
        ("aniRunCableMagnet", ["rideBikeMagnet"]),
        ("aniRunBonus", ["liftBonus"]),
        ("aniJumpPower", ["jumpStride", "jumpSplit"]),
        ("aniJumpMagnetPower", ["jumpStrideMagnet", "jumpSplitMagnet"]),
        ("aniJumpSkisPower", ["boardGrab", "boardSpin"]),
        ("aniJumpSkisMagnetPower", ["boardGrabMagnet", "boardSpinMagnet"]),
        ("aniJumpNormal", ["jumpTuck", "jumpFlip"]),
        ("aniJumpMagnet", ["jumpTuckMagnet", "jumpFlipMagnet"]),
        ("aniJumpSkis", ["boardGrab", "boardSpin"]),
        ("aniJumpSkisMagnet", ["boardGrabMagnet", "boardSpinMagnet"]),
        ("aniDownNormal", ["rollTuck", "rollSlide"]),
        ("aniDownMagnet", ["rollTuckMagnet", "rollSlideMagnet"]),
        ("aniDownSkis", ["boardDuck"]),
        ("aniDownSkisMagnet", ["boardDuckMagnet"]),
        ("aniLeftNormal", ["leanLeft"]),
        ("aniRightNormal", ["leanRight"]),
        ("aniLeftMagnet", ["leanLeftMagnet"]),
        ("aniRightMagnet", ["leanRightMagnet"]),
        ("aniLeftRocket", ["jetpackBankLeft"]),
        ("aniRightRocket", ["jetpackBankRight"]),
        ("aniLeftRocketMagnet", ["jetpackBankLeftMagnet"]),
        ("aniRightRocketMagnet", ["jetpackBankRightMagnet"]),
        ("aniLeftCable", ["bikeBankLeft", "bikeDuckLeft"]),
        ("aniRightCable", ["bikeBankRight", "bikeDuckRight"]),
        ("aniLeftCableMagnet", ["bikeBankLeftMagnet", "bikeDuckLeftMagnet"]),
        ("aniRightCableMagnet", ["bikeBankRightMagnet", "bikeDuckRightMagnet"]),
        ("aniLeftSkis", ["boardCarveLeft"]),
        ("aniRightSkis", ["boardCarveRight"]),
        ("aniLeftSkisMagnet", ["boardCarveLeftMagnet"]),
        ("aniRightSkisMagnet", ["boardCarveRightMagnet"]),
        ("aniLeftSkisWall", ["boardWallLeft"]),
        ("aniRightSkisWall", ["boardWallRight"]),
        ("aniLeftSkisWallMagnet", ["boardWallLeftMagnet"]),
        ("aniRightSkisWallMagnet", ["boardWallRightMagnet"]),
        ("aniFallNormal", ["fall"]),
        ("aniFallMagnet", ["fallMagnet"]),
        ("aniFallSkis", ["boardFall"]),
        ("aniFallSkisMagnet", ["boardFallMagnet"]),
        ("aniFallRocket", ["dropFromLift"]),
        ("aniFallJumper", ["dropFromLift"]),
        ("aniFallCable", ["dropFromLift"]),
        ("aniDieFront", ["crashFront"]),
        ("aniDieBack", ["crashBack"]),
        ("aniDieBackScene", ["crashToCamera"]),
        ("aniDieCatch", ["caught"]),
        ("aniMoveUp", ["balloonBoard"]),
        ("aniMoveDown", ["balloonLand"]),
        ("aniDriver", ["balloonRide"]),
        ("aniIdleMenu", ["idle"]),
        ("aniActionMenu", ["showOff"]),
        ("aniOhNoMenu", ["ohNo"]),
        ("aniSideLeft", ["glanceLeft"]),
        ("aniSideRight", ["glanceRight"]),
        ("aniCallSkis", ["callBoard"]),
        ("modelIdelStun", ["dazed"]),
        ("modelIdelWin", ["cheer"]),
        ("modelIdelLose", ["slump"]),
    ];

    private static readonly Lazy<RunnerClipSet> Set = new(Build);

    /// <summary>The clip of every single-clip field ("aniRunNormal" → the run, …).</summary>
    public static IReadOnlyDictionary<string, AnimationClip> Singles => Set.Value.Singles;

    /// <summary>The alternatives of every list field ("aniJumpNormal" → tuck jump, flip, …).</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<AnimationClip>> Lists => Set.Value.Lists;

    /// <summary>The looping pose of each display model field ("modelIdelStun", "modelIdelWin", "modelIdelLose").</summary>
    public static IReadOnlyDictionary<string, AnimationClip> DisplayPoses => Set.Value.DisplayPoses;

    /// <summary>Every distinct clip by its own name, for adding to a clip player.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> ByName => Set.Value.ByName;

    /// <summary>The poses a clip was made from.</summary>
    internal static PoseTrack TrackOf(string clipName) => Set.Value.Tracks[clipName];

    public static AnimationClip Clip(string field) =>
        Singles.TryGetValue(field, out var clip) ? clip : throw new KeyNotFoundException($"the runner has no single clip field '{field}'");

    /// <summary>A new list of a list field's alternatives (each controller owns its list; the clips are shared).</summary>
    public static List<AnimationClip> ListOf(string field) =>
        Lists.TryGetValue(field, out var clips) ? [.. clips] : throw new KeyNotFoundException($"the runner has no clip list field '{field}'");

    private static RunnerClipSet Build()
    {
        var book = new ClipBook();
        GroundClips.AddTo(book);
        BoardClips.AddTo(book);
        FlightClips.AddTo(book);
        StageClips.AddTo(book);

        var singles = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var lists = new Dictionary<string, IReadOnlyList<AnimationClip>>(StringComparer.Ordinal);
        var poses = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var (field, names) in FieldClips)
        {
            var use = ClipCatalog.Runner(field) ?? ClipCatalog.DisplayPose(field)
                ?? throw new InvalidOperationException($"'{field}' is not a clip field");
            if (use.IsList)
            {
                lists[field] = [.. names.Select(n => book[n])];
            }
            else if (ClipCatalog.DisplayPose(field) != null)
            {
                poses[field] = book[names[0]];
            }
            else
            {
                singles[field] = book[names[0]];
            }
        }

        return new RunnerClipSet(singles, lists, poses, book.Clips, book.Tracks);
    }
}
