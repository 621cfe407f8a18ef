using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

// The frame routine, the start and end of a run, display mode and the queued swipe.
public sealed partial class HeroController
{
    // The push down that ends an action on the ground, and how near the ground must be for it not to be a fall.
    private const float PushAfterAction = 7f;
    private const float NearGroundHeight = 5.5f;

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
        // In a race this is a crash like any other: the room is left and the opponent wins.
        if (p.Y < -50f || p.X > 10f || p.X < -10f)
        {
            Modules.statusGame = StatusGame.over;
            if (Modules.startViewOnline)
            {
                RunnerOutsideCalls.CancelRoom();
                return;
            }

            RunnerOutsideCalls.ResetRoom();
            RunnerOutsideCalls.HandleGameOver();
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
        // A runner that fell beside the track would go on falling after a paid continue and end the run at
        // once; it comes back on the ground. A runner on a roof stays there.
        Transform.Position = new Vector3(0f, MathF.Max(Transform.Position.Y, 0f), 0f);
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

    private void ResetCameraFollow()
    {
        var camera = RunCamera;
        if (camera != null)
        {
            camera.ResetTimeFollow();
        }
    }
}
