/*
 * Turns physics contacts into landings, stumbles, wall rides, crashes or the loss of the
 * hoverboard. OnContactBegin has Classify name the touched side, then hands over to Land,
 * SideTouch, ColliderWithBarrier, RebornSkis or ColliderObjectSlowSpeed. Modules.distanceEnemy is
 * shared with the chaser: 2 is far, 1 near and 0 caught. A crash sets statusHero and the game
 * status, then schedules ShowBoxSaveMe. OnContactEnd starts a fall when the runner leaves the
 * ground object remembered in checkEnterExitCol.
 */
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

// Stumbles, crashes, the hoverboard's crash absorption and the save-me offer.
public sealed partial class HeroController
{
    // Contact heights in the collision shape's own units (a unit box): below these the touch is on the feet.
    private const float FeetLimit = -0.4f;
    /// <summary>
    /// In a box reaching from -0.5 to 0.5 this counts the lower two fifths as feet while rolling,
    /// against the lowest tenth when upright.
    /// </summary>
    private const float FeetLimitRolling = -0.1f;
    /// <summary>
    /// Contacts further than this from the middle, to the left or right, are side touches; the
    /// narrow strip between is judged by depth and lane.
    /// </summary>
    private const float SideLimit = 0.05f;

    // A box obstacle's top within this of the contact still counts as ground; lower on its face is a crash.
    private const float TopTolerance = 1.5f;

    // An obstacle this close sideways to the lane left last is met head-on, not from the side.
    private const float SameLaneDistance = 1.5f;

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        var status = Modules.statusGame;
        // Outside play and flight the object is only remembered, so that leaving it once play runs
        // is still noticed.
        if (status is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = ObjectIdentity.Of(other);
            return;
        }

        doneJumpHero = true;
        // The kind is kept in flight, where the balloon stages are told apart by it, and during a
        // wall ride, so that its clip stays known.
        if (status != StatusGame.flyScene && handleJumpSkisWall == 0)
        {
            mesAniRunNow = TypeAniRun.none;
        }

        var info = other.Get<BarrierInformation>();
        typeCollider = Classify(contact, other, info);
        // Only ground is remembered here; a brushed wall must not replace it, or leaving the real
        // ground would go unnoticed in OnContactEnd.
        if (typeCollider == TypeCollider.bottom)
        {
            checkEnterExitCol = ObjectIdentity.Of(other);
        }

        // On a lift the contact is classified and the ground remembered, but nothing reacts to it.
        if (LiftActive)
        {
            return;
        }

        switch (typeCollider)
        {
            case TypeCollider.bottom:
                // Ground touched without a fall in progress, such as the next piece of road, needs
                // no landing.
                if (checkFalling)
                {
                    if (status != StatusGame.flyScene)
                    {
                        Land();
                    }
                    else if (mesAniRunNow == TypeAniRun.balloonDriver)
                    {
                        LandBalloon(other);
                    }
                }

                break;
            case TypeCollider.left:
            case TypeCollider.right:
                SideTouch(typeCollider == TypeCollider.left, info);
                break;
            case TypeCollider.front:
                // The hoverboard takes the crash in the runner's place. Without it, only objects
                // carrying BarrierInformation can end the run.
                if (Modules.useSkis)
                {
                    RebornSkis();
                }
                else if (info != null)
                {
                    Modules.PlayAudioClipFree(Modules.audioColliderDie, false);
                    ColliderWithBarrier(info.typeFalling);
                }

                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
                break;
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (Modules.statusGame != StatusGame.play || ObjectIdentity.Of(contact.OtherObject) != checkEnterExitCol)
        {
            return;
        }

        // A move, jump or bounce already under way accounts for leaving the ground, so no fall is
        // started.
        if (mesStartMove || mesStartJump || mesStartBack)
        {
            return;
        }

        SetRigibodyNormal();
        AddForceHero(PushAfterAction);
        // Small gaps and a running roll do not count as falling; the push above is applied either
        // way.
        if (!isDown && !CheckNearGround(NearGroundHeight))
        {
            checkFalling = true;
            SetAniFalling();
            ResetCameraFollow();
        }
    }

    /// <summary>
    /// Ends the run with the clip and status that suit the kind of crash. The bonus road is the
    /// exception: there the runner is only taken down from it.
    /// </summary>
    public void ColliderWithBarrier(TypeFalling typeDie)
    {
        if (Modules.statusGame == StatusGame.stop)
        {
            return;
        }

        if (Modules.useBonus)
        {
            SetDownBonusRoad(1);
            return;
        }

        mesStartJump = false;
        doneJumpHero = true;
        SetBackObjectFollow();
        if (doneBackHero)
        {
            BackHero(1f);
            FreezeLaneChanges();
        }

        // Must come before the Defer at the end, which it would otherwise cancel. It also drops a
        // pending UpdateFarEnemy, so the chaser's distance does not grow after the crash.
        CancelAllDeferred();
        float delay;
        switch (typeDie)
        {
            case TypeFalling.front:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieFront, TypeAniRun.dieFront, 1f);
                delay = 1f;
                break;
            case TypeFalling.back:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieBack, TypeAniRun.dieBack, 1f);
                delay = 1f;
                break;
            case TypeFalling.backScene:
                // fallB is the status ReturnRunBasic waits for to show the cracked panel once this
                // clip has ended.
                statusHero = StatusHero.fallB;
                PlayOnce(aniDieBackScene, TypeAniRun.dieBackScene, 1f);
                var camera = RunCamera;
                if (camera != null)
                {
                    camera.timeFollow = 0.01f;
                }

                delay = 2f;
                break;
            default:
                // Also handles policeCatch. The chaser answers fallC with its attack clip and the
                // other two falls with its stunned clip.
                statusHero = StatusHero.fallC;
                PlayOnce(aniDieCatch, TypeAniRun.dieCatch, 1f);
                // Set before the chaser is placed, since SetNearFarPoint picks the near depth for
                // values up to 1. The chaser's own frame step ignores 0, so it has to be moved
                // from here.
                Modules.distanceEnemy = 0;
                RunnerOutsideCalls.ChaserOfRun?.Get<EnemyController>()?.SetNearFarPoint(false);
                delay = 3f;
                break;
        }

        Modules.panelChallenge?.SetActive(false);
        // From here on OnContactBegin only remembers objects, so further contacts cannot cause a
        // second crash.
        Modules.statusGame = StatusGame.over;
        Defer(nameof(ShowBoxSaveMe), delay);
    }

    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES")
        {
            return;
        }

        // From 2 the first stumble gives 1: the runner slows and the chaser closes in. A second
        // before recovery gives 0, which costs the hoverboard or, without one, the run.
        Modules.distanceEnemy -= 1;
        if (Modules.distanceEnemy != 0)
        {
            // The default slow-down is 0: the track stands still until the action that follows ends.
            Modules.speedAddMoreUse = Modules.speedSlowCollider;
            Defer(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        else if (Modules.useSkis)
        {
            RemoveHoverboardPanels();
            Modules.distanceEnemy = 2;
            statusHero = StatusHero.run;
        }
        else
        {
            ColliderWithBarrier(TypeFalling.policeCatch);
        }

        Modules.PlayAudioClipFree(Modules.audioCollider, false);
    }

    public void RemoveSpeedSlow()
    {
        // Lifts slow-downs only: 0 becomes 1, while a boost of 1.5 stays.
        if (Modules.speedAddMoreUse < 1f)
        {
            Modules.speedAddMoreUse = 1f;
        }
    }

    /// <summary>
    /// Recovers one step and stops at the far distance: 1 becomes 2, and 2 stays 2.
    /// </summary>
    public void UpdateFarEnemy() => Modules.distanceEnemy = Math.Min(Modules.distanceEnemy + 1, 2);

    /// <summary>
    /// Spends the hoverboard to survive: clears the surroundings, removes its panels and sends the
    /// chaser back to the far distance.
    /// </summary>
    public void RebornSkis()
    {
        var effect = Modules.parSkisCollider;
        if (effect != null)
        {
            effect.SetActive(true);
            effect.GetInChildren<ParticleEffect>()?.Play();
        }

        Modules.PlayAudioClipFree(Modules.audioParColSkis, false);
        // The radius grows with the game speed, so a faster runner gets a longer cleared stretch.
        World.Physics.OverlapSphere(Transform.Position, Modules.rangeReborn * Modules.speedGame, sweepShapes);
        foreach (var shape in sweepShapes)
        {
            var info = shape.GameObject.Get<BarrierInformation>();
            if (info?.parentBarrier != null && !info.neverDestroy)
            {
                // Reset comes before deactivation. The whole parent barrier is switched off, not
                // just the shape that was found.
                info.parentBarrier.Get<BarrierController>()?.ResetBarrier();
                info.parentBarrier.SetActive(false);
            }
        }

        foreach (var shape in sweepShapes)
        {
            var item = shape.GameObject.Get<ItemInformation>();
            // Gates to the next stretch stay, while other items in range are taken away.
            if (item != null && item.typeItem != TypeItems.nextGate)
            {
                item.ResetItem();
                item.GameObject.SetActive(false);
            }
        }

        sweepShapes.Clear();
        RemoveHoverboardPanels();
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
    }

    /// <summary>
    /// Runs after the crash clip's delay, so the status is checked again: the game may have been
    /// stopped meanwhile. An online run cancels its room and gets no offer.
    /// </summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop)
        {
            return;
        }

        RunnerOutsideCalls.ButtonStopRecord();
        if (Modules.startViewOnline)
        {
            RunnerOutsideCalls.CancelRoom();
            return;
        }

        if (Modules.statusGame != StatusGame.over || Modules.mesSaveMeBox == null)
        {
            return;
        }

        Modules.OpenDialog(Modules.mesSaveMeBox);
        RunnerOutsideCalls.StartShowMessage();
    }

    public void ShowPanelCrack()
    {
        var panel = Modules.panelCrackGlass;
        // ReturnRunBasic can call this repeatedly after the clip has ended; the active panel keeps
        // the sound from playing again.
        if (panel == null || panel.ActiveSelf)
        {
            return;
        }

        panel.SetActive(true);
        Modules.PlayAudioClipFree(Modules.audioBrokenGlass, false);
        ResetCameraFollow();
    }

    /// <summary>Which side of the runner the contact touched, after the obstacle's own rules.</summary>
    private TypeCollider Classify(Contact contact, GameObject other, BarrierInformation? info)
    {
        // Front is the fallback when there are no contact points or no collider to measure
        // against.
        var side = TypeCollider.front;
        var otherPosition = other.Transform.Position;
        var sameLane = MathF.Abs(otherPosition.X - oldPointBefore.X) <= SameLaneDistance;
        if (contact.Points.Count > 0 && myCollider != null)
        {
            var point = contact.Points[^1];
            var local = myCollider.Transform.InverseTransformPoint(point);
            // Feet are tested before the sides, so a low touch near an edge still counts as
            // ground.
            if (local.Y < (isDown ? FeetLimitRolling : FeetLimit))
            {
                side = TypeCollider.bottom;
                if (info != null && info.typeBarrier != TypeBarrier.neverFall)
                {
                    var top = (other.Transform.LossyScale.Y * 0.5f) + otherPosition.Y;
                    // A box of height 3 centred at 1.5 has its top at 3, so the limit is 1.5:
                    // contact at 2 is ground, at 1.2 a crash into its face.
                    if (point.Y < top - TopTolerance)
                    {
                        side = TypeCollider.front;
                    }
                }
            }
            else if (local.X < -SideLimit)
            {
                side = sameLane ? TypeCollider.front : TypeCollider.left;
            }
            else if (local.X > SideLimit)
            {
                // An obstacle in the lane being left is a frontal hit even when the contact lies
                // on the runner's side.
                side = sameLane ? TypeCollider.front : TypeCollider.right;
            }
            else if (otherPosition.Z < Transform.Position.Z)
            {
                side = TypeCollider.bottom;
            }
            else if (info != null && info.typeBarrier == TypeBarrier.neverFall && sameLane)
            {
                side = TypeCollider.bottom;
            }
        }

        if (info == null)
        {
            return side;
        }

        // The obstacle's rules override the geometry from here on, and slowSpeed wins over the
        // rest.
        if (info.typeBarrier == TypeBarrier.slowSpeed)
        {
            return TypeCollider.slower;
        }

        if (info.typeBarrier == TypeBarrier.alwaysFall)
        {
            side = TypeCollider.front;
        }

        // Applied after alwaysFall, so a wall flag turns even that forced front into a side touch.
        // With both flags set, left wins.
        if (side is TypeCollider.front or TypeCollider.bottom)
        {
            if (info.isWallLeft)
            {
                side = TypeCollider.left;
            }
            else if (info.isWallRight)
            {
                side = TypeCollider.right;
            }
        }

        return side;
    }

    private void SideTouch(bool left, BarrierInformation? info)
    {
        // Another side touch before the last bounce is done leaves no room to recover: it costs
        // the hoverboard or ends the run.
        if (!doneBackHero)
        {
            if (Modules.useSkis)
            {
                RebornSkis();
            }
            else
            {
                ColliderWithBarrier(TypeFalling.backScene);
            }

            return;
        }

        // A wall ride keeps touching its wall, which must not count as a stumble.
        if (handleJumpSkisWall != 0)
        {
            return;
        }

        if (info != null && info.supportSkis && Modules.useSkis)
        {
            RideWall(left);
            return;
        }

        ColliderObjectSlowSpeed();
        BounceBackFromBarriers(1f);
    }

    private void RideWall(bool left)
    {
        JumpHero();
        // 1 stands for the left wall, 2 for the right and 0 for no ride. It is set after JumpHero,
        // and the wall clip is started last so that it is the one left playing.
        handleJumpSkisWall = left ? 1 : 2;
        var magnet = Modules.useMagnet;
        var (clip, kind) = (left, magnet) switch
        {
            (true, true) => (aniLeftSkisWallMagnet, TypeAniRun.wallLeftSkisMagnet),
            (true, false) => (aniLeftSkisWall, TypeAniRun.wallLeftSkis),
            (false, true) => (aniRightSkisWallMagnet, TypeAniRun.wallRightSkisMagnet),
            _ => (aniRightSkisWall, TypeAniRun.wallRightSkis),
        };
        PlayOnce(clip, kind, 1f);
        skisNow?.GetInChildren<SkisController>()?.PlaySparksSkis(left);
        FreezeLaneChanges();
    }

    private void Land()
    {
        HandleOnTerrain();
        // A runner landing in a roll keeps the roll clip; ReturnRunBasic restores the base run
        // when it ends.
        if (!isDown)
        {
            SetReturnRunBasic(false);
        }

        AutoControlLast();
    }

    private static void RemoveHoverboardPanels()
    {
        var container = Modules.containMesItems;
        if (container == null)
        {
            return;
        }

        // Goes through the whole container without stopping at a match, so each hoverboard panel
        // met is removed; children that are not item panels are passed over.
        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var panel = children[i].GameObject.Get<PanelShowUseItem>();
            if (panel != null && panel.codeItemNow == TypeItems.hoverboard)
            {
                panel.RemovePanel(true);
            }
        }
    }
}
