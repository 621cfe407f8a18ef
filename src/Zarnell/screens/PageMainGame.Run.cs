using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Screens;

// From the menu into a run: the start animation, the intro, and the heads-up display of the run.
public sealed partial class PageMainGame
{
    /// <summary>Intro step limit in world units per second, for the runner and the chaser alike.</summary>
    public const float IntroSpeed = 7.5f;

    private readonly Dictionary<string, GameObject> itemButtons = new(StringComparer.Ordinal);

    /// <summary>The camera swings from the menu shot to the run's (tap to play up to <see cref="StartMainGame"/>).</summary>
    private bool startSwing;

    /// <summary>Tap to play: the camera's start animation runs and ends by calling <see cref="StartMainGame"/>.</summary>
    public void ClickPlayGame(bool playAudio)
    {
        if (playAudio)
        {
            Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        }

        Modules.PlayAudioClipFree(Modules.audioPoStart, false);
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(false);
        if (GameObject.Get<StateAnimator>() is { } animator)
        {
            startSwing = true;
            animator.SetTrigger("TriPlay");
        }
        else
        {
            // Without a start animation there is nothing to wait for.
            StartMainGame();
        }
    }

    /// <summary>The last event of the start animation.</summary>
    public void StartMainGame()
    {
        startSwing = false;
        Modules.statusGame = StatusGame.start;
        SetupCharacterStart();
    }

    /// <summary>The runner turns round at its start point and the chaser comes running; the intro walks both into place.</summary>
    public void SetupCharacterStart()
    {
        Modules.PlayAudioClipFree(Modules.audioSurprise, false);
        if (Runner() is { } runner)
        {
            Modules.RemoveModelUseItem(runner, "Skis");
            pointHeroTarget = runner.Transform.Position;
            if (runner.Get<HeroController>() is { } hero)
            {
                var show = hero.pointShowHero?.Transform.Position ?? pointHeroTarget;
                runner.Transform.Position = new Vector3(show.X, Modules.pointHeroTerrain, show.Z);
                foreach (var part in hero.listObjectHide)
                {
                    part.SetActive(false);
                }

                timeAniStart = hero.CallAniMenu(hero.aniOhNoMenu, 1f, false);
            }
        }

        runTimeAniStart = 0f;
        mesAniStart = true;

        if (Chaser() is { } chaser)
        {
            chaser.CallAniMenu(chaser.aniRun, 1f);
            pointEnemyLeftTarget = new Vector3(chaser.pointX, chaser.Transform.Position.Y, chaser.pointZNear);
        }

        Defer(nameof(HideCarPolice), 5f);
    }

    /// <summary>The runner and the chaser take their run places; the run begins.</summary>
    public void SetupCharacterPlay()
    {
        if (Runner()?.Get<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(0);
            hero.ReStart();
        }

        Chaser()?.ReStart(false);
    }

    public void HideCarPolice() => carPolice?.SetActive(false);

    /// <summary>The missions and challenge panels of the run, the challenge hiding itself again after 2 s.</summary>
    public void ShowMissionsChallenge()
    {
        if (Modules.dataMissionsUse.Length > 0)
        {
            Modules.UpdateValueMissions();
            panelMissions?.SetActive(true);
        }

        if (Modules.dataChallengeUse.Length > 0)
        {
            Modules.UpdateValueChallenge();
            panelChallenge?.SetActive(true);
            Defer(nameof(AudoHideChallenge), 2f);
        }
    }

    public void AudoHideChallenge() => panelChallenge?.SetActive(false);

    /// <summary>The head-start and score-booster buttons of the run, for the stock the player owns.</summary>
    /// <summary>
    /// The run's item buttons, each only where it can act: the score booster is not offered in the tutorial (it
    /// cannot be spent there); the head start starts locked until the runner finds no ceiling overhead (the start
    /// of play asks at once).
    /// </summary>
    public void CreateButtonItemBuys()
    {
        var boosterHeight = Modules.totalHeadStart >= 1 ? 120f : 0f;
        if (Modules.totalHeadStart >= 1)
        {
            CallButtonItemBuy(0f, 0f, Modules.iconHeadStart, Modules.totalHeadStart, "headStart");
        }

        if (Modules.totalScoreBooster >= 1 && Modules.gameGuide != "YES")
        {
            CallButtonItemBuy(0f, boosterHeight, Modules.iconScoreBooster, Modules.totalScoreBooster, "scoreBooster");
        }

        Links.SetAllowHoverbike(false);
    }

    public void CallButtonItemBuy(float x, float y, Sprite? icon, int count, string code)
    {
        if (panelShowBuyItems == null || containButtonBuy == null)
        {
            return;
        }

        var button = World.Copy(panelShowBuyItems, containButtonBuy.Transform);
        button.Transform.LocalRotation = Quaternion.Identity;
        if (button.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
        else
        {
            button.Transform.LocalPosition = new Vector3(x, y, 0f);
        }

        button.SetActive(true);
        if (button.Get<ButtonItemBuy>() is { } spend)
        {
            spend.codeItem = code;
        }

        Modules.ShowHoverbikeLock(button);
        if (Modules.GetChildGameObject(button, "Icon")?.Get<Image>() is { } picture)
        {
            picture.Sprite = icon;
        }

        SetText(Modules.GetChildGameObject(button, "Number"), ScoreText.Count(count));
        button.Get<StateAnimator>()?.SetTrigger("TriOpen");
        itemButtons[code] = button;
    }

    public void ReCreateButtonItemBuys()
    {
        if (containButtonBuy != null)
        {
            foreach (var child in containButtonBuy.Transform.Children)
            {
                World.Destroy(child.GameObject);
            }
        }

        itemButtons.Clear();
        CreateButtonItemBuys();
    }

    /// <summary>The in-run item button with that code ("headStart", "scoreBooster"), while it is on screen.</summary>
    public GameObject? ItemButton(string code) =>
        itemButtons.TryGetValue(code, out var button) && button is { IsDestroyed: false, IsDestroyPending: false, ActiveInHierarchy: true }
            ? button
            : null;

    private void StepStartIntro()
    {
        if (!mesAniStart)
        {
            return;
        }

        if (runTimeAniStart < timeAniStart)
        {
            var step = IntroSpeed * Clock.FrameDelta;
            if (Runner() is { } runner)
            {
                runner.Transform.Position = MoveTowards(runner.Transform.Position, pointHeroTarget, step);
            }

            if (createEnemyLeft is { IsDestroyed: false } chaser)
            {
                chaser.Transform.Position = MoveTowards(chaser.Transform.Position, pointEnemyLeftTarget, step);
            }

            runTimeAniStart += Clock.FrameDelta;
            return;
        }

        FinishStartIntro();
    }

    private void FinishStartIntro()
    {
        mesAniStart = false;
        Runner()?.Transform.Position = pointHeroTarget;
        Modules.statusGame = StatusGame.play;
        containUIPlay?.SetActive(true);
        SetButtonStatus(buttonPause, enable: !Modules.startViewOnline);
        CreateButtonItemBuys();
        // The head start unlocks at once when no ceiling is overhead, not at the runner's first half-second look.
        Runner()?.Get<HeroController>()?.CheckCeintBlock();
        SetupCharacterPlay();
        Defer(nameof(CheckAvatarEnemy), 1f);
        panelMissions?.SetActive(false);
        panelChallenge?.SetActive(false);

        if (Modules.gameGuide == "YES")
        {
            if (Modules.startViewOnline)
            {
                // A race has no tutorial; it counts as seen for this start of the game only.
                Modules.gameGuide = "NO";
            }
            else
            {
                Links.SetAllowHoverbike(false);
                panelGameGuide?.SetActive(true);
                SetText(GuideText(), KeyHints.For(AllLanguages.playSwipeLeft, Modules.indexLanguage));
                Modules.distanceEnemy = 2;
            }
        }
        else
        {
            ShowMissionsChallenge();
        }
    }

    /// <summary>A button's enabled or disabled look; a plain button without that look is only made (non-)interactive.</summary>
    /// <summary>The race is over: the pause button works again.</summary>
    public void EnablePauseButton() => SetButtonStatus(buttonPause, enable: true);

    private static void SetButtonStatus(GameObject? button, bool enable)
    {
        if (button == null)
        {
            return;
        }

        if (!ScriptCalls.Send(button, "ButtonStatus", enable ? "Enable" : "Disable") && button.Get<Button>() is { } plain)
        {
            plain.Interactable = enable;
        }
    }

    private Label? GuideText() => Modules.GetChildGameObject(panelGameGuide, "TextGuide")?.Get<Label>();

    private static GameObject? Runner() => Modules.mainCharacter is { IsDestroyed: false } runner ? runner : null;

    private EnemyController? Chaser() => createEnemyLeft is { IsDestroyed: false } chaser ? chaser.Get<EnemyController>() : null;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxStep || distance == 0f ? to : from + (offset / distance * maxStep);
    }
}
