using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

// Lane changes, jumps, rolls, falling and landing, the bounce back, clips and display mode.
public sealed partial class HeroController
{
    private const float PushAfterAction = 7f;
    private const float PushRoll = 20f;
    private const float NearGroundHeight = 5.5f;

    // Ceiling clearance a sneaker jump needs above its own rise.
    private const float SneakerHeadroom = 3.6f;

    protected override void OnFrame()
    {
        if (onlyShowMenu > 0 || Modules.statusGame == StatusGame.stop)
        {
            return;
        }

        ReturnRunBasic();
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        RunFlyBalloon();
        if (body != null && body.IsSleeping)
        {
            body.WakeUp();
        }

        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        var p = Transform.Position;
        if (Modules.useBonus && p.Y < -5f)
        {
            SetDownBonusRoad(0);
            return;
        }

        // Off the track: the run ends at once, with neither crash clip nor save-me offer.
        if (p.Y < -50f || p.X > 10f || p.X < -10f)
        {
            Modules.startViewOnline = false;
            RunnerOutsideCalls.ResetRoom();
            Modules.statusGame = StatusGame.over;
            RunnerOutsideCalls.HandleGameOver();
        }
    }

    public void MoveLeft(bool checkMoreMove) => MoveSideways(true, checkMoreMove);

    public void MoveRight(bool checkMoreMove) => MoveSideways(false, checkMoreMove);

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
                addMoreMove = 3;
            }

            return;
        }

        AdvanceGuide(2);
        Modules.PlayAudioClipFree(Modules.audioSwipeUp, false);
        JumpHero();
        var power = Modules.usePower;
        switch (typeAniRun)
        {
            case TypeAniRun.runNormal:
                if (power)
                {
                    CallAniNew(Pick(aniJumpPower), TypeAniRun.jumpPower, true, 2f, 0f, -1f);
                }
                else
                {
                    PlayOnce(Pick(aniJumpNormal), TypeAniRun.jumpNormal, 1.75f);
                }

                break;
            case TypeAniRun.runMagnet:
                if (power)
                {
                    CallAniNew(Pick(aniJumpMagnetPower), TypeAniRun.jumpMagnetPower, true, 2f, 0f, -1f);
                }
                else
                {
                    PlayOnce(Pick(aniJumpMagnet), TypeAniRun.jumpMagnet, 1.75f);
                }

                break;
            case TypeAniRun.runSkis:
                if (power)
                {
                    PlayOnce(Pick(aniJumpSkisPower), TypeAniRun.jumpSkisPower, 1.75f);
                }
                else
                {
                    PlayOnce(Pick(aniJumpSkis), TypeAniRun.jumpSkis, 1.75f);
                }

                break;
            case TypeAniRun.runSkisMagnet:
                if (power)
                {
                    PlayOnce(Pick(aniJumpSkisMagnetPower), TypeAniRun.jumpSkisMagnetPower, 1.75f);
                }
                else
                {
                    PlayOnce(Pick(aniJumpSkisMagnet), TypeAniRun.jumpSkisMagnet, 1.75f);
                }

                break;
        }

        statusHero = StatusHero.jump;
    }

    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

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
        SetRigibodyNormal();
        AddForceHero(PushRoll);
        switch (typeAniRun)
        {
            case TypeAniRun.runNormal:
                PlayOnce(Pick(aniDownNormal), TypeAniRun.downNormal, 1f);
                break;
            case TypeAniRun.runMagnet:
                PlayOnce(Pick(aniDownMagnet), TypeAniRun.downMagnet, 1f);
                break;
            case TypeAniRun.runSkis:
                PlayOnce(Pick(aniDownSkis), TypeAniRun.downSkis, 1f);
                break;
            case TypeAniRun.runSkisMagnet:
                PlayOnce(Pick(aniDownSkisMagnet), TypeAniRun.downSkisMagnet, 1f);
                break;
        }

        SetColliderHeight(0.5f);
        isDown = true;
        mesStartJump = false;
        doneJumpHero = true;
        addMoreMove = 0;
        if (handleJumpSkisWall != 0)
        {
            BounceBackFromBarriers(1f);
        }
    }

    public void ReStart()
    {
        if (onlyShowMenu > 0)
        {
            return;
        }

        ResetCameraFollow();
        mesStartMove = false;
        mesStartJump = false;
        mesStartBack = false;
        doneMoveLeftRight = true;
        doneJumpHero = true;
        doneBackHero = true;
        ResetDown(false, false);
        handleJumpSkisWall = 0;
        numberLaneOld = 0;
        numberLaneNew = 0;
        addMoreMove = 0;
        Transform.Position = new Vector3(0f, Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
        overBonusRoad = false;
        checkFalling = false;
        AddForceHero(PushAfterAction);
        statusHero = StatusHero.run;
        typeAniRun = TypeAniRun.runNormal;
        PlayBaseRun(aniRunNormal, TypeAniRun.runNormal);
        CancelAllDeferred();
        Defer(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        DeferRepeating(nameof(CheckCeintBlock), 0.5f, 0.5f);
    }

    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (indexValue >= 1)
        {
            var ownBody = GameObject.Get<Body>();
            if (ownBody != null)
            {
                GameObject.Remove(ownBody);
            }

            body = null;
            if (myCollider != null)
            {
                World.Destroy(myCollider);
                myCollider = null;
            }
        }

        if (indexValue >= 2)
        {
            var shadow = GameObject.Get<ShadowFixed>();
            if (shadow != null)
            {
                World.Destroy(shadow);
            }
        }
    }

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

    public void CallAniNew(AnimationClip? clip, TypeAniRun typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniHero == null || clip == null)
        {
            return;
        }

        mesAniRunNow = typeAni;
        var speed = (numSpeedAni * speedMore) + speedAdd;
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

    public float GetGroundNear()
    {
        var origin = new Vector3(0f, ProbePoint.Y, 0f);
        for (var i = 0; i < 6; i++)
        {
            if (!RayFromProbe(origin, -Vector3.UnitY, out var hit))
            {
                return 0f;
            }

            var info = hit.GameObject.Get<BarrierInformation>();
            if ((info == null && hit.GameObject.Layer == TerrainLayer) || (info != null && info.neverDestroy))
            {
                return hit.Point.Y;
            }

            origin = new Vector3(0f, hit.Point.Y - 0.1f, 0f);
        }

        return 0f;
    }

    public bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || LiftActive || !doneJumpHero)
        {
            return false;
        }

        SetRigibodyNormal();
        if (addFore)
        {
            AddForceHero(PushAfterAction);
        }

        if (checkDown && !isDown && !CheckNearGround(NearGroundHeight))
        {
            checkFalling = true;
            SetAniFalling();
            return true;
        }

        return false;
    }

    public void AddForceHero(float value)
    {
        RemoveForceHero(false);
        if (body == null)
        {
            return;
        }

        body.AddVelocityChange(new Vector3(0f, -value * Modules.speedGame * numSpeedAct, 0f));
        body.WakeUp();
    }

    public void RemoveForceHero(bool sleep)
    {
        if (body == null)
        {
            return;
        }

        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (sleep)
        {
            body.Sleep();
        }
    }

    public void SetRigibodyNormal()
    {
        if (body == null)
        {
            return;
        }

        body.Kinematic = false;
        body.UseGravity = true;
        body.Interpolate = true;
    }

    public void SetReturnRunBasic(bool autoReturn)
    {
        if (ResetDown(true, true) || overBonusRoad)
        {
            return;
        }

        if (autoReturn && mesAniRunNow is >= TypeAniRun.jumpNormal and <= TypeAniRun.fallJumper)
        {
            return;
        }

        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            if (typeAniRun == TypeAniRun.runSkisMagnet)
            {
                PlayBaseRun(aniRunSkisMagnet, TypeAniRun.runSkisMagnet);
            }
            else if (typeAniRun == TypeAniRun.runSkis)
            {
                PlayBaseRun(aniRunSkis, TypeAniRun.runSkis);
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

    public void SetAniFalling()
    {
        switch (typeAniRun)
        {
            case TypeAniRun.runNormal:
                PlayOnce(aniFallNormal, TypeAniRun.fallNormal, 1f);
                break;
            case TypeAniRun.runMagnet:
                PlayOnce(aniFallMagnet, TypeAniRun.fallMagnet, 1f);
                break;
            case TypeAniRun.runSkis:
                PlayOnce(aniFallSkis, TypeAniRun.fallSkis, 1f);
                break;
            case TypeAniRun.runSkisMagnet:
                PlayOnce(aniFallSkisMagnet, TypeAniRun.fallSkisMagnet, 1f);
                break;
        }

        statusHero = StatusHero.fall;
    }

    public void SetAniAfterFall()
    {
        typeAniRun = (Modules.useSkis, Modules.useMagnet) switch
        {
            (true, true) => TypeAniRun.runSkisMagnet,
            (true, false) => TypeAniRun.runSkis,
            (false, true) => TypeAniRun.runMagnet,
            _ => TypeAniRun.runNormal,
        };
    }

    public void HandleOnTerrain()
    {
        oldPointBefore = new Vector3(LaneX(numberLaneOld), Transform.Position.Y, 0f);
        mesStartJump = false;
        doneJumpHero = true;
        checkFalling = false;
        ResetCameraFollow();
        statusHero = StatusHero.run;
    }

    public void BackHero(float timeMore)
    {
        RemoveForceHero(true);
        speedBack = numSpeedAct * speedMoveBack * timeMore;
        numberLaneNew = numberLaneOld;
        sightCheckBack = Transform.Position.X > oldPointBefore.X ? -1 : 1;
        doneBackHero = false;
        if (body != null)
        {
            body.Kinematic = false;
            body.UseGravity = false;
            body.Interpolate = true;
        }

        mesStartBack = true;
        mesStartMove = false;
    }

    public void GetCollWhenBack() => World.Physics.OverlapSphere(Transform.Position, 15f, listCollCheck, BarrierMask);

    public void SetStopGame()
    {
        SetRigibodyNormal();
        CallAniNew(aniIdleMenu, TypeAniRun.idleMenu, true, 1f, 0f, 1f);
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        RunnerOutsideCalls.ButtonStopRecord();
        CancelAllDeferred();
    }

    public void ResetStatus()
    {
        mesStartMove = false;
        mesStartJump = false;
        mesStartBack = false;
        doneMoveLeftRight = true;
        doneJumpHero = true;
        doneBackHero = true;
    }

    public void HandleBackHero(float timeMore)
    {
        if (!doneBackHero)
        {
            return;
        }

        BackHero(timeMore);
        FreezeLaneChanges();
    }

    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        RunnerOutsideCalls.ShowMissionsChallenge();
    }

    /// <summary>Starts a rise: an ordinary or sneaker jump, a lift, the bonus lift or the wall ride.</summary>
    public void JumpHero()
    {
        RemoveForceHero(true);
        ResetDown(false, false);
        checkFalling = false;
        var y = Transform.Position.Y;
        if (doneMoveLeftRight && doneJumpHero && doneBackHero)
        {
            oldPointBefore = new Vector3(LaneX(numberLaneOld), y, 0f);
        }

        var kinematic = false;
        var lift = false;
        speedJump = numSpeedAct * speedJumpNormal;
        countTimeFallNormal = 0f;
        timeLerpJump = 1f;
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

            countTimeFallPower = 0f;
        }

        if (body != null)
        {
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
            camera.timeFollow = lift ? timeLerpJump * y : timeLerpJump;
        }
    }

    /// <summary>Ends a roll; true when the hero started to fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown)
    {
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

    /// <summary>Replays the queued swipe.</summary>
    public void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        switch (addMoreMove)
        {
            case 1 when numberLaneOld != -1:
                MoveLeft(true);
                break;
            case 2 when numberLaneOld != 1:
                MoveRight(true);
                break;
            case 3:
                MoveUp(true);
                break;
            case 4:
                MoveDown(true);
                break;
        }
    }

    /// <summary>True when no hoverboard, jetpack, trampoline or hoverbike is running.</summary>
    public bool CheckAniAllowSkis() => !Modules.useSkis && !LiftActive;

    private void MoveSideways(bool left, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        if (!doneBackHero || !doneMoveLeftRight)
        {
            if (checkMoreMove)
            {
                addMoreMove = left ? 1 : 2;
            }

            return;
        }

        // Past the edge the runner meets the side wall, except where that would be unfair or impossible.
        var atEdge = left ? numberLaneOld < 0 : numberLaneOld >= 1;
        if (atEdge && (Modules.gameGuide == "YES" || Modules.useBonus || LiftActive))
        {
            return;
        }

        AdvanceGuide(left ? 0 : 1);
        Modules.PlayAudioClipFree(Modules.audioSwipeMove, false);
        MoveHero(left);
        if ((doneJumpHero || LiftActive) && !checkFalling)
        {
            PlaySideClip(left);
        }
    }

    private void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            numberLaneNew = numberLaneOld;
            if ((moveLeft && handleJumpSkisWall == 1) || (!moveLeft && handleJumpSkisWall == 2))
            {
                return;
            }
        }

        ResetDown(false, false);
        speedMove = numSpeedAct * speedMoveLeftRight;
        var d = moveLeft ? -1 : 1;
        ResetCameraFollow();
        oldPointBefore = new Vector3(LaneX(numberLaneOld), Transform.Position.Y, 0f);
        doneMoveLeftRight = false;
        numberLaneNew = numberLaneOld + d;
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = 0;
    }

    private void PlaySideClip(bool left)
    {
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
        if (clip != null)
        {
            PlayOnce(clip, kind + offset, 0.75f);
        }
    }

    private void ReturnRunBasic()
    {
        var status = Modules.statusGame;
        if (status == StatusGame.flyScene && !ClipPlaying())
        {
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

        if (Modules.statusGame == StatusGame.over && statusHero == StatusHero.fallB && !ClipPlaying())
        {
            ShowPanelCrack();
        }

        if (Modules.statusGame == StatusGame.play && !IsBaseRun(mesAniRunNow) && !ClipPlaying())
        {
            SetReturnRunBasic(true);
        }
    }

    private void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect)
        {
            mesStartMove = false;
        }

        if (stopMoveLeftRight || !mesStartMove)
        {
            return;
        }

        var p = Transform.Position;
        var target = new Vector3(LaneX(numberLaneNew), p.Y, 0f);
        var next = MoveTowards(p, target, speedMove * Clock.FrameDelta);
        Transform.Position = next;
        if ((target.X - next.X) * sightCheckMove <= 0f)
        {
            SetDoneMoveLeftRight();
        }
    }

    private void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        mesStartMove = false;
        doneMoveLeftRight = true;
        Transform.Position = new Vector3(LaneX(numberLaneNew), Transform.Position.Y, 0f);
        numberLaneOld = numberLaneNew;
        oldPointBefore = Transform.Position;
        SetFallingAfterAction(true, true);
        AutoControlLast();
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

    private void SetFallJumpHero()
    {
        if (handleJumpSkisWall != 0)
        {
            handleJumpSkisWall = 0;
            BounceBackFromBarriers(0.5f);
            return;
        }

        RemoveSpeedSlow();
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

    private void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartBack = false;
        }

        if (!mesStartBack)
        {
            return;
        }

        var p = Transform.Position;
        foreach (var c in listCollCheck)
        {
            if (!c.IsLive || !c.WorldBounds.Contains(p))
            {
                continue;
            }

            if (Modules.useSkis)
            {
                RebornSkis();
            }
            else
            {
                ColliderWithBarrier(TypeFalling.backScene);
                mesStartBack = false;
            }

            break;
        }

        p = Transform.Position;
        var target = new Vector3(oldPointBefore.X, p.Y, 0f);
        var next = MoveTowards(p, target, speedBack * Clock.FrameDelta);
        Transform.Position = next;
        if ((target.X - next.X) * sightCheckBack <= 0f)
        {
            SetDoneBackHero();
        }
    }

    private void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        mesStartBack = false;
        handleJumpSkisWall = 0;
        doneBackHero = true;
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || LiftActive)
        {
            return;
        }

        Transform.Position = new Vector3(oldPointBefore.X, Transform.Position.Y, 0f);
        SetRigibodyNormal();
        if (Modules.statusGame == StatusGame.play && typeAniRun == TypeAniRun.runNormal)
        {
            if (GameServices.Current.Random.Next(2) == 0)
            {
                PlayOnce(aniSideLeft, TypeAniRun.seeSideLeft, 1f);
            }
            else
            {
                PlayOnce(aniSideRight, TypeAniRun.seeSideRight, 1f);
            }
        }

        AddForceHero(PushAfterAction);
    }

    /// <summary>Collects the barriers near the runner and, unless a bounce back runs already, sends it back and freezes lane changes.</summary>
    private void BounceBackFromBarriers(float timeMore)
    {
        GetCollWhenBack();
        if (doneBackHero)
        {
            BackHero(timeMore);
            FreezeLaneChanges();
        }
    }

    /// <summary>No lane change is pending and none runs until the next <see cref="MoveHero"/>.</summary>
    private void FreezeLaneChanges()
    {
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    private bool CheckNearGround(float heightCheck)
    {
        var probe = ProbePoint;
        if (!RayFromProbe(probe, -Vector3.UnitY, out var hit))
        {
            return true;
        }

        var tile = hit.GameObject.Get<BonusRoadDown>();
        if (tile != null)
        {
            return !tile.startRunTrap;
        }

        return MathF.Abs(hit.Point.Y - probe.Y) <= heightCheck;
    }

    /// <summary>The next tutorial step when the accepted swipe is the one the guide waits for (0 left, 1 right, 2 up, 3 down).</summary>
    private void AdvanceGuide(int swipe)
    {
        if (Modules.gameGuide != "YES" || Modules.stepGuide != swipe)
        {
            return;
        }

        Modules.stepGuide = swipe + 1;
        var (texts, arrowAngle) = swipe switch
        {
            0 => (AllLanguages.playSwipeRight, 180f),
            1 => (AllLanguages.playSwipeUp, 270f),
            2 => (AllLanguages.playSwipeDown, 90f),
            _ => (AllLanguages.playUseHoverboard, float.NaN),
        };
        var panel = Modules.panelGameGuide;
        var label = Modules.GetChildGameObject(panel, "TextGuide")?.Get<Label>();
        if (label != null)
        {
            var language = Modules.indexLanguage;
            if (language >= 0 && language < texts.Count)
            {
                label.Text = texts[language];
            }

            if (language >= 0 && language < AllLanguages.listFontLangA.Count)
            {
                label.Font = AllLanguages.listFontLangA[language];
            }
        }

        var arrow = Modules.GetChildGameObject(panel, "ArrowGuide");
        if (arrow == null)
        {
            return;
        }

        if (float.IsNaN(arrowAngle))
        {
            arrow.SetActive(false);
        }
        else
        {
            var e = arrow.Transform.LocalEulerAngles;
            arrow.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, arrowAngle);
        }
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
        t.LocalScale = new Vector3(s.X, originScaleY * factor, s.Z);
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, originPointY * factor, p.Z);
    }

    private void PlayBaseRun(AnimationClip? clip, TypeAniRun kind) =>
        CallAniNew(clip, kind, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);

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

    private bool ClipPlaying() => aniHero != null && aniHero.IsPlaying();

    private static bool IsBaseRun(TypeAniRun kind) => kind is >= TypeAniRun.runNormal and <= TypeAniRun.runJumper;

    private static bool IsJumpKind(TypeAniRun kind) => kind is >= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower;

    private void ResetCameraFollow()
    {
        var camera = RunCamera;
        if (camera != null)
        {
            camera.ResetTimeFollow();
        }
    }

    /// <summary>Tips the camera's pitch up toward level by 70 degrees per second; yaw kept, roll zero.</summary>
    private void PitchCameraDown(CameraController camera)
    {
        var e = camera.Transform.EulerAngles;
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
            if (panel != null && !children[i].GameObject.IsDestroyed && (panel.codeItemNow == first || panel.codeItemNow == second))
            {
                return true;
            }
        }

        return false;
    }
}
