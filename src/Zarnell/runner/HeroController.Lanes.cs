/*
 * Moves the runner between lanes and sends it back when a barrier or wall stops it. MoveSideways
 * checks a swipe and MoveHero sets the target lane; RunMoveHero slides there frame by frame, and
 * SetDoneMoveLeftRight makes the new lane current. Until then numberLaneOld and oldPointBefore
 * still describe the lane left, which is what BackHero and RunBackHero return to. A running bounce
 * refuses new swipes through doneBackHero.
 */
using System.Numerics;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

// Lane changes and the bounce back to the lane left.
public sealed partial class HeroController
{
    public void MoveLeft(bool checkMoreMove) => MoveSideways(true, checkMoreMove);

    public void MoveRight(bool checkMoreMove) => MoveSideways(false, checkMoreMove);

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
        // The lanes are -1, 0 and 1, so going left from -1 or right from 1 is an edge move. In
        // these cases it is dropped without being queued; otherwise it goes ahead toward a lane
        // outside the road.
        if (atEdge && (Modules.gameGuide == "YES" || Modules.useBonus || LiftActive))
        {
            return;
        }

        AdvanceGuide(left ? 0 : 1);
        Modules.PlayAudioClipFree(Modules.audioSwipeMove, false);
        MoveHero(left);
        // During a jump or fall the side clip is skipped, so it does not replace the clip being
        // played; a lift still shows it.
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
            // During a wall ride, 1 refuses a further move left and 2 a further move right; a move
            // the other way leaves the wall.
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
        // The sign of travel. It lets one arrival test serve both directions.
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = 0;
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
        // Going right to X 3, at 2.9 the product is 0.1 and the move goes on; at 3 or beyond it is
        // zero or negative and the move ends.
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
        // Snapped to the exact lane first, because the position is then stored as the point to
        // return to.
        Transform.Position = new Vector3(LaneX(numberLaneNew), Transform.Position.Y, 0f);
        numberLaneOld = numberLaneNew;
        oldPointBefore = Transform.Position;
        // The new lane may have no ground at this height, so the end of a move is also where a
        // fall can start.
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>
    /// Despite its name, timeMore multiplies the speed: 0.5 takes twice as long to get back as 1.
    /// </summary>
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

    /// <summary>
    /// Fills the list that RunBackHero tests on each frame. HandleBackHero does not refill it, so
    /// that bounce works with whatever was collected last.
    /// </summary>
    public void GetCollWhenBack() => World.Physics.OverlapSphere(Transform.Position, 15f, listCollCheck, BarrierMask);

    public void HandleBackHero(float timeMore)
    {
        if (!doneBackHero)
        {
            return;
        }

        BackHero(timeMore);
        FreezeLaneChanges();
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
            // Tests whether the runner's position lies inside a barrier's bounds, not whether the
            // shapes touch. The first match ends the search, so one frame handles one barrier.
            if (!c.IsLive || !c.WorldBounds.Contains(p))
            {
                continue;
            }

            // Skis are used up and the bounce goes on; without them the hit is reported as
            // backScene and the bounce stops after this frame's step.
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

        // Read again because handling the hit may have moved the runner.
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
        // A flight or lift has set up the body for itself, so the bounce ends here without
        // restoring gravity or pushing down.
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
        // The list is refreshed even when a bounce is running, so that bounce sees the barriers
        // now nearby.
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
        // Marked as done although the target was not reached; swipes stay refused because
        // doneBackHero is false until the bounce ends.
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }
}
