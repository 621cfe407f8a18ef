/*
 * Carries the runner through the balloon flight and onto and off the bonus road. FlyBalloon makes
 * the body kinematic, RunFlyBalloon then moves it frame by frame and times the stay at the top,
 * and SetFallBalloon hands it back to physics for LandBalloon to finish. Both bonus road changes
 * hide the scene swap behind a curtain, and share the status bonusEffect; overBonusRoad tells
 * leaving from entering. Each wait for the curtain has a time limit, so a missing panel cannot
 * block the run.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.State;

namespace Zarnell.Runner;

// The balloon flight and the bonus road, seen from the runner.
public sealed partial class HeroController
{
    private const string CoveredState = "BGEffectBonusRoadShow";

    /// <summary>How long a transition waits for the curtain to cover the screen before it goes on without it.</summary>
    public const float CurtainWaitLimit = 2f;

    /// <summary>
    /// Also the amount added to leavingCurtainWait per check, so that wait counts checks and not
    /// measured time: 2 / 0.1 gives up after about 20.
    /// </summary>
    private const float CurtainCheckPeriod = 0.1f;

    // Seconds waited so far for the curtain: at the top of the bonus lift, and when leaving the bonus road.
    private float entryCurtainWait;
    private float leavingCurtainWait;

    /// <summary>The balloon ends the lifts without their fall clips; a mounted board is stowed out of sight.</summary>
    public void SetAniAddBalloon()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideBoard();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            Modules.RemoveModelUseItem(GameObject, "Cable");
        }

        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            Modules.RemoveModelUseItem(GameObject, "Rocket");
        }

        Modules.useJumper = false;
        SetAniAfterFall();
        PlayOnce(aniMoveUp, TypeAniRun.balloonUp, 1f);
    }

    /// <summary>The bonus road starts without power-ups: every timer panel and its power-up end.</summary>
    public void SetAniAddBonus()
    {
        RemoveProgress(TypeItems.hoverboard);
        RemoveProgress(TypeItems.sneaker);
        RemoveProgress(TypeItems.magnet);
        RemoveProgress(TypeItems.xpoint);
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        if (Modules.useSkis)
        {
            RemoveSkisItem(false);
        }

        if (Modules.usePower)
        {
            RemovePowerItem();
        }

        if (Modules.useMagnet)
        {
            RemoveMagnetItem(false);
        }

        if (Modules.useXPoint)
        {
            RemoveXPointItem();
        }

        if (Modules.useCable)
        {
            RemoveCableItem(false);
        }

        // Set directly and not through SetAniAfterFall, so the plain run is chosen whatever the
        // ski and magnet flags say.
        typeAniRun = TypeAniRun.runNormal;
        PlayOnce(aniRunBonus, TypeAniRun.runBonus, 1f);
    }

    public void FlyBalloon()
    {
        checkFalling = false;
        ResetCameraFollow();
        speedFlying = numSpeedAct * speedBalloonFly;
        if (body != null)
        {
            // RunFlyBalloon writes the position itself; with gravity on or a dynamic body, physics
            // would pull against it.
            body.Kinematic = true;
            body.UseGravity = false;
        }

        mesFlyBalloon = true;
        var fog = RunCamera?.GameObject.Get<ChangeHeightFog>();
        if (fog != null)
        {
            fog.Enabled = true;
        }

        runTimeFlying = 0f;
    }

    /// <summary>
    /// Climbs at speedFlying toward balloonHeight, keeping X and forcing Z to 0. The flight time
    /// starts to count when that height is reached, so a slow climb does not shorten the stay at
    /// the top.
    /// </summary>
    public void RunFlyBalloon()
    {
        if (!mesFlyBalloon)
        {
            return;
        }

        var p = Transform.Position;
        var next = MoveTowards(p, new Vector3(p.X, balloonHeight, 0f), speedFlying * Clock.FrameDelta);
        Transform.Position = next;
        if (next.Y < balloonHeight)
        {
            var camera = RunCamera;
            if (camera != null)
            {
                PitchCameraDown(camera);
            }

            return;
        }

        // isFlying lets the scene change happen once per flight; SetFallBalloon clears it for the
        // next one.
        if (!isFlying)
        {
            RunCamera?.GameObject.Get<TerrainController>()?.SetNewScene(-1);
            isFlying = true;
        }

        runTimeFlying += Clock.FrameDelta;
        if (runTimeFlying >= timeFlying)
        {
            SetFallBalloon();
        }
    }

    /// <summary>
    /// Clearing mesFlyBalloon stops RunFlyBalloon, and the body becomes dynamic again so that
    /// gravity brings the runner down. The balloon object itself stays until DestroyBalloon.
    /// </summary>
    public void SetFallBalloon()
    {
        RemoveSpeedSlow();
        checkFalling = true;
        isFlying = false;
        mesFlyBalloon = false;
        SetRigibodyNormal();
        RunCamera?.ResetDeltaPoint();
    }

    /// <summary>
    /// LandBalloon defers this call by name, so the balloon may be gone already when it runs; a
    /// repeated call then does nothing.
    /// </summary>
    public void DestroyBalloon()
    {
        if (myHotAirBalloon != null && !myHotAirBalloon.IsDestroyed)
        {
            World.Destroy(myHotAirBalloon);
        }

        myHotAirBalloon = null;
    }

    public void SetDownBonusRoad(int typeAni)
    {
        // The status doubles as a lock: a second hit while the curtain closes would restart the
        // wait and defer a second chain of checks.
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            return;
        }

        // Must be set along with the status, because JumpHero and SetFallJumpHero read bonusEffect
        // without it as the lift up to the bonus road.
        overBonusRoad = true;
        Modules.statusGame = StatusGame.bonusEffect;
        switch (typeAni)
        {
            case 0:
                SetAniFalling();
                break;
            case 1:
                PlayOnce(aniDieBack, TypeAniRun.dieBack, 1f);
                break;
            default:
                CallAniNew(aniIdleMenu, TypeAniRun.idleMenu, true, 1f, 0f, 1f);
                break;
        }

        var panel = Modules.panelBGEffectBonus;
        if (panel != null)
        {
            panel.SetActive(true);
            panel.Get<StateAnimator>()?.SetTrigger("TriOpen");
        }

        leavingCurtainWait = 0f;
        Defer(nameof(CheckEffectBonusDone), CurtainCheckPeriod);
    }

    /// <summary>
    /// Defers itself until the curtain covers the screen or the wait runs out, then rebuilds the
    /// normal run in one go: lane 0, dropped from jumpCableHeight, with the terrain, music and
    /// chaser switched behind the curtain.
    /// </summary>
    public void CheckEffectBonusDone()
    {
        var panel = Modules.panelBGEffectBonus;
        var animator = panel?.Get<StateAnimator>();
        leavingCurtainWait += CurtainCheckPeriod;
        if ((animator == null || !animator.IsInState(CoveredState)) && leavingCurtainWait < CurtainWaitLimit)
        {
            // A curtain that never covers the screen (missing or broken) must not leave the runner stranded.
            Defer(nameof(CheckEffectBonusDone), CurtainCheckPeriod);
            return;
        }

        RemoveSpeedSlow();
        Modules.useBonus = false;
        AllowHoverbike(true);
        numberLaneOld = 0;
        numberLaneNew = 0;
        Transform.Position = new Vector3(0f, jumpCableHeight, 0f);
        mesStartMove = false;
        mesStartJump = false;
        mesStartBack = false;
        doneMoveLeftRight = true;
        doneBackHero = true;
        // The drop counts as an unfinished jump, so MoveUp is refused until HandleOnTerrain or a
        // roll sets this back to true.
        doneJumpHero = false;
        checkFalling = true;
        SetAniFalling();
        SetRigibodyNormal();
        AddForceHero(PushAfterAction);
        if (Modules.distanceEnemy <= 1)
        {
            RunnerOutsideCalls.ChaserOfRun?.Get<EnemyController>()?.ShowMesh();
            Defer(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }

        ResetCameraFollow();
        var cameraObject = World.Rendering.MainCamera?.GameObject;
        cameraObject?.Get<TerrainController>()?.SetNewScene(-1);
        Modules.runAffterDownBonus = true;
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, cameraObject);
        // The curtain opens again after the runner and the scene have been moved, so the jump in
        // position stays hidden.
        animator?.SetTrigger("TriClose");
        // Until here the status is bonusEffect, which makes the swipe methods return at once.
        Modules.statusGame = StatusGame.play;
        overBonusRoad = false;
    }

    /// <summary>At the top of the bonus lift: build the bonus road behind the covered screen, then drop onto it.</summary>
    private void WaitAtTopOfBonusLift()
    {
        // JumpHero clears startBonusRoad at the start of the lift, so the runner hangs here until
        // it is set. mesStartJump stays true: with the status back at play, the next frame's
        // SetFallJumpHero passes the bonus branch and goes on to the ordinary hang times and
        // release.
        if (Modules.startBonusRoad)
        {
            Modules.statusGame = StatusGame.play;
            Modules.startBonusRoad = false;
            mesStartMove = false;
            mesStartBack = false;
            doneMoveLeftRight = true;
            doneBackHero = true;
            hideMeshBonus = false;
            GameObject.Get<ShadowFixed>()?.SetActiveShadow(true);
            SetChildrenActive(true);
            SetAniFalling();
            ResetCameraFollow();
            return;
        }

        var panel = Modules.panelBGEffectBonus;
        var animator = panel?.Get<StateAnimator>();
        // The wait adds up real frame time, unlike the one for leaving, and stops once the runner
        // is hidden. At 60 frames per second the limit of 2 seconds is about 120 calls.
        if (!hideMeshBonus)
        {
            entryCurtainWait += Clock.FrameDelta;
        }

        if (!hideMeshBonus && ((animator != null && animator.IsInState(CoveredState)) || entryCurtainWait >= CurtainWaitLimit))
        {
            entryCurtainWait = 0f;
            // Makes this block run once per lift; without it the scene would be rebuilt and the
            // music restarted on each frame at the top.
            hideMeshBonus = true;
            GameObject.Get<ShadowFixed>()?.SetActiveShadow(false);
            SetChildrenActive(false);
            numberLaneOld = 0;
            numberLaneNew = 0;
            Transform.Position = new Vector3(0f, Transform.Position.Y, 0f);
            // Copied after the move to X 0, so that a later bounce back does not aim at the lane
            // held before the lift.
            oldPointBefore = Transform.Position;
            RunnerOutsideCalls.ChaserOfRun?.Get<EnemyController>()?.HideMesh();
            var cameraObject = World.Rendering.MainCamera?.GameObject;
            cameraObject?.Get<TerrainController>()?.SetBonusScene();
            cameraObject?.Get<CameraController>()?.SetPointAngle(new Vector3(0f, 19.5f, -5.5f), new Vector3(25f, 0f, 0f), Modules.timeShowChest, 1f);
            Modules.PlayAudioClipLoop(Modules.audioRoadBonus, cameraObject);
            animator?.SetTrigger("TriClose");
        }

        var p = Transform.Position;
        // Pins the height on each waiting frame, including the one that hides the runner.
        Transform.Position = new Vector3(p.X, jumpBonusHeight, 0f);
    }

    /// <summary>The balloon lands: it stays behind on the object landed on and is removed a little later.</summary>
    private void LandBalloon(GameObject ground)
    {
        HandleOnTerrain();
        PlayOnce(aniMoveDown, TypeAniRun.balloonDown, 1f);
        if (myHotAirBalloon != null && !myHotAirBalloon.IsDestroyed)
        {
            // Keeping the world position avoids a visible jump, and as a child the balloon follows
            // whatever the ground object does.
            myHotAirBalloon.Transform.SetParent(ground.Transform, keepWorld: true);
        }

        Defer(nameof(DestroyBalloon), 3f);
        var fog = RunCamera?.GameObject.Get<ChangeHeightFog>();
        if (fog != null)
        {
            fog.ResetValue();
            fog.Enabled = false;
        }
    }

    /// <summary>
    /// Switches the direct children and leaves the runner's own object active, so its components
    /// can go on running while it is hidden.
    /// </summary>
    private void SetChildrenActive(bool value)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SetActive(value);
        }
    }
}
