using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The pause dialog. Pausing is only the stopped game clock (the run stays in <c>play</c>); the dialog and the
/// resume count-down animate on real time. Resume closes the dialog and counts down with the clock still stopped;
/// home leaves the run for the menu, keeping a better score and the run's coins but opening no follow-up screen.
/// </summary>
public sealed class MessagePauseGame : Script, IBackHandler
{
    public GameObject? countTimeResume;
    public GameObject? effectCount;
    public GameObject? butShareVideo;
    public Label? textSetting;
    public Label? textGoHome;
    public Label? textButUpVideo;

    /// <summary>Fills the dialog and stops the game clock (the opener has shown it and fired its opening).</summary>
    public void ShowMessageBox()
    {
        Modules.SetStatusButShareVideo(butShareVideo);
        UpdateLanguages();
        Clock.TimeScale = 0f;
    }

    /// <summary>The labels in the current language (also called by the language list while the dialog is open).</summary>
    public void UpdateLanguages()
    {
        LanguageLabel.SetA(textSetting, AllLanguages.playSetting);
        LanguageLabel.SetA(textGoHome, AllLanguages.playGoHome);
        LanguageLabel.SetA(textButUpVideo, AllLanguages.menuUpVideo);
    }

    /// <summary>
    /// Resume: the dialog closes and the count-down starts; the clock stays stopped until it ends. Once the
    /// count-down runs, a second press (the back key during the closing animation) starts no second one.
    /// </summary>
    public void ButtonCloseClick()
    {
        if (Resuming())
        {
            return;
        }

        ScreenObjects.Close(GameObject);
        if (countTimeResume != null)
        {
            ScreenObjects.Show(countTimeResume);
            if (countTimeResume.Get<MessageTimeCount>() is { } count)
            {
                count.effectTimeShow = effectCount;
                count.StartCount();
            }
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>Leaves the paused run for the menu; not once the resume count-down has started.</summary>
    public void ButtonHomeClick()
    {
        if (Resuming())
        {
            return;
        }

        Modules.CheckShowAds();
        Clock.TimeScale = 1f;
        Modules.UpdateIndexRunTerrain();
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            Modules.SaveScore();
        }

        Modules.totalCoin += Modules.coinPlayer;
        Modules.SaveCoin();
        GameObject.SetActive(false);
        Modules.autoTapPlay = false;
        MainScreen()?.ResetGame();
    }

    /// <summary>The settings dialog over the paused run.</summary>
    public void ButtonSettingClick() => MainScreen()?.ButtonSettingClick();

    /// <summary>Shares the run's recording, when there is one.</summary>
    public void ButtonUpVideoClick()
    {
        if (butShareVideo != null)
        {
            MainScreen()?.ButtonUploadVideo(butShareVideo);
        }
    }

    /// <summary>The back key resumes, as the play button does (the settings over this dialog take the key while open).</summary>
    public bool HandleBack()
    {
        ButtonCloseClick();
        return true;
    }

    private bool Resuming() => countTimeResume is { ActiveInHierarchy: true };

    private PageMainGame? MainScreen() => ScreenObjects.MainCamera(World)?.Get<PageMainGame>();
}
