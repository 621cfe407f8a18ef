using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Presentation;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

// The menu: its reset, the characters on show, the rate prompt, the counters, the menu buttons and the texts.
public sealed partial class PageMainGame
{
    /// <summary>Prepares the menu and a new run (every return to the menu comes here).</summary>
    public void ResetGame()
    {
        startSwing = false;
        ADSController.Instance?.RequestInterstitial(false);

        parSpeedFly?.Get<ParticleEffect>()?.Stop();
        Modules.SetStatusButShareVideo(butShareVideo);
        ButtonStopRecord();

        rateBox?.SetActive(false);
        containUIMenu?.SetActive(true);
        containUIPlay?.SetActive(false);
        SetText(textCoinPlay, "0");

        Modules.PlayAudioClipLoop(Modules.audioBackgrond, GameObject);

        if (GameObject.Get<StateAnimator>() is { } animator)
        {
            // Enabled first: enabling an animator restarts it and would drop a trigger set before.
            animator.Enabled = true;
            animator.SetTrigger("TriReset");
        }

        containMainGame?.SetActive(true);
        containHeroConstruct?.SetActive(false);
        containAchievement?.SetActive(false);
        containShopItem?.SetActive(false);
        containHighScore?.SetActive(false);
        containOpenBox?.SetActive(false);

        ScriptCalls.Send(GameObject, "MissionsController", "StartShowMessage", false);
        ScriptCalls.Send(GameObject, "ChallengeController", "StartShowMessage", false);

        // Both pairs of counters start at the counts: a gain floats as "+N" only when it comes while the menu shows.
        oldValueSkis = Modules.totalSkis;
        oldValueKeys = Modules.totalKey;
        UpdateNewTotalSkis();
        UpdateNewTotalKey();

        Links.ResetRunState();
        SetText(textScorePlay, ScoreText.Score(Modules.scorePlayer));

        GameObject.Get<TerrainController>()?.ResetTerrain();
        GameObject.Get<CameraController>()?.CallStart();
        if (GameObject.Get<ChangeHeightFog>() is { } fog)
        {
            fog.ResetValue();
            fog.Enabled = false;
        }

        CreateCharacters();
        CheckTapNow();
    }

    /// <summary>The runner, its board, the police car and the chaser of the menu, each made fresh.</summary>
    public void CreateCharacters()
    {
        parentCam?.Transform.Position = new Vector3(0f, Modules.pointHeroTerrain, 0f);
        var place = new Vector3(0f, Modules.pointHeroTerrain + 0.3f, 0f);

        if (Modules.mainCharacter is { IsDestroyed: false } previous)
        {
            previous.Get<ShadowFixed>()?.RemoveShadow();
            World.Destroy(previous);
        }

        Modules.mainCharacter = null;
        HeroController? hero = null;
        var template = CastChoice.HeroInUse();
        if (template != null && containMainGame != null)
        {
            var runner = World.Copy(template, containMainGame.Transform);
            runner.SetActive(true);
            runner.Transform.Position = place;
            Modules.mainCharacter = runner;
            hero = runner.Get<HeroController>();
            hero?.CallAniMenu(hero.aniActionMenu, 1f, true);
        }

        var board = CastChoice.SkisInUse();
        if (hero != null && board != null)
        {
            hero.mySkis = board;
        }

        CreatePoliceCar();

        if (Modules.mainCharacter != null && hero != null)
        {
            Modules.SetModelUseItem(Modules.mainCharacter, hero.codeBody, hero.mySkis, "Skis", true);
        }

        CreateChaser();
    }

    /// <summary>
    /// Play pressed on another screen: <paramref name="showMainScreen"/> brings the menu back (after the tap
    /// sound, as before), and a finished run is reset while a menu waiting for its tap starts at once.
    /// </summary>
    public static void PlayFromScreen(Func<PageMainGame?> showMainScreen)
    {
        ArgumentNullException.ThrowIfNull(showMainScreen);
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.autoTapPlay = true;
        var main = showMainScreen();
        if (Modules.statusGame == StatusGame.over)
        {
            main?.ResetGame();
        }
        else
        {
            main?.CheckTapNow();
        }
    }

    /// <summary>Starts a run at once after "play" on another screen; otherwise offers the rate prompt from the third start on.</summary>
    public void CheckTapNow()
    {
        if (Modules.autoTapPlay)
        {
            Modules.autoTapPlay = false;
            ClickPlayGame(false);
        }
        else if (Modules.totalUseGame >= 3 && Modules.clickRate == 0)
        {
            Defer(nameof(ShowRateBox), 1f);
        }
    }

    public void ShowRateBox()
    {
        if (Modules.statusGame != StatusGame.menu || !Shown(containMainGame) || !Shown(containUIMenu) || !CheckNoMessageShow()
            || rateBox == null)
        {
            return;
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
        rateBox.Get<MessageRate>()?.StartShowMessage();
        Open(rateBox);
    }

    /// <summary>True when no dialog is open (the dialog stack is empty).</summary>
    public bool CheckNoMessageShow() => !DialogStack.Of(World).AnyOpen;

    /// <summary>
    /// Every 2 s on the menu, and at once when a free reward pays: a change of hoverboards or keys floats up as
    /// "+N" before the counters take it.
    /// </summary>
    public void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu)
        {
            return;
        }

        if (Modules.totalSkis != oldValueSkis)
        {
            Links.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, Vector3.Zero, parentSkis, 0.3f);
            Defer(nameof(UpdateNewTotalSkis), 0.3f);
            oldValueSkis = Modules.totalSkis;
        }

        if (Modules.totalKey != oldValueKeys)
        {
            Links.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, Vector3.Zero, parentKey, 0.3f);
            Defer(nameof(UpdateNewTotalKey), 0.3f);
            oldValueKeys = Modules.totalKey;
        }
    }

    /// <summary>The hoverboards on the free-reward panel and on the counter at the top.</summary>
    public void UpdateNewTotalSkis()
    {
        var count = ScoreText.Count(Modules.totalSkis);
        SetText(textSkis, count);
        SetText(textTotalSkis, count);
    }

    /// <summary>The keys on the free-reward panel and on the counter at the top.</summary>
    public void UpdateNewTotalKey()
    {
        var count = ScoreText.Count(Modules.totalKey);
        SetText(textKey, count);
        SetText(textTotalKeys, count);
    }

    public void ButtonRankingClick()
    {
        ClickSound();
        SwitchScreen(containAchievement);
        Modules.GetChildGameObject(containAchievement, "MainCamera")?.Get<PageAchievement>()?.CallStart();
    }

    public void ButtonHeroClick()
    {
        ClickSound();
        SwitchScreen(containHeroConstruct);
        ScriptCalls.Send(Modules.GetChildGameObject(containHeroConstruct, "MainCamera"), "PageConstructHero", "CallStart");
    }

    public void ButtonShopClick()
    {
        ClickSound();
        SwitchScreen(containShopItem);
        ScriptCalls.Send(Modules.GetChildGameObject(containShopItem, "MainCamera"), "PageShopItems", "CallStart");
    }

    public void ButtonOnlineClick()
    {
        ClickSound();
        OpenDialog(findOpponentsBox, "MessageFindOpponent", "CallStart");
    }

    /// <summary>The race lobby, reached from the find dialog's rooms button.</summary>
    public void ButtonNetworkClick()
    {
        ClickSound();
        OpenDialog(networkBox, "MessageNetwork", "CallStart");
    }

    public void ButtonSettingClick()
    {
        ClickSound();
        OpenDialog(mesSetting, "MessageSetting", "StartShowMessage");
    }

    public void ButtonSkisMenuClick()
    {
        ClickSound();
        OpenDialog(getSkisBox, "CooldownSkis", "ShowMessageBox");
    }

    public void ButtonKeyMenuClick()
    {
        ClickSound();
        OpenDialog(getKeysBox, "CooldownKey", "ShowMessageBox");
    }

    public void ButtonMissionsClick()
    {
        ClickSound();
        ScriptCalls.Send(GameObject, "MissionsController", "UpdateLanguage");
        Open(missionsBox);
    }

    public void ButtonChallengeClick()
    {
        ClickSound();
        ScriptCalls.Send(GameObject, "ChallengeController", "UpdateLanguage");
        Open(challengeBox);
    }

    /// <summary>Shares at once once the share reward is received; before that the share dialog explains the reward.</summary>
    public void ButtonShareFacebook()
    {
        ClickSound();
        if (FacebookController.CheckReceivedFB() && FacebookController.Instance is { } facebook)
        {
            facebook.ClickShareFB();
        }
        else
        {
            OpenDialog(shareFBBox, nameof(MessageShareFB), nameof(MessageShareFB.StartShowMessage));
        }
    }

    /// <summary>The invite dialog while today's invitation allowance lasts; after that the invitation goes out at once.</summary>
    public void ButtonInviteFacebook()
    {
        ClickSound();
        if (Modules.coinMaxInvite > 0)
        {
            OpenDialog(inviteFBBox, nameof(MessageInviteFB), nameof(MessageInviteFB.StartShowMessage));
        }
        else if (FacebookController.Instance is { } facebook)
        {
            facebook.ClickInviteFB();
        }
        else
        {
            ScriptCalls.Unreached(nameof(FacebookController) + "." + nameof(FacebookController.ClickInviteFB));
        }
    }

    /// <summary>Opens the pause dialog, which stops the clock; never in an online race.</summary>
    public void ButtonPauseGameClick()
    {
        if (Modules.startViewOnline)
        {
            return;
        }

        ClickSound();
        OpenDialog(mesPauseGame, "MessagePauseGame", "ShowMessageBox");
    }

    /// <summary>Keys owned, for the buy-keys dialog.</summary>
    public void UpdateKeys() => SetText(textTotalKeySave, ScoreText.Count(Modules.totalKey));

    /// <summary>The "NEED KEYS:" line of the buy-keys dialog.</summary>
    public void UpdateNeedKeys(int total) =>
        SetText(textNeedKeys, AllLanguages.playKeyNeed[Modules.indexLanguage] + " " + ScoreText.Count(total));

    /// <summary>Every label of the screen in the current language, with that language's fonts.</summary>
    public void ChangeAllLanguage()
    {
        LanguageLabel.SetA(textTapToPlay, AllLanguages.menuTapToPlay);
        LanguageLabel.SetA(textButMission, AllLanguages.menuMissions);
        LanguageLabel.SetA(textButChallenge, AllLanguages.menuChallenge);
        LanguageLabel.SetA(textButShare, AllLanguages.menuShare);
        LanguageLabel.SetA(textButInvite, AllLanguages.menuInvite);
        LanguageLabel.SetA(textButUpVideo, AllLanguages.menuUpVideo);
        LanguageLabel.SetA(textButTopRun, AllLanguages.menuTopRun);
        LanguageLabel.SetA(textButHero, AllLanguages.menuHero);
        LanguageLabel.SetA(textButShop, AllLanguages.menuShop);
        LanguageLabel.SetA(textButOnline, AllLanguages.menuOnline);
        LanguageLabel.SetA(textButApply, AllLanguages.menuApply);
        LanguageLabel.SetA(textButCancel, AllLanguages.menuCancel);
        LanguageLabel.SetA(textFindOpponents, AllLanguages.menuFindOpponents);
        LanguageLabel.SetA(textTitleBonusFirst, AllLanguages.playBonusTitle);
        LanguageLabel.SetB(textContentBonusFirst, AllLanguages.playBonusContent);
        LanguageLabel.SetA(textButtonBonusFirst, AllLanguages.playBonusButton);
        LanguageLabel.SetB(textNoteGetFree, AllLanguages.menuGetFree);
        LanguageLabel.SetFontA(textNeedKeys);
        LanguageLabel.SetFontA(GuideText());
    }

    private void CreatePoliceCar()
    {
        CancelDeferred(nameof(HideCarPolice));
        if (policeCar == null)
        {
            return;
        }

        if (carPolice is { IsDestroyed: false })
        {
            World.Destroy(carPolice);
        }

        carPolice = null;
        var row = GameObject.Get<TerrainController>()?.listShowTerrain;
        if (row is not { Count: > 0 })
        {
            // No track segment to park on (the track is not built): no police car this time.
            return;
        }

        carPolice = World.Copy(policeCar, row[0].Transform);
        carPolice.SetActive(true);
        carPolice.Transform.Position = pointPoliceCar with { Y = pointPoliceCar.Y + Modules.pointHeroTerrain };
    }

    private void CreateChaser()
    {
        if (createEnemyLeft is { IsDestroyed: false })
        {
            createEnemyLeft.Get<ShadowFixed>()?.RemoveShadow();
            World.Destroy(createEnemyLeft);
        }

        createEnemyLeft = null;
        if (enemyLeft == null)
        {
            return;
        }

        var at = pointStartEnemyLeft with { Y = pointStartEnemyLeft.Y + Modules.pointHeroTerrain };
        createEnemyLeft = World.Copy(enemyLeft, at, Quaternion.Identity, containMainGame?.Transform);
        createEnemyLeft.SetActive(true);
        if (createEnemyLeft.Get<EnemyController>() is { } chaser)
        {
            chaser.CallAniMenu(chaser.aniIdleStart, 1f);
        }
    }

    private void SwitchScreen(GameObject? target)
    {
        containMainGame?.SetActive(false);
        target?.SetActive(true);
    }

    /// <summary>Shows a dialog, lets its controller fill it and fires its opening animation.</summary>
    private static void OpenDialog(GameObject? dialog, string controller, string method)
    {
        if (dialog == null)
        {
            ScriptCalls.Unreached(controller + "." + method);
            return;
        }

        ScreenObjects.Show(dialog);
        ScriptCalls.Send(dialog, controller, method);
        ScreenObjects.Trigger(dialog, DialogTriggers.Open);
    }

    private static void Open(GameObject? dialog) => ScreenObjects.Open(dialog);

    private static void ClickSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
