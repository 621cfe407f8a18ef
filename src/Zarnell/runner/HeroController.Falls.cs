/*
 * Puts the runner back under physics and decides whether a fall starts. SetFallingAfterAction, run
 * when a lane change or roll ends, restores the dynamic body, optionally pushes it down and probes
 * the ground; a found gap sets checkFalling, which HandleOnTerrain clears on landing. The body
 * must be made dynamic before the push, since jumps, lifts and flights leave it kinematic or
 * without gravity.
 */
using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

// Falling and landing: the physics regime, the push down and the ground probes.
public sealed partial class HeroController
{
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

        // True tells the caller a fall began; a push alone, with ground close below, still returns
        // false.
        if (checkDown && !isDown && !CheckNearGround(NearGroundHeight))
        {
            checkFalling = true;
            SetAniFalling();
            return true;
        }

        return false;
    }

    public void SetAniFalling()
    {
        if (ClipSetOf(typeAniRun) is { } clips)
        {
            PlayOnce(clips.Fall, clips.FallKind, 1f);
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

    /// <summary>
    /// A ray that hits nothing counts as near ground, so a missing road starts no fall. On a
    /// BonusRoadDown tile the distance is ignored and startRunTrap alone decides.
    /// </summary>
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

    /// <summary>
    /// Looks through up to six surfaces at X 0 and Z 0, restarting 0.1 below each rejected hit so
    /// the next ray does not meet the same point. Zero means that no ground was found.
    /// </summary>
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

    public void AddForceHero(float value)
    {
        // Old velocity is cleared first, so pushes replace each other instead of adding up: 20
        // with both factors at 1 gives a Y velocity of -20.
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
}
