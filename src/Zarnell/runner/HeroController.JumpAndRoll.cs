/*
 * Runs the jumps, the lifts and the roll. MoveUp checks a swipe and calls JumpHero, which picks
 * speed and height from the active item; RunJumpHero then moves the runner up frame by frame, and
 * SetFallJumpHero holds it at the top before giving it back to physics. MoveDown ends a rise early
 * and halves the collision shape, which ResetDown restores. While mesStartJump is true the
 * position is driven by code, so gravity has to stay off until the release.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

// Jumps and lifts (rise, hang at the top, release) and the roll.
public sealed partial class HeroController
{
    // Ceiling clearance a sneaker jump needs above its own rise.
    private const float SneakerHeadroom = 3.6f;

    private const float JumpClipFactor = 1.75f;

    // In the air a roll is a fast drop.
    private const float PushRoll = 20f;

    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        if (!doneBackHero || !doneJumpHero || IsJumpKind(mesAniRunNow) || LiftActive)
        {
            if (checkMoreMove)
            {
                // A refused swipe is remembered as a number: 1 left, 2 right, 3 up, 4 down. Only
                // the latest is kept, and starting a new move clears it.
                addMoreMove = 3;
            }

            return;
        }

        AdvanceGuide(2);
        Modules.PlayAudioClipFree(Modules.audioSwipeUp, false);
        JumpHero();
        if (ClipSetOf(typeAniRun) is { } clips)
        {
            if (!Modules.usePower)
            {
                PlayOnce(Pick(clips.Jump), clips.JumpKind, JumpClipFactor);
            }
            else if (clips.OnBoard)
            {
                PlayOnce(Pick(clips.PowerJump), clips.PowerJumpKind, JumpClipFactor);
            }
            else
            {
                CallAniNew(Pick(clips.PowerJump), clips.PowerJumpKind, true, 2f, 0f, -1f);
            }
        }

        statusHero = StatusHero.jump;
    }

    /// <summary>Starts a rise: an ordinary or sneaker jump, a lift, the bonus lift or the wall ride.</summary>
    public void JumpHero()
    {
        RemoveForceHero(true);
        // This can make the body dynamic with gravity on, so it has to run before the body
        // settings further down.
        ResetDown(false, false);
        checkFalling = false;
        var y = Transform.Position.Y;
        // In the middle of a lane change or bounce the stored point is kept, since it is the place
        // a bounce back returns to.
        if (doneMoveLeftRight && doneJumpHero && doneBackHero)
        {
            oldPointBefore = new Vector3(LaneX(numberLaneOld), y, 0f);
        }

        var kinematic = false;
        var lift = false;
        speedJump = numSpeedAct * speedJumpNormal;
        countTimeFallNormal = 0f;
        timeLerpJump = 1f;
        // Ordinary and sneaker jumps add to the current height, while the lifts below aim at a
        // fixed one. From Y 2 a jump ends at 2 + jumpNormalHeight, but a rocket ends at
        // jumpRocketHeight from anywhere. The first matching branch wins, so a jumper hides a
        // rocket, and any lift hides the sneakers.
        maxHeightJump = y + jumpNormalHeight;
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            speedJump = numSpeedAct * speedJumpBonus;
            kinematic = true;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpBonusHeight;
            Modules.startBonusRoad = false;
            if (Modules.panelBGEffectBonus != null)
            {
                Modules.panelBGEffectBonus.SetActive(true);
                Modules.panelBGEffectBonus.Get<StateAnimator>()?.SetTrigger("TriOpen");
            }
        }
        else if (Modules.useJumper)
        {
            speedJump = numSpeedAct * speedJumpJumper;
            kinematic = lift = true;
            timeLerpJump = 0.03f;
            maxHeightJump = jumpJumperHeight;
            countTimeFallJumper = 0f;
            Modules.PlayAudioClipFree(Modules.audioTrapoline, false);
        }
        else if (Modules.useRocket)
        {
            speedJump = numSpeedAct * speedJumpRocket;
            kinematic = lift = true;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpRocketHeight;
            Modules.PlayAudioClipFree(Modules.audioRocket, false);
        }
        else if (Modules.useCable)
        {
            speedJump = numSpeedAct * speedJumpCable;
            kinematic = lift = true;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpCableHeight;
            Modules.PlayAudioClipFree(Modules.audioCable, false);
        }
        else if (Modules.usePower)
        {
            // Under a low ceiling the sneakers give only the ordinary jump.
            if (!RayFromProbe(ProbePoint, Vector3.UnitY, out var ceiling) || ceiling.Point.Y > y + jumpPowerHeight + SneakerHeadroom)
            {
                speedJump = numSpeedAct * speedJumpPower;
                maxHeightJump = y + jumpPowerHeight;
            }

            // Reset under a low ceiling too: the sneaker hang time applies even when the jump has
            // the ordinary height.
            countTimeFallPower = 0f;
        }

        if (body != null)
        {
            // Kinematic for lifts and the bonus lift, dynamic for jumps. Gravity is off for all of
            // them because RunJumpHero writes the height itself.
            body.Kinematic = kinematic;
            body.UseGravity = false;
            body.Interpolate = false;
        }

        doneJumpHero = false;
        addMoreMove = 0;
        mesStartJump = true;
        timeBeginJump = 1f;
        var camera = RunCamera;
        if (camera != null)
        {
            // For a lift the value grows with height: a jumper at Y 10 gives 0.03 * 10 = 0.3, and
            // RunJumpHero renews it on the way up. The bonus lift does not set lift, so it keeps a
            // fixed 0.02.
            camera.timeFollow = lift ? timeLerpJump * y : timeLerpJump;
        }
    }

    private void RunJumpHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartJump = false;
        }

        if (!mesStartJump)
        {
            return;
        }

        // Per frame, not per second: the rise slows over its first 50 frames to two thirds of its speed.
        timeBeginJump = MathF.Min(timeBeginJump + 0.01f, 1.5f);
        var p = Transform.Position;
        var target = new Vector3(p.X, maxHeightJump, 0f);
        var next = MoveTowards(p, target, speedJump / timeBeginJump * Clock.FrameDelta);
        Transform.Position = next;
        if (target.Y > next.Y)
        {
            // NaN when no lift item is in use: a comparison with NaN is false, so ordinary jumps
            // leave the camera alone.
            var lift = Modules.useJumper ? jumpJumperHeight : Modules.useRocket ? jumpRocketHeight : Modules.useCable ? jumpCableHeight : float.NaN;
            if (next.Y < lift)
            {
                var camera = RunCamera;
                if (camera != null)
                {
                    camera.timeFollow = timeLerpJump * next.Y;
                    PitchCameraDown(camera);
                }
            }
        }
        else
        {
            SetFallJumpHero();
        }
    }

    /// <summary>
    /// Called again on each frame at the top until mesStartJump is cleared. Each early return
    /// therefore means "hang here one more frame".
    /// </summary>
    private void SetFallJumpHero()
    {
        if (handleJumpSkisWall != 0)
        {
            // Cleared before the bounce, so the next frame does not start it again and goes on to
            // the checks below.
            handleJumpSkisWall = 0;
            BounceBackFromBarriers(0.5f);
            return;
        }

        RemoveSpeedSlow();
        // While a jetpack or hoverbike timer panel exists the runner stays up; the fall can begin
        // once the panel is gone.
        if (AnyItemPanel(TypeItems.jetpack, TypeItems.hoverbike))
        {
            return;
        }

        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            WaitAtTopOfBonusLift();
            return;
        }

        var dt = Clock.FrameDelta;
        if (Modules.useJumper)
        {
            if (countTimeFallJumper < timeFallJumper)
            {
                countTimeFallJumper += dt;
                return;
            }
        }
        else if (Modules.usePower && countTimeFallPower < timeFallPower)
        {
            countTimeFallPower += dt;
            return;
        }

        // This wait comes on top of the jumper or sneaker one: with 1 second there and 0.2 here
        // the runner hangs for about 1.2 seconds.
        if (countTimeFallNormal < timeFallNormal)
        {
            countTimeFallNormal += dt;
            return;
        }

        mesStartJump = false;
        checkFalling = true;
        SetRigibodyNormal();
        oldPointBefore = new Vector3(LaneX(numberLaneOld), Transform.Position.Y, 0f);
        AddForceHero(PushAfterAction);
        // The item goes last because its flag has chosen the height and hang time up to this
        // point. The order of the tests matches JumpHero, so the item removed is the one that gave
        // the lift.
        if (Modules.useJumper)
        {
            RemoveJumperItem(true);
            ResetCameraFollow();
        }
        else if (Modules.useRocket)
        {
            RemoveRocketItem(true);
            ResetCameraFollow();
        }
        else if (Modules.useCable)
        {
            RemoveCableItem(true);
            ResetCameraFollow();
        }
    }

    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        // Unlike MoveUp this does not ask for doneJumpHero, so a roll is accepted in mid-jump and
        // cuts the rise short.
        if (!doneBackHero || isDown || LiftActive)
        {
            if (checkMoreMove)
            {
                addMoreMove = 4;
            }

            return;
        }

        AdvanceGuide(3);
        Modules.PlayAudioClipFree(Modules.audioSwipeDown, false);
        // A jump has switched gravity off, so it must be restored before the push for the drop to
        // go on.
        SetRigibodyNormal();
        AddForceHero(PushRoll);
        if (ClipSetOf(typeAniRun) is { } clips)
        {
            PlayOnce(Pick(clips.Roll), clips.RollKind, 1f);
        }

        SetColliderHeight(0.5f);
        isDown = true;
        // Stops RunJumpHero from lifting the runner against the drop, and marks the jump as over.
        mesStartJump = false;
        doneJumpHero = true;
        addMoreMove = 0;
        if (handleJumpSkisWall != 0)
        {
            BounceBackFromBarriers(1f);
        }
    }

    /// <summary>Ends a roll; true when the hero started to fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown)
    {
        // Without a roll nothing is touched, neither the body nor the wall ride, so callers may
        // call this at any time.
        if (!isDown)
        {
            return false;
        }

        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        isDown = false;
        SetColliderHeight(1f);
        return SetFallingAfterAction(addFore, checkDown);
    }

    /// <summary>Scales the collision shape's height and its centre height by <paramref name="factor"/> of their originals.</summary>
    private void SetColliderHeight(float factor)
    {
        if (myCollider == null)
        {
            return;
        }

        var t = myCollider.Transform;
        var s = t.LocalScale;
        // Works from the stored originals and not the current size, so repeated calls do not add
        // up: an original of 2 goes to 1 with factor 0.5 and back to 2 with factor 1.
        t.LocalScale = new Vector3(s.X, originScaleY * factor, s.Z);
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, originPointY * factor, p.Z);
    }

    /// <summary>Tips the camera's pitch up toward level by 70 degrees per second; yaw kept, roll zero.</summary>
    private void PitchCameraDown(CameraController camera)
    {
        var e = camera.Transform.EulerAngles;
        // Euler angles may come back as 0 to 360, so 350 is read as -10, which the limit below
        // turns into 0 at once. A pitch of 30 with a 0.02 second frame becomes 28.6.
        var pitch = e.X > 180f ? e.X - 360f : e.X;
        camera.Transform.EulerAngles = new Vector3(MathF.Max(pitch - (70f * Clock.FrameDelta), 0f), e.Y, 0f);
    }

    /// <summary>True when an item-timer panel under the run screen's container times one of the kinds.</summary>
    private static bool AnyItemPanel(TypeItems first, TypeItems second)
    {
        var container = Modules.containMesItems;
        if (container == null)
        {
            return false;
        }

        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var panel = children[i].GameObject.Get<PanelShowUseItem>();
            // A destroyed panel can still be listed among the children, so it is not counted as a
            // running timer.
            if (panel != null && !children[i].GameObject.IsDestroyed && (panel.codeItemNow == first || panel.codeItemNow == second))
            {
                return true;
            }
        }

        return false;
    }
}
