using Zarnell.Engine.Animation;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// What one base run turns into: its jump without and with sneakers, its roll and its fall, each clip or list of
/// alternatives with the <see cref="TypeAniRun"/> it plays as. On foot the sneaker jump loops at a faster speed;
/// on the board (<see cref="OnBoard"/>) it plays once like the ordinary jump.
/// </summary>
internal readonly record struct RunnerClipSet(
    List<AnimationClip> Jump,
    TypeAniRun JumpKind,
    List<AnimationClip> PowerJump,
    TypeAniRun PowerJumpKind,
    List<AnimationClip> Roll,
    TypeAniRun RollKind,
    AnimationClip? Fall,
    TypeAniRun FallKind,
    bool OnBoard);
