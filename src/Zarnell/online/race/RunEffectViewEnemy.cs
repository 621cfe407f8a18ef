using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Presentation;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The opponent panel of a race: the opponent's picture and live view while racing, then the win or loss effect,
/// the result's bookkeeping (wins, losses, win bonuses) and the opening of the result dialog.
/// </summary>
public sealed class RunEffectViewEnemy : Script
{
    /// <summary>How long the panel's win or loss animation shows the result before its end calls <see cref="HideEffect"/>.</summary>
    public const float EffectSeconds = 2f;

    /// <summary>When the animation has not ended the effect by then (no animator, or it never reached its end), this timer does.</summary>
    public const float FallbackSeconds = EffectSeconds + 1f;

    public Label? textMessage;
    public Color colorWin = new(1f, 0.85f, 0.2f, 1f);
    public Color colorLose = new(0.9f, 0.25f, 0.25f, 1f);
    public AudioClip? audioEffect;
    public Image? avatarEnemy;
    public Image? imageCheck;

    /// <summary>What the live picture shows before the first frame.</summary>
    public Sprite? spriteLiveBlank;
    public GameObject? imageLoading;
    public StateAnimator? myAni;
    public bool statusRun;

    /// <summary>The character on the result stage, cheering or slumped.</summary>
    public GameObject? modelResultOnline;
    public bool mesWin = true;
    public string stringTitle = "";
    public int bonusCoins;

    /// <summary>The effect of this race has ended and the result dialog opened (once per race).</summary>
    public bool EffectEnded { get; private set; }

    /// <summary>An online run starts: the opponent's picture, the waiting indicator, no result yet.</summary>
    public void ResetView()
    {
        avatarEnemy?.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
        myAni?.ResetTrigger("TriWin");
        myAni?.ResetTrigger("TriLose");
        myAni?.SetTrigger("TriClose");
        imageCheck?.Sprite = spriteLiveBlank;
        imageCheck?.GameObject.SetActive(true);
        imageLoading?.SetActive(true);
        statusRun = false;
        EffectEnded = false;
        CancelDeferred(nameof(HideEffect));
    }

    /// <summary>The race is decided; a second result in the same race is ignored.</summary>
    public void StartView(bool gameWin)
    {
        if (statusRun)
        {
            return;
        }

        statusRun = true;
        GameObject.SetActive(true);

        // The result text takes the live picture's place.
        imageCheck?.GameObject.SetActive(false);
        imageLoading?.SetActive(false);
        if (gameWin)
        {
            myAni?.ResetTrigger("TriLose");
            myAni?.ResetTrigger("TriClose");
            myAni?.SetTrigger("TriWin");
            Message("YOU\nWIN", colorWin);
            Modules.winNow++;
            (mesWin, stringTitle, bonusCoins) = (true, "", 0);
            if (Modules.totalWin <= 99)
            {
                Modules.totalWin++;
                var bonus = RaceWinBonus.For(Modules.totalWin, Modules.bonusWin);
                if (bonus.Coins > 0)
                {
                    bonusCoins = bonus.Coins;
                    Modules.bonusWin = bonus.PaidAfter;
                    stringTitle = AllLanguages.playWinXTimes[Modules.indexLanguage].Replace("?", bonus.Tier, StringComparison.Ordinal);
                }

                Modules.SaveBonusWinFirst();
            }
        }
        else
        {
            myAni?.ResetTrigger("TriWin");
            myAni?.ResetTrigger("TriClose");
            myAni?.SetTrigger("TriLose");
            Message("YOU\nLOSE", colorLose);
            Modules.loseNow++;
            mesWin = false;
        }

        Modules.PlayAudioClipFree(audioEffect, false);

        // The animation's last frame ends the effect; the timer makes sure the result dialog opens even when it never gets there.
        Defer(nameof(HideEffect), FallbackSeconds);
    }

    /// <summary>
    /// Ends the effect (once per race): the runner stops on a win, the result banner pays any win bonus, the character
    /// cheers or slumps on the coloured stage, and the result dialog opens.
    /// </summary>
    public void HideEffect()
    {
        if (!statusRun || EffectEnded)
        {
            return;
        }

        EffectEnded = true;
        CancelDeferred(nameof(HideEffect));
        GameObject.SetActive(false);
        Modules.panelHighScoreNow?.SetActive(true);
        var main = ScreenObjects.MainCamera(World)?.Get<PageMainGame>();
        if (mesWin)
        {
            ScriptCalls.Send(Modules.mainCharacter, "HeroController", "SetStopGame");
            Modules.ShowMessageWinLose(0, stringTitle, bonusCoins);
        }
        else
        {
            Modules.ShowMessageWinLose(1, "", 0);
        }

        main?.containUIPlay?.SetActive(false);
        if (Modules.parentResultOnline is { IsDestroyed: false } stage)
        {
            PlaceModel(stage);
            stage.Get<ColorBGWinLose>()?.SetColor(mesWin);
            stage.SetActive(true);
        }

        ScreenObjects.Open(Modules.resultOnlineBox);
        Modules.resultOnlineBox?.Get<MessageResultOnline>()?.ShowMessageBox(mesWin, stringTitle, bonusCoins);
        Modules.startViewOnline = false;
        CourseRandom.EndRace();
    }

    /// <summary>The previous result model goes; the new one stands at the stage's origin, unturned, at scale 1.</summary>
    private void PlaceModel(GameObject stage)
    {
        ResultHero.Remove(World, modelResultOnline);
        modelResultOnline = null;
        var hero = ResultHero.InUse();
        if ((mesWin ? hero?.modelIdelWin : hero?.modelIdelLose) is not { } display)
        {
            return;
        }

        modelResultOnline = ResultHero.Show(World, display, stage.Transform.Position, stage.Transform.Rotation, stage);
        modelResultOnline.Transform.LocalPosition = Vector3.Zero;
        modelResultOnline.Transform.LocalRotation = Quaternion.Identity;
        modelResultOnline.Transform.LocalScale = Vector3.One;
    }

    private void Message(string text, Color color)
    {
        if (textMessage != null)
        {
            textMessage.Text = text;
            textMessage.Color = color;
        }
    }
}
