using System.Numerics;
using Zarnell.Runner;

namespace Zarnell.Content.Track;

/// <summary>
/// What the runner can do, in the units the hero's movement uses: lane changes at <see cref="LaneSpeed"/> units a
/// second, jumps rising <see cref="JumpHeight"/> at <see cref="JumpSpeed"/> (slowed by the growing divisor), a hang
/// at the top, then a push down of 7 × speedGame × <see cref="NumSpeedAct"/> under gravity; a roll halves the body for
/// <see cref="RollSeconds"/> and, in the air, drops it with a push of 20.
/// </summary>
public sealed record RunnerAbilities(
    float LaneSpacing,
    float LaneSpeed,
    float JumpHeight,
    float JumpSpeed,
    float HangSeconds,
    float NumSpeedAct,
    float RollSeconds,
    float Gravity,
    Vector3 Body)
{
    /// <summary>The abilities of a character from its movement fields.</summary>
    /// <param name="rollSeconds">Length of its roll clip at the speed it is played.</param>
    /// <param name="body">Size of its collision shape standing (width, height, depth).</param>
    public static RunnerAbilities FromHero(HeroController hero, float rollSeconds, Vector3 body, float gravity = 9.81f) => new(
        hero.moveLeftRight,
        hero.numSpeedAct * hero.speedMoveLeftRight,
        hero.jumpNormalHeight,
        hero.numSpeedAct * hero.speedJumpNormal,
        hero.timeFallNormal,
        hero.numSpeedAct,
        rollSeconds,
        gravity,
        body);
}
