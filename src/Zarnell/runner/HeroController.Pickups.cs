/*
 * Turns a trigger contact with a pickup slot into its effect. OnTriggerBegin finds the item;
 * TakeItem filters it, plays an effect, puts the slot away and passes the type to RunFunctionItem,
 * which changes counters in Modules or asks PickupStarts to begin a power-up or flight. Balloons
 * and gates leave this path early through TakeBalloon and TakeGate, because one is copied and the
 * other detached from the track. Challenge letters travel through the fields valueChallenge and
 * indexChallenge, which must be set before the dispatcher runs. The camera's return and the hiding
 * of the challenge panel come later as deferred calls.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Runner;

// Touching pickups, the pickup dispatcher and the camera's return after a gate.
public sealed partial class HeroController
{
    // The camera looks at a gate's point for a moment before it comes back to the runner.
    private const float GateFollowTime = 0.5f;
    /// <summary>
    /// Time until SetBackObjectFollow runs, which also destroys the detached gate; the gate
    /// therefore has to outlast the look at its point.
    /// </summary>
    private const float GateFollowSeconds = 2f;
    private const float ChallengePanelSeconds = 2f;

    /// <summary>Where power-ups and flights are started; tests put a recorder here.</summary>
    public IPickupStarts PickupStarts { get; set; } = Runner.PickupStarts.Shared;

    /// <summary>Handles the runner touching a pickup slot (the trigger contact).</summary>
    public void TakeItem(ItemInformation item)
    {
        // A contact outside a running game leaves the slot and the counters as they are.
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        // A flight cannot start from inside the bonus road: its balloon and bonus-road pickups are ignored there.
        if (Modules.useBonus && item.typeItem is TypeItems.balloon or TypeItems.roadBonus)
        {
            // The pattern covers both types together with the bonus flag, so outside the bonus
            // road neither is refused. The slot stays active, as nothing was taken.
            return;
        }

        var slot = item.GameObject;
        switch (item.typeItem)
        {
            case TypeItems.trampoline:
            case TypeItems.roadBonus:
                // The runner is put exactly on the slot, height and depth included, before the
                // start method is called. For a trampoline at X 5 the runner already stands at X 5
                // when StartTrampoline receives that X.
                Transform.Position = slot.Transform.Position;
                break;
            case TypeItems.balloon:
                TakeBalloon(item);
                return;
            case TypeItems.challenge:
                // RunFunctionItem receives only the type, so the letter and its index go through
                // these fields; CountChallengeLetter reads them later in this same call.
                valueChallenge = item.valueText;
                indexChallenge = item.indexText;
                break;
            case TypeItems.nextGate:
                TakeGate(item);
                return;
            case TypeItems.startTunner:
                // A start marker forbids the hoverbike and an end marker allows it again. Both
                // return at once, so their slots are neither reset nor hidden and no effect plays.
                Modules.SetAllowHoverbike(false);
                return;
            case TypeItems.endTunner:
                Modules.SetAllowHoverbike(true);
                return;
        }

        var effects = Modules.poolOthers?.Get<HighItemsController>();
        if (item.typeItem == TypeItems.coin)
        {
            if (item.IsFlying || !item.IsCoinShown)
            {
                // A coin in flight or not shown is ignored here, so this contact neither counts it
                // nor plays its effect.
                return;
            }

            effects?.PlayEffectEatCoins(slot.Transform.Position);
        }
        else
        {
            effects?.PlayEffectEatItems(slot.Transform.Position);
        }

        item.ResetItem();
        // Trampoline and bonus-road slots stay active with the runner at their position; other
        // items that get this far disappear at once.
        if (item.typeItem is not (TypeItems.trampoline or TypeItems.roadBonus))
        {
            slot.SetActive(false);
        }

        RunFunctionItem(item.typeItem, slot.Transform.Position.X, false);
    }

    /// <summary>
    /// Applies an item by its type alone. pointXItems matters only to the lifts and flights, which
    /// receive it as their X. useBuy matters only to the score booster: true uses it at once, false
    /// puts it into stock.
    /// </summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.coinPlayer += 1;
                ShowCoinPlayer();
                break;

            // Stock counters are stored at once, like every other change of a stored counter, so that a run
            // that is never finished (the game closed mid-run) keeps what it picked up.
            case TypeItems.key:
                Modules.totalKey += 1;
                Modules.SaveKey();
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox += 1;
                break;
            case TypeItems.hoverboard:
                // The stock is capped. With a maximum of 10, a board taken at 9 gives 10, and one
                // taken at 10 leaves 10.
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case TypeItems.headStart:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case TypeItems.scoreBooster:
                if (useBuy)
                {
                    PickupStarts.UseScoreBooster(this);
                }
                else
                {
                    Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                    Modules.SaveScoreBooster();
                }

                break;
            case TypeItems.missions:
                CountMissionItem();
                break;
            case TypeItems.challenge:
                CountChallengeLetter();
                break;
            case TypeItems.sneaker:
                PickupStarts.StartSneaker(this);
                break;
            case TypeItems.magnet:
                PickupStarts.StartMagnet(this);
                break;
            case TypeItems.jetpack:
                PickupStarts.StartJetpack(this, pointXItems);
                break;
            case TypeItems.trampoline:
                PickupStarts.StartTrampoline(this, pointXItems);
                break;
            case TypeItems.xpoint:
                PickupStarts.StartXPoint(this);
                break;
            case TypeItems.hoverbike:
                PickupStarts.StartHoverbike(this, pointXItems);
                break;
            case TypeItems.balloon:
                PickupStarts.StartBalloon(this, pointXItems);
                break;
            case TypeItems.roadBonus:
                PickupStarts.StartBonusRoad(this, pointXItems);
                break;
            case TypeItems.boxBonus:
                // Outside the bonus road TakeItem still removes a touched box, but it gives
                // nothing.
                if (Modules.useBonus)
                {
                    PickupStarts.TakeBonusBox(this);
                }

                break;
            case TypeItems.nextGate:
            case TypeItems.startTunner:
            case TypeItems.endTunner:
                // A call with one of these types changes nothing, as when TakeGate finds no point
                // for the camera. Their work is done before the dispatcher.
                break;
        }
    }

    /// <summary>
    /// Ends the look at a gate that TakeGate began. Camera and gate are checked separately, so the
    /// gate is cleared away even in a scene without a follow script.
    /// </summary>
    public void SetBackObjectFollow()
    {
        var cameraController = RunCamera;
        if (cameraController != null)
        {
            cameraController.ResetTimeFollow();
            cameraController.objectFollow = GameObject;
        }

        if (itemCamera != null)
        {
            // TakeGate cut this gate loose from its parent, so it has to be destroyed here.
            // Clearing the field keeps a second call from destroying it again.
            World.Destroy(itemCamera);
            itemCamera = null;
        }
    }

    /// <summary>Hides the challenge panel again a while after a counted letter.</summary>
    public void AudoHideChallenge() => Modules.panelChallenge?.SetActive(false);

    /// <summary>The run counter of coins on its label.</summary>
    internal static void ShowCoinPlayer()
    {
        var label = Modules.textCoinPlay?.Get<Label>();
        if (label != null)
        {
            label.SetNumber(Modules.coinPlayer);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        // The item is sought on the object of the touched shape itself, so a slot's collider and
        // its ItemInformation belong on the same object.
        var item = other.GameObject.Get<ItemInformation>();
        if (item != null)
        {
            TakeItem(item);
        }
    }

    private void TakeBalloon(ItemInformation item)
    {
        var slot = item.GameObject;
        // The runner moves first, so the copy, which keeps its world pose under the runner, starts
        // without an offset.
        Transform.Position = slot.Transform.Position;
        if (myHotAirBalloon != null)
        {
            // One balloon is carried at a time; overwriting the field alone would leave the
            // earlier copy attached to the runner.
            World.Destroy(myHotAirBalloon);
        }

        // The runner carries a copy; the slot itself stays in the pool with its segment.
        myHotAirBalloon = World.Copy(slot, Transform, keepWorld: true);
        var shape = myHotAirBalloon.Get<Collider>();
        if (shape != null)
        {
            // The copy travels with the runner, so its collider is switched off to keep it out of
            // further contacts.
            shape.Enabled = false;
        }

        // Reset and hiding come after the copy, which is thus taken from the slot as the runner
        // met it.
        item.ResetItem();
        slot.SetActive(false);
        RunFunctionItem(TypeItems.balloon, slot.Transform.Position.X, false);
    }

    private void TakeGate(ItemInformation item)
    {
        // Without a point to look at, the gate stays on the track and the camera keeps following
        // the runner.
        if (item.pointFllow == null)
        {
            RunFunctionItem(TypeItems.nextGate, item.Transform.Position.X, false);
            return;
        }

        // The gate leaves the track so that the point the camera looks at stays where it is.
        itemCamera = item.GameObject;
        itemCamera.Transform.SetParent(null, keepWorld: true);
        var cameraController = RunCamera;
        if (cameraController != null)
        {
            cameraController.objectFollow = item.pointFllow;
            cameraController.timeFollow = GateFollowTime;
        }

        // Deferred even when no camera was found, because the detached gate still has to be
        // destroyed.
        Defer(nameof(SetBackObjectFollow), GateFollowSeconds);
    }

    private void CountMissionItem()
    {
        Modules.runItemMissions += 1;
        // Testing for equality pays the bonus only on the item that reaches the total: with a
        // total of 3 the third item pays, and a fourth, making 4, does not.
        if (Modules.runItemMissions == Modules.totalItemMissions)
        {
            Modules.newMissions = false;
            // The finished mission must be copied before the current one is overwritten, or the
            // record of it would be lost.
            Modules.dataMissionsOld = Modules.dataMissionsUse;
            Modules.SaveDataMissionsOld();
            Modules.dataMissionsUse = "";
            Modules.SaveDataMissions();
            Modules.panelMissions?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusMissions, "", Modules.totalBonusMissions, Vector3.Zero);
        }
        else if (Modules.dataMissionsUse.Length > 0)
        {
            Modules.UpdateValueMissions();
            Modules.panelMissions?.SetActive(true);
        }
    }

    private void CountChallengeLetter()
    {
        // A letter out of order does not count.
        if (indexChallenge != Modules.listTextColect.Count)
        {
            // TakeItem has already hidden the slot, so a refused letter is gone as well. With two
            // letters collected only index 2 counts; 1 or 3 is dropped.
            return;
        }

        // Adding the letter raises Count, and with it the index that the next letter must have.
        Modules.listTextColect.Add(valueChallenge);
        if (Modules.listTextColect.Count == Modules.listTextRequire.Count)
        {
            Modules.newChallenge = false;
            Modules.dataChallengeOld = Modules.dataChallengeUse;
            Modules.SaveDataChallengeOld();
            Modules.dataChallengeUse = "";
            Modules.SaveDataChallenge();
            Modules.panelChallenge?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusChallenge, "", Modules.totalBonusChallenge, Vector3.Zero);
        }
        else if (Modules.dataChallengeUse.Length > 0)
        {
            Modules.UpdateValueChallenge();
            Modules.panelChallenge?.SetActive(true);
            Defer(nameof(AudoHideChallenge), ChallengePanelSeconds);
        }
    }
}
