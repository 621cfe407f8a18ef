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
    /// <summary>How long the win or loss effect shows when no animation ends it sooner.</summary>
    public const float EffectSeconds = 2.5f;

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

        // The effect's animation ends it; the timer makes sure the result dialog opens even when no clip runs.
        Defer(nameof(HideEffect), EffectSeconds);
    }

    /// <summary>Ends the effect: the runner stops on a win, the stage is coloured and the result dialog opens.</summary>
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
            if (bonusCoins > 0)
            {
                Modules.totalCoin += bonusCoins;
                Modules.SaveCoin();
            }
        }

        main?.containUIPlay?.SetActive(false);
        if (Modules.parentResultOnline is { } stage)
        {
            stage.Get<ColorBGWinLose>()?.SetColor(mesWin);
            stage.SetActive(true);
        }

        ScreenObjects.Open(Modules.resultOnlineBox);
        Modules.resultOnlineBox?.Get<MessageResultOnline>()?.ShowMessageBox(mesWin, stringTitle, bonusCoins);
        Modules.startViewOnline = false;
        CourseRandom.EndRace();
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
