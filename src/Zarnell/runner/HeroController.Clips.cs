/*
 * Selects and starts the runner's clips and goes back to the looping base run when a one-off clip
 * ends. In a run, clips start through CallAniNew, which records their kind in mesAniRunNow;
 * ReturnRunBasic reads that kind later to decide what follows. typeAniRun names the base run and
 * so picks the matching side, jump, roll and fall clips. Several tests are ranges over TypeAniRun,
 * so the order of that enum's members is part of the logic.
 */
using Zarnell.Engine.Animation;
using Zarnell.State;

namespace Zarnell.Runner;

// Which clip plays: the base run and the return to it, the side, jump, roll and fall clips of each base run.
public sealed partial class HeroController
{
    public void CallAniNew(AnimationClip? clip, TypeAniRun typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        // Without a player or clip nothing changes, so mesAniRunNow keeps naming the clip that was
        // started before.
        if (aniHero == null || clip == null)
        {
            return;
        }

        mesAniRunNow = typeAni;
        var speed = (numSpeedAni * speedMore) + speedAdd;
        // A maxSpeed of -1 means no cap. With numSpeedAni 1, speedMore 1 and speedAdd 0.5 the
        // speed is 1.5, which a maxSpeed of 1.2 cuts to 1.2.
        if (speed > maxSpeed && maxSpeed != -1f)
        {
            speed = maxSpeed;
        }

        var state = aniHero.Add(clip);
        state.Speed = speed;
        state.Time = 0f;
        state.Wrap = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniHero.Play(clip.Name);
    }

    /// <summary>
    /// Leaves mesAniRunNow alone, so menu clips do not steer the return to the base run. The result
    /// is the playing time: length 2 at speed 0.5 gives 4.
    /// </summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni, bool loopAni)
    {
        if (aniHero == null || clip == null)
        {
            return 0f;
        }

        var state = aniHero.Add(clip);
        state.Speed = speedAni;
        state.Time = 0f;
        state.Wrap = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniHero.Play(clip.Name);
        return clip.Length / speedAni;
    }

    private void ReturnRunBasic()
    {
        var status = Modules.statusGame;
        if (status == StatusGame.flyScene && !ClipPlaying())
        {
            // The end of one balloon clip triggers the next stage: after the rise the looping
            // driver clip and the flight, after the descent the base run and normal play.
            if (mesAniRunNow == TypeAniRun.balloonUp)
            {
                CallAniNew(aniDriver, TypeAniRun.balloonDriver, true, 1f, 0f, Modules.maxSpeedAni);
                FlyBalloon();
            }
            else if (mesAniRunNow == TypeAniRun.balloonDown)
            {
                SetReturnRunBasic(true);
                Modules.statusGame = StatusGame.play;
            }
        }

        // Reads Modules.statusGame afresh rather than the copy above, because the balloon's
        // descent may just have changed it.
        if (Modules.statusGame == StatusGame.over && statusHero == StatusHero.fallB && !ClipPlaying())
        {
            ShowPanelCrack();
        }

        if (Modules.statusGame == StatusGame.play && !IsBaseRun(mesAniRunNow) && !ClipPlaying())
        {
            SetReturnRunBasic(true);
        }
    }

    /// <summary>
    /// Puts the runner back on its base run. autoReturn is true when a clip merely ran out and
    /// false when an event such as a landing asks for the return.
    /// </summary>
    public void SetReturnRunBasic(bool autoReturn)
    {
        // ResetDown stands first, so it is called even when overBonusRoad alone would stop the
        // return.
        if (ResetDown(true, true) || overBonusRoad)
        {
            return;
        }

        // A jump or fall clip that runs out in mid-air must not turn into running; Land passes
        // false to get past this.
        if (autoReturn && mesAniRunNow is >= TypeAniRun.jumpNormal and <= TypeAniRun.fallJumper)
        {
            return;
        }

        // Calling the board has its own ending: the slow-down is lifted and the method leaves
        // before the board's activation and AutoControlLast below.
        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet)
            {
                PlayBaseRun(BaseRunClip(typeAniRun), typeAniRun);
            }

            RemoveSpeedSlow();
            statusHero = StatusHero.run;
            return;
        }

        var clip = BaseRunClip(typeAniRun);
        if (clip != null)
        {
            PlayBaseRun(clip, typeAniRun);
        }

        if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet)
        {
            skisHide?.SetActive(true);
        }

        statusHero = StatusHero.run;
        AutoControlLast();
    }

    private void PlaySideClip(bool left)
    {
        // kind below holds the left-hand member, and this distance turns it into the right-hand
        // one. It is measured on the normal pair only, so each left and right pair in TypeAniRun
        // must be spaced alike.
        var offset = left ? 0 : TypeAniRun.moveNormalRight - TypeAniRun.moveNormalLeft;
        var (clip, kind) = typeAniRun switch
        {
            TypeAniRun.runNormal => (left ? aniLeftNormal : aniRightNormal, TypeAniRun.moveNormalLeft),
            TypeAniRun.runMagnet => (left ? aniLeftMagnet : aniRightMagnet, TypeAniRun.moveMagnetLeft),
            TypeAniRun.runSkis => (left ? aniLeftSkis : aniRightSkis, TypeAniRun.moveSkisLeft),
            TypeAniRun.runSkisMagnet => (left ? aniLeftSkisMagnet : aniRightSkisMagnet, TypeAniRun.moveSkisMagnetLeft),
            TypeAniRun.runRocket => (left ? aniLeftRocket : aniRightRocket, TypeAniRun.moveRocketLeft),
            TypeAniRun.runRocketMagnet => (left ? aniLeftRocketMagnet : aniRightRocketMagnet, TypeAniRun.moveRocketMagnetLeft),
            TypeAniRun.runCable => (Pick(left ? aniLeftCable : aniRightCable), TypeAniRun.moveCableLeft),
            TypeAniRun.runCableMagnet => (Pick(left ? aniLeftCableMagnet : aniRightCableMagnet), TypeAniRun.moveCableMagnetLeft),
            _ => ((AnimationClip?)null, TypeAniRun.none),
        };
        // Base runs outside the table, such as runJumper, have no side clip and keep the present
        // one.
        if (clip != null)
        {
            PlayOnce(clip, kind + offset, 0.75f);
        }
    }

    private void PlayBaseRun(AnimationClip? clip, TypeAniRun kind) =>
        CallAniNew(clip, kind, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);

    /// <summary>
    /// Plays without looping or a speed cap, so the clip ends by itself and ReturnRunBasic can take
    /// over.
    /// </summary>
    private void PlayOnce(AnimationClip? clip, TypeAniRun kind, float factor) => CallAniNew(clip, kind, false, factor, 0f, -1f);

    private AnimationClip? BaseRunClip(TypeAniRun kind) => kind switch
    {
        TypeAniRun.runNormal => aniRunNormal,
        TypeAniRun.runMagnet => aniRunMagnet,
        TypeAniRun.runSkis => aniRunSkis,
        TypeAniRun.runSkisMagnet => aniRunSkisMagnet,
        TypeAniRun.runRocket => aniRunRocket,
        TypeAniRun.runRocketMagnet => aniRunRocketMagnet,
        TypeAniRun.runCable => aniRunCable,
        TypeAniRun.runCableMagnet => aniRunCableMagnet,
        TypeAniRun.runJumper => aniRunJumper,
        _ => null,
    };

    /// <summary>The jump, roll and fall clips of a base run; null for the base runs that have none (the lifts).</summary>
    private RunnerClipSet? ClipSetOf(TypeAniRun baseRun) => baseRun switch
    {
        TypeAniRun.runNormal => new(
            aniJumpNormal, TypeAniRun.jumpNormal, aniJumpPower, TypeAniRun.jumpPower,
            aniDownNormal, TypeAniRun.downNormal, aniFallNormal, TypeAniRun.fallNormal, OnBoard: false),
        TypeAniRun.runMagnet => new(
            aniJumpMagnet, TypeAniRun.jumpMagnet, aniJumpMagnetPower, TypeAniRun.jumpMagnetPower,
            aniDownMagnet, TypeAniRun.downMagnet, aniFallMagnet, TypeAniRun.fallMagnet, OnBoard: false),
        TypeAniRun.runSkis => new(
            aniJumpSkis, TypeAniRun.jumpSkis, aniJumpSkisPower, TypeAniRun.jumpSkisPower,
            aniDownSkis, TypeAniRun.downSkis, aniFallSkis, TypeAniRun.fallSkis, OnBoard: true),
        TypeAniRun.runSkisMagnet => new(
            aniJumpSkisMagnet, TypeAniRun.jumpSkisMagnet, aniJumpSkisMagnetPower, TypeAniRun.jumpSkisMagnetPower,
            aniDownSkisMagnet, TypeAniRun.downSkisMagnet, aniFallSkisMagnet, TypeAniRun.fallSkisMagnet, OnBoard: true),
        _ => null,
    };

    /// <summary>
    /// A missing player counts as a finished clip.
    /// </summary>
    private bool ClipPlaying() => aniHero != null && aniHero.IsPlaying();

    /// <summary>
    /// A new base run must be placed between these two members, or ReturnRunBasic would treat it as
    /// a one-off clip.
    /// </summary>
    private static bool IsBaseRun(TypeAniRun kind) => kind is >= TypeAniRun.runNormal and <= TypeAniRun.runJumper;

    private static bool IsJumpKind(TypeAniRun kind) => kind is >= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower;
}
