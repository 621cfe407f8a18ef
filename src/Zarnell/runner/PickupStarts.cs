/*
 * Turns a taken pickup into runner state by setting flags in Modules and driving the hero. A timed
 * power-up first reads its flag, does its one-time work (hanging a model, or raising the
 * multiplier) only while the flag is off, then sets the flag and shows its timer panel. Flights
 * also choose the lane from the item's x and end with JumpHero. The class keeps no state of its
 * own, so one shared instance is enough.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The start of each power-up and flight a pickup gives, in the order the runner's operations expect.</summary>
public sealed class PickupStarts : IPickupStarts
{
    // Icons of the timer panels, by index into Modules.listIconItem.
    private const int IconSneaker = 1;
    private const int IconMagnet = 2;
    private const int IconJetpack = 3;
    private const int IconXPoint = 4;
    private const int IconHoverbike = 5;

    // The multiplier popup and the label refresh follow each other after this long.
    private const float PopupSeconds = 0.3f;

    public static PickupStarts Shared { get; } = new();

    public void StartSneaker(HeroController hero)
    {
        // Read before the flag is set below: in the other order the check would fail each time and
        // the shoes would not be attached.
        if (!Modules.usePower)
        {
            Modules.SetModelUseItem(hero.GameObject, hero.codeBody, Modules.itemShoeLeft, "ShoeLeft", true);
            Modules.SetModelUseItem(hero.GameObject, hero.codeBody, Modules.itemShoeRight, "ShoeRight", true);
        }

        Modules.usePower = true;
        Modules.SetPanelShowItem(TypeItems.sneaker, Icon(IconSneaker));
    }

    public void StartMagnet(HeroController hero)
    {
        if (!Modules.useMagnet)
        {
            Modules.SetModelUseItem(hero.GameObject, hero.codeBody, Modules.itemMagnet, "Magnet", false);
        }

        Modules.useMagnet = true;
        Modules.SetPanelShowItem(TypeItems.magnet, Icon(IconMagnet));
        hero.SetAniAddMagnet();
    }

    public void StartJetpack(HeroController hero, float pointXItems)
    {
        if (!Modules.useRocket)
        {
            Modules.SetModelUseItem(hero.GameObject, hero.codeBody, Modules.itemRocket, "Rocket", false);
        }

        hero.SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        // Until this flag is cleared, the panels of sneaker, magnet, multiplier and hoverboard
        // stop counting; the jetpack's own panel counts on.
        Modules.useRocket = true;
        Modules.SetPanelShowItem(TypeItems.jetpack, Icon(IconJetpack));
        hero.CreateEffectItemFly(1f);
        hero.SetAniAddRocket();
        hero.JumpHero();
    }

    /// <summary>
    /// Hangs no model and shows no timer panel, so no panel ends it; useJumper still holds the
    /// other power-ups' timers.
    /// </summary>
    public void StartTrampoline(HeroController hero, float pointXItems)
    {
        hero.SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        Modules.useJumper = true;
        hero.CreateEffectItemFly(0.75f);
        hero.SetAniAddJumper();
        hero.JumpHero();
    }

    public void StartHoverbike(HeroController hero, float pointXItems)
    {
        if (!Modules.useCable)
        {
            Modules.SetModelUseItem(hero.GameObject, hero.codeBody, Modules.itemCable, "Cable", false);
        }

        hero.SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        Modules.useCable = true;
        Modules.SetPanelShowItem(TypeItems.hoverbike, Icon(IconHoverbike));
        hero.CreateEffectItemFly(1f);
        hero.SetAniAddCable();
        hero.JumpHero();
    }

    public void StartXPoint(HeroController hero)
    {
        // A multiplier taken while one runs only restarts its timer; it does not double again.
        if (!Modules.useXPoint)
        {
            // Keeps the amount added, read before the sum: a multiplier of 3 stores 3 here and
            // becomes 6.
            Modules.numberXpoint = Modules.xPointPlayer;
            Modules.xPointPlayer += Modules.numberXpoint;
            Modules.ShowPanelEffectAddPoint(Modules.numberXpoint, Vector3.Zero, Modules.containEffectAddPoint, PopupSeconds);
            hero.Defer(nameof(HeroController.UpdateXPoint), PopupSeconds);
        }

        Modules.useXPoint = true;
        Modules.SetPanelShowItem(TypeItems.xpoint, Icon(IconXPoint));
    }

    /// <summary>
    /// Adds a flat one with no flag and no panel, so uses add up: two of them take a multiplier of
    /// 1 to 3.
    /// </summary>
    public void UseScoreBooster(HeroController hero)
    {
        Modules.xPointPlayer += 1;
        Modules.ShowPanelEffectAddPoint(1, Vector3.Zero, Modules.containEffectAddPoint, PopupSeconds);
        hero.Defer(nameof(HeroController.UpdateXPoint), PopupSeconds);
    }

    public void StartBalloon(HeroController hero, float pointXItems)
    {
        hero.SetLaneFollowItem(pointXItems);
        hero.RemoveEffectItemFly();
        hero.mesStartMove = false;
        hero.mesStartJump = false;
        hero.mesStartBack = false;
        hero.doneMoveLeftRight = true;
        hero.doneJumpHero = true;
        hero.doneBackHero = true;
        Modules.distanceEnemy = 2;
        // In this status the track neither scrolls nor scores distance, and only a jetpack's or
        // hoverbike's panel keeps counting.
        Modules.statusGame = StatusGame.flyScene;
        hero.SetAniAddBalloon();
        hero.World.Rendering.MainCamera?.GameObject.Get<CameraController>()?.UpdateDeltaPoint(new Vector3(0f, 3f, 0f));
        Modules.poolOthers?.Get<HighItemsController>()?.ResetAllItems();
    }

    public void StartBonusRoad(HeroController hero, float pointXItems)
    {
        hero.SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        // With this set, AddNewTerrain stops laying segments at the end of a route and does not
        // wrap to its start.
        Modules.useBonus = true;
        Modules.SetAllowHoverbike(false);
        Modules.statusGame = StatusGame.bonusEffect;
        // While the bonus background panel is active, the track waits for this to turn true before
        // it scrolls.
        Modules.runAffterDownBonus = false;
        hero.SetAniAddBonus();
        hero.JumpHero();
    }

    public void TakeBonusBox(HeroController hero)
    {
        Modules.PlayAudioClipFree(Modules.audioEatBonusBox, false);
        // The upper bound is exclusive, so kinds 1 to 4 come up, the ones BonusBoxAmount pays for;
        // kind 3 gives 10.
        var kind = GameServices.Current.Random.Next(1, 5);
        Modules.BonusMissionsChallenge(kind, "", BonusBoxAmount(kind), Vector3.Zero);
        hero.SetDownBonusRoad(2);
    }

    /// <summary>What the bonus-road box pays for a reward kind: keys, hoverboards, head starts, score boosters.</summary>
    public static int BonusBoxAmount(int kind) => kind switch
    {
        1 => 15,
        2 => 15,
        3 => 10,
        4 => 7,
        _ => 0,
    };

    /// <summary>
    /// An index past the list gives no icon in place of an exception: with five icons, index 5
    /// returns null.
    /// </summary>
    private static Sprite? Icon(int index) =>
        index < Modules.listIconItem.Count ? Modules.listIconItem[index] : null;
}
