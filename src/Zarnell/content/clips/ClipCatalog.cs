/*
 * Describes how the clip fields of the runner, the display models and the chaser are played, in
 * three fixed lists that the small factories at the bottom fill once. The lookups scan those lists
 * by field name. Speeds are worked out through ClipSpeeds, so a change of tuning there carries
 * into the entries. The clip name lists work differently: they are gathered from the clip sets and
 * sorted again on each read, and hold names such as `chaserRun`, not fields such as `aniRun`.
 */
using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// Every clip field the controllers have, with how each is played: list or single, the wrap its callers
/// set, and its play speed under the default tuning. The clip sets fill exactly these fields.
/// </summary>
public static class ClipCatalog
{
    /// <summary>
    /// The factor gives 3 * 1 = 3, which the cap brings down to 1.75. Static initializers run in
    /// textual order, so these readonly speeds must stay above the lists; below them, the entries
    /// would be built with speed 0.
    /// </summary>
    private static readonly float BaseRun = ClipSpeeds.RunnerCapped(1f, ClipSpeeds.MaxSpeedAni);
    /// <summary>
    /// 3 * 0.75 = 2.25, with no cap.
    /// </summary>
    private static readonly float Lane = ClipSpeeds.Runner(0.75f);
    /// <summary>
    /// 3 * 1.75 = 5.25; the 1.75 here is a factor and only happens to equal the run's cap.
    /// </summary>
    private static readonly float Jump = ClipSpeeds.Runner(1.75f);
    /// <summary>
    /// 3 * 2 = 6, the highest speed in the catalog.
    /// </summary>
    private static readonly float PowerJump = ClipSpeeds.Runner(2f);
    private static readonly float Once = ClipSpeeds.Runner(1f);
    /// <summary>
    /// Menu and display clips skip the runner's factor, so one clip second lasts one real second.
    /// </summary>
    private const float Menu = 1f;

    /// <summary>The runner controller's clip fields, in declaration order.</summary>
    public static IReadOnlyList<ClipUse> RunnerFields { get; } =
    [
        Loop("aniRunNormal", BaseRun), Loop("aniRunMagnet", BaseRun), Loop("aniRunSkis", BaseRun), Loop("aniRunSkisMagnet", BaseRun),
        Loop("aniRunRocket", BaseRun), Loop("aniRunRocketMagnet", BaseRun), Single("aniRunJumper", Once),
        Loop("aniRunCable", BaseRun), Loop("aniRunCableMagnet", BaseRun), Single("aniRunBonus", Once),

        List("aniJumpPower", WrapMode.Loop, PowerJump), List("aniJumpMagnetPower", WrapMode.Loop, PowerJump),
        List("aniJumpSkisPower", WrapMode.Once, Jump), List("aniJumpSkisMagnetPower", WrapMode.Once, Jump),
        List("aniJumpNormal", WrapMode.Once, Jump), List("aniJumpMagnet", WrapMode.Once, Jump),
        List("aniJumpSkis", WrapMode.Once, Jump), List("aniJumpSkisMagnet", WrapMode.Once, Jump),

        List("aniDownNormal", WrapMode.Once, Once), List("aniDownMagnet", WrapMode.Once, Once),
        List("aniDownSkis", WrapMode.Once, Once), List("aniDownSkisMagnet", WrapMode.Once, Once),

        Single("aniLeftNormal", Lane), Single("aniRightNormal", Lane), Single("aniLeftMagnet", Lane), Single("aniRightMagnet", Lane),
        Single("aniLeftRocket", Lane), Single("aniRightRocket", Lane), Single("aniLeftRocketMagnet", Lane), Single("aniRightRocketMagnet", Lane),
        List("aniLeftCable", WrapMode.Once, Lane), List("aniRightCable", WrapMode.Once, Lane),
        List("aniLeftCableMagnet", WrapMode.Once, Lane), List("aniRightCableMagnet", WrapMode.Once, Lane),
        Single("aniLeftSkis", Lane), Single("aniRightSkis", Lane), Single("aniLeftSkisMagnet", Lane), Single("aniRightSkisMagnet", Lane),

        Single("aniLeftSkisWall", Once), Single("aniRightSkisWall", Once), Single("aniLeftSkisWallMagnet", Once), Single("aniRightSkisWallMagnet", Once),

        Single("aniFallNormal", Once), Single("aniFallMagnet", Once), Single("aniFallSkis", Once), Single("aniFallSkisMagnet", Once),
        Single("aniFallRocket", Once), Single("aniFallJumper", Once), Single("aniFallCable", Once),

        Single("aniDieFront", Once), Single("aniDieBack", Once), Single("aniDieBackScene", Once), Single("aniDieCatch", Once),

        Single("aniMoveUp", Once), Single("aniMoveDown", Once), Loop("aniDriver", BaseRun),

        Loop("aniIdleMenu", Menu), Loop("aniActionMenu", Menu), Single("aniOhNoMenu", Menu),
        Single("aniSideLeft", Once), Single("aniSideRight", Once), Single("aniCallSkis", Once),
    ];

    /// <summary>The display models of a character, each looping its own pose.</summary>
    public static IReadOnlyList<ClipUse> DisplayPoseFields { get; } =
    [
        Loop("modelIdelStun", Menu), Loop("modelIdelWin", Menu), Loop("modelIdelLose", Menu),
    ];

    /// <summary>The chaser controller's clip fields.</summary>
    public static IReadOnlyList<ClipUse> ChaserFields { get; } =
    [
        Loop("aniRun", ClipSpeeds.Chaser(1f)), Single("aniJump", ClipSpeeds.Chaser(1f)), Single("aniFall", ClipSpeeds.Chaser(1f)),
        Single("aniStan", ClipSpeeds.Chaser(1f)), Single("aniAttack", ClipSpeeds.Chaser(1f)), Loop("aniIdleStart", ClipSpeeds.Chaser(1f)),
    ];

    /// <summary>Names of every runner clip (distinct, sorted).</summary>
    public static IReadOnlyList<string> RunnerClipNames => [.. RunnerClips.ByName.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Names of every chaser clip (distinct, sorted).</summary>
    public static IReadOnlyList<string> ChaserClipNames => [.. ChaserClips.All.Select(c => c.Name).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Null for an unknown field, unlike ChaserClips.Clip, which throws. The match is exact, case
    /// included, and the first entry wins if a field is listed twice.
    /// </summary>
    public static ClipUse? Runner(string field) => RunnerFields.FirstOrDefault(u => u.Field == field);

    /// <summary>
    /// Searches only the display models' list, so a runner field such as `aniIdleMenu` gives null
    /// here.
    /// </summary>
    public static ClipUse? DisplayPose(string field) => DisplayPoseFields.FirstOrDefault(u => u.Field == field);

    /// <summary>
    /// Searches only the chaser's list; `aniRun` is found here but is null for the runner.
    /// </summary>
    public static ClipUse? Chaser(string field) => ChaserFields.FirstOrDefault(u => u.Field == field);

    /// <summary>
    /// One clip, not a list of alternatives, played through once.
    /// </summary>
    private static ClipUse Single(string field, float speed) => new(field, false, WrapMode.Once, speed);

    /// <summary>
    /// One clip that repeats; only the wrap differs from Single.
    /// </summary>
    private static ClipUse Loop(string field, float speed) => new(field, false, WrapMode.Loop, speed);

    /// <summary>
    /// Takes the wrap as an argument because lists come both ways: `aniJumpPower` loops while
    /// `aniJumpNormal` plays once.
    /// </summary>
    private static ClipUse List(string field, WrapMode wrap, float speed) => new(field, true, wrap, speed);
}
