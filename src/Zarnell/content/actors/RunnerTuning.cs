namespace Zarnell.Content.Actors;

/// <summary>
/// The movement values every runner template carries, chosen for the track as it is tuned (numEditSpeed 30: the track
/// comes at 23.4 units a second at the start and 45 at the speed cap; lanes 5 apart; coins and obstacles are revealed
/// 50 units ahead). The hero multiplies every speed factor by <see cref="NumSpeedAct"/>.
/// </summary>
public static class RunnerTuning
{
    /// <summary>Clips are authored for this factor (three times their factor in the call), so it stays at the class default.</summary>
    public const float NumSpeedAni = 3f;

    /// <summary>The class default; the push after an action is 7 × speedGame × 2 = 10.9 units a second at the start, 21 at the cap.</summary>
    public const float NumSpeedAct = 2f;

    public const float LaneSpacing = 5f;

    /// <summary>
    /// 2 × 10 = 20 units a second: one lane in 0.25 s, while the track moves 5.9 units at the start and 11 at the cap.
    /// Quick enough to dodge a train seen 50 units ahead with a second to spare, slow enough that the lean clip
    /// reads. The track's passability check assumes exactly this.
    /// </summary>
    public const float SpeedMoveLeftRight = 10f;

    /// <summary>The bounce back off a side hit comes as fast as a lane change, so a stumble costs a quarter second.</summary>
    public const float SpeedMoveBack = 10f;

    /// <summary>
    /// An ordinary jump rises 5 (the soles clear a 1.5 low barrier by 3.5) at 2 × 10 = 20 units a second, slowed by
    /// the growing divisor: about 0.27 s up, the 0.2 s hang, then the push of 10.9 and gravity bring it down from 5 in
    /// about 0.39 s. About 0.86 s in the air, 20 units of track at the start: the soles are above the barrier for some
    /// 11 units of track, a forgiving window, and the landing leaves 30 of the 50 revealed units (1.3 s) to react to
    /// what comes next. At the cap the same jump covers 39 units. 5 also stays under a train's roof (6), so roofs
    /// are reached by ramps only, and under the 5.5 ground probe, so a jump over the ground never reads as a fall.
    /// </summary>
    public const float JumpNormalHeight = 5f;

    public const float SpeedJumpNormal = 10f;

    /// <summary>Sneakers: 7 (over a train's roof) at the same speed, with their own 0.3 s extra hang: a jump onto a train from the ground.</summary>
    public const float JumpPowerHeight = 7f;

    public const float SpeedJumpPower = 10f;

    /// <summary>
    /// The lifts (jetpack, trampoline, hoverbike) climb to 20: high above trains and the world's clutter, where the air
    /// trail is laid (its coins sit <see cref="TrailAboveLift"/> above this, at the body's middle). 2 × 10 = 20 units a
    /// second, about a second and a quarter to the top; the trampoline springs up faster (2 × 14).
    /// </summary>
    public const float LiftHeight = 20f;

    public const float SpeedLift = 10f;

    public const float SpeedTrampoline = 14f;

    /// <summary>Height above the lift height of the air trail's coins and power-ups: the middle of the 3-tall body.</summary>
    public const float TrailAboveLift = 1.5f;

    /// <summary>The bonus-road lift: 10 up at 20 units a second, half a second to the covered screen.</summary>
    public const float BonusHeight = 10f;

    public const float SpeedJumpBonus = 10f;

    /// <summary>The balloon climbs 100 at 2 × 15 = 30 units a second, a little over three seconds out of the city.</summary>
    public const float BalloonHeight = 100f;

    public const float SpeedBalloonFly = 15f;
}
