/*
 * Carries a run from start to finish over the static fields of Modules: ResetGame sets the
 * starting state, HandleReborn sells a continue for keys, and HandleGameOver banks the coins and
 * opens the follow-up screen. These steps resolve their screen objects through Required,
 * RequiredOn, Screen and Chaser before changing any field, so a missing object throws while the
 * run state and savings are still as they were. The field timeSaveMe ties them together: ResetGame
 * zeroes it, ContinueCost turns it into a price, and RebornGame raises it after the payment.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.Social;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>Prepares the run state for a new run (the main screen calls it each time it is reset).</summary>
    public static void ResetGame()
    {
        // These lookups throw InvalidOperationException when a reference is unset or destroyed, so
        // they stay ahead of the first assignment; moved lower, a missing panel would leave the
        // run half reset.
        var resources = Required(listResources, nameof(listResources));
        var guide = Required(panelGameGuide, nameof(panelGameGuide));
        var buttons = Required(containButtonBuy, nameof(containButtonBuy));
        var timers = Required(containMesItems, nameof(containMesItems));
        var xPointText = RequiredOn<Label>(textXPointPlay, nameof(textXPointPlay));
        GameObject[] hiddenPanels =
        [
            Required(panelHighScoreNow, nameof(panelHighScoreNow)),
            Required(panelViewEnemy, nameof(panelViewEnemy)),
            Required(panelBonus, nameof(panelBonus)),
            Required(panelBGEffectBonus, nameof(panelBGEffectBonus)),
            Required(panelTextEffectBonus, nameof(panelTextEffectBonus)),
            Required(panelTextEffectWinLose, nameof(panelTextEffectWinLose)),
            Required(parentResultOnline, nameof(parentResultOnline)),
        ];
        var trail = RequiredOn<HighItemsController>(poolOthers, nameof(poolOthers));
        var opponents = RequiredOn<LoadListEnemy>(resources, nameof(listResources));

        statusGame = StatusGame.menu;
        startBonusRoad = false;
        // RebornGame does not touch speedGame, so a continued run keeps the speed it had reached;
        // only a new run returns to this value.
        speedGame = 0.78f;
        speedAddMoreUse = 1f;
        coinPlayer = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        ClearPowerUps();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        totalMysteryBox = 0;
        pitchCoin = 0.95f;
        oldTime = 0f;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;

        ResetMissions();
        ResetChallenge();
        // Unlike the panels in hiddenPanels, this one is optional: when it is unset the reset
        // simply goes on.
        panelCrackGlass?.SetActive(false);
        opponents.CallStart();
        foreach (var panel in hiddenPanels)
        {
            panel.SetActive(false);
        }

        if (gameGuide == "YES")
        {
            ResetGameGuide(guide);
        }

        DestroyChildren(buttons);
        DestroyChildren(timers);
        xPointText.Text = "x" + Decimal(xPointPlayer);
        trail.ResetAllItems();
        startViewOnline = false;
    }

    /// <summary>
    /// Pays 2^<see cref="timeSaveMe"/> keys for a continue and continues the run; false, with nothing changed, when
    /// the keys do not suffice.
    /// </summary>
    public static bool HandleReborn()
    {
        // The price must be read before RebornGame raises timeSaveMe. With timeSaveMe at 2 the
        // cost is 4 keys, and the continue after that costs 8.
        var cost = ContinueCost();
        if (totalKey < cost)
        {
            return false;
        }

        // Everything the continue touches is looked up before the keys are taken, so a missing object cannot cost keys.
        var runner = Required(mainCharacter, nameof(mainCharacter));
        var hero = RequiredOn<HeroController>(runner, nameof(mainCharacter));
        var effect = RequiredOn<ParticleEffect>(parReborn, nameof(parReborn));
        var chaser = Chaser();

        totalKey -= cost;
        SaveKey();
        hero.ResetItemUse();
        // RebornGame clears the shared run flags between the hero's ResetItemUse and ReStart, so
        // ReStart already sees the run in play with no power-up flag set.
        RebornGame();
        hero.ReStart();
        effect.Play();
        PlayAudioClipFree(audioParReborn, false);
        ClearTheWay(runner);
        chaser.ReStart(false);
        // Set after both ReStart calls, so the running state is what stands when the method
        // returns.
        hero.statusHero = StatusHero.run;
        return true;
    }

    /// <summary>The run flags of a continued run.</summary>
    public static void RebornGame()
    {
        // Score, coins, mystery boxes and speed are left alone here because the same run goes on;
        // ResetGame is where they go back to their starting values.
        statusGame = StatusGame.play;
        speedAddMoreUse = 1f;
        ClearPowerUps();
        distanceEnemy = 2;
        // Each continue doubles the price of the next one through ContinueCost, until ResetGame
        // sets the count back to 0.
        timeSaveMe += 1;
        panelCrackGlass?.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }

    /// <summary>The one-time bonus of the first declined save-me: 5000 coins and the reward board, then its dialog.</summary>
    public static void ShowBonusFirst()
    {
        var box = Required(bonusFirstBox, nameof(bonusFirstBox));

        totalCoin += 5000;
        SaveCoin();
        // The check keeps the reward board from entering the unlock list twice; a player who
        // already owns it still gets the coins.
        if (!listSkisUnlock.Contains(codeSkisReward))
        {
            listSkisUnlock.Add(codeSkisReward);
            SaveListSkisUnlock();
        }

        bonusFirst = 1;
        SaveBonusWinFirst();
        OpenDialog(box);
    }

    /// <summary>Ends the run: interstitial pacing, where the run ended, the run's coins, and the follow-up screen.</summary>
    public static void HandleGameOver()
    {
        // All three possible follow-up screens are resolved although only one will open, so a
        // broken screen throws before the run's coins are paid rather than between payment and
        // switch.
        var main = Required(containMainGame, nameof(containMainGame));
        var highScore = Screen<PageHighScore>(containHighScore, nameof(containHighScore));
        var openBox = Screen<PageOpenMysteryBox>(containOpenBox, nameof(containOpenBox));
        var achievement = Screen<PageAchievement>(containAchievement, nameof(containAchievement));

        CheckShowAds();
        UpdateIndexRunTerrain();
        showScorePlay = true;
        totalCoin += coinPlayer;
        SaveCoin();

        // A new record takes precedence over mystery boxes, and an equal score is not a record.
        // With a best of 500, a run of 500 holding one box goes to the box screen, while 501 goes
        // to the high score.
        if (scorePlayer > totalScore)
        {
            totalScore = scorePlayer;
            SaveScore();
            SwitchTo(main, highScore.Container);
            highScore.Controller.CallStart();
        }
        else if (totalMysteryBox >= 1)
        {
            // Set before CallStart so that the box screen already has its next page when it
            // starts.
            nextPageOpenBox = "ShowAchievement";
            SwitchTo(main, openBox.Container);
            openBox.Controller.CallStart();
        }
        else
        {
            SwitchTo(main, achievement.Container);
            achievement.Controller.CallStart();
        }
    }

    /// <summary>Every <see cref="timeShowInterstitial"/>-th qualifying event shows an interstitial.</summary>
    public static void CheckShowAds()
    {
        // With timeShowInterstitial at 3 and the counter at 0, two calls only raise the counter to
        // 1 and 2, and the third shows the interstitial and resets it. A setting of 1 shows one on
        // each call.
        if (runTimeShowInterstitial < timeShowInterstitial - 1)
        {
            runTimeShowInterstitial++;
            return;
        }

        ADSController.Instance?.ShowInterstitial();
        // The counter restarts even when there is no ADSController instance, so a missed
        // interstitial is not made up at the next event.
        runTimeShowInterstitial = 0;
    }

    /// <summary>Keys the next continue of this run costs: 1, 2, 4, … (capped where 2^n no longer fits a counter).</summary>
    public static int ContinueCost() => timeSaveMe switch
    {
        < 0 => 1,
        >= 31 => int.MaxValue,
        _ => 1 << timeSaveMe,
    };

    /// <summary>
    /// Lowers the shared flags only; timer panels and item models are separate. ResetGame destroys
    /// the panels itself, and HandleReborn calls the hero's ResetItemUse.
    /// </summary>
    private static void ClearPowerUps()
    {
        useSkis = false;
        usePower = false;
        useMagnet = false;
        useRocket = false;
        useJumper = false;
        useXPoint = false;
        useCable = false;
        useBonus = false;
    }

    private static void ResetGameGuide(GameObject guide)
    {
        stepGuide = 0;
        var t = guide.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // Activates every child, so parts hidden during an earlier guide return; the buy
            // icon's object is active too, and only its Image is switched off below.
            t.GetChild(i).GameObject.SetActive(true);
        }

        // A missing child arrives as null and makes RequiredOn throw with this path in the
        // message, instead of a bare null reference error.
        var text = RequiredOn<Label>(t.Find("TextGuide")?.GameObject, "panelGameGuide/TextGuide");
        text.Text = "Swipe left";
        Required(t.Find("ArrowGuide")?.GameObject, "panelGameGuide/ArrowGuide").Transform.LocalEulerAngles = Vector3.Zero;
        RequiredOn<Image>(t.Find("IconItemBuy")?.GameObject, "panelGameGuide/IconItemBuy").Enabled = false;
    }

    private static void DestroyChildren(GameObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            parent.World.Destroy(child.GameObject);
        }
    }

    /// <summary>Clears barriers and pickups close ahead so the continued run does not crash again at once.</summary>
    private static void ClearTheWay(GameObject runner)
    {
        // The cleared radius grows with the current speed, since a faster runner reaches obstacles
        // sooner: a rangeReborn of 10 at speed 0.78 clears 7.8 units around the runner, behind as
        // well as ahead.
        var hits = runner.World.Physics.OverlapSphere(runner.Transform.Position, rangeReborn * speedGame);
        foreach (var hit in hits)
        {
            var shape = hit.GameObject;
            var barrier = shape.Get<BarrierInformation>();
            // The hit shape is only a part of the barrier, so the whole parent is reset and
            // hidden. Shapes without a parent, or marked neverDestroy, stay in place.
            if (barrier is { parentBarrier: { } parent, neverDestroy: false })
            {
                parent.Get<BarrierController>()?.ResetBarrier();
                parent.SetActive(false);
            }

            var item = shape.Get<ItemInformation>();
            // Gates and tunnel markers stay on the track; other pickups are reset and deactivated,
            // not destroyed.
            if (item != null && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                shape.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Reaches the chaser through the main screen's camera object, which holds PageMainGame; a gap
    /// at any step throws with the name of the missing link.
    /// </summary>
    private static EnemyController Chaser()
    {
        var camera = Required(GetChildGameObject(Required(containMainGame, nameof(containMainGame)), "MainCamera"), "containMainGame/MainCamera");
        var screen = RequiredOn<PageMainGame>(camera, "containMainGame/MainCamera");
        return RequiredOn<EnemyController>(screen.createEnemyLeft, nameof(PageMainGame.createEnemyLeft));
    }

    /// <summary>
    /// Returns the screen's root, which SwitchTo activates, together with the controller found on
    /// its "MainCamera" descendant, which the caller starts afterwards.
    /// </summary>
    private static (GameObject Container, T Controller) Screen<T>(GameObject? container, string name)
        where T : class
    {
        var screen = Required(container, name);
        var camera = Required(GetChildGameObject(screen, "MainCamera"), name + "/MainCamera");
        return (screen, RequiredOn<T>(camera, name + "/MainCamera"));
    }

    private static void SwitchTo(GameObject current, GameObject target)
    {
        // The target comes on before the current screen goes off, so at no point are both
        // inactive.
        target.SetActive(true);
        current.SetActive(false);
    }

    /// <summary>Shows a dialog on top of the dialog stack and fires its opening animation, as every opener does.</summary>
    public static void OpenDialog(GameObject? dialog) => ScreenObjects.Open(dialog);

    /// <summary>
    /// The pattern rejects null as well as a destroyed object that is still referenced, so callers
    /// can use the result without checking it.
    /// </summary>
    private static GameObject Required(GameObject? reference, string name) =>
        reference is { IsDestroyed: false }
            ? reference
            : throw new InvalidOperationException($"Modules needs '{name}', which its screen has not set (or it was destroyed)");

    /// <summary>
    /// Fails in two distinct ways: Required reports an absent object, while the second message
    /// reports an object that lacks the component T.
    /// </summary>
    private static T RequiredOn<T>(GameObject? reference, string name)
        where T : class =>
        Required(reference, name).Get<T>()
            ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");
}
