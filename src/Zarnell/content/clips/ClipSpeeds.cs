namespace Zarnell.Content.Clips;

/// <summary>
/// The play speeds the controllers give clips with their default tuning: the runner multiplies a call's
/// factor by <see cref="NumSpeedAni"/> (its base run capped at <see cref="MaxSpeedAni"/>), the chaser by
/// <see cref="ChaserNumEditSpeed"/>. Clip lengths are authored as real seconds times these speeds.
/// </summary>
public static class ClipSpeeds
{
    public const float NumSpeedAni = 3f;
    public const float MaxSpeedAni = 1.75f;
    public const float ChaserNumEditSpeed = 0.75f;

    /// <summary>A runner clip played once or looped at a factor, without a cap.</summary>
    public static float Runner(float factor) => NumSpeedAni * factor;

    /// <summary>The base run and the balloon ride: factor 1, capped.</summary>
    public static float RunnerCapped(float factor, float cap) => MathF.Min(NumSpeedAni * factor, cap);

    public static float Chaser(float factor) => ChaserNumEditSpeed * factor;
}
