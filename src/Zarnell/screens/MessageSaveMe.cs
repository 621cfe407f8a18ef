using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The save-me offer after a crash: it shows the key price of this continue (1, 2, 4 … within a run) and the keys
/// owned, and runs a count-down ring in physics steps, so its length does not depend on the frame rate. Paying
/// continues the run or, with too few keys, opens the buy-keys dialog; a tap beside the panel or the end of the
/// count-down declines.
/// </summary>
public sealed class MessageSaveMe : Script
{
    public Image? iconCooldown;
    public Label? textKey;
    public Label? totalTextKey;
    public int timeCooldown = 3;
    public bool mesShow = false;
    public int totalTime = 0;
    public int tunTime = 0;
    public GameObject? butShareVideo;
    public Label? textSaveMe;
    public Label? textButUpVideo;

    /// <summary>Fills the dialog and starts its count-down (the opener has shown it and fired its opening).</summary>
    public void StartShowMessage()
    {
        Modules.SetStatusButShareVideo(butShareVideo);
        LanguageLabel.SetA(textSaveMe, AllLanguages.playSaveMe);
        LanguageLabel.SetA(textButUpVideo, AllLanguages.menuUpVideo);
        LanguageLabel.Set(totalTextKey, ScoreText.Count(Modules.totalKey), LanguageLabel.FontA);
        if (textKey != null)
        {
            textKey.Text = ScoreText.Count(Modules.ContinueCost());
        }

        SetFill(1f);
        totalTime = Modules.SecondsToTimePerFrame(timeCooldown);
        tunTime = 0;
        mesShow = true;
    }

    /// <summary>
    /// Pays and continues, or opens the buy-keys dialog. Only while the count-down runs: once it has run out, and
    /// while the dialog closes after a first click, a click must not pay (or ask) a second time.
    /// </summary>
    public void ButtonSaveMeClick()
    {
        if (!mesShow || tunTime >= totalTime)
        {
            return;
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!Modules.HandleReborn() && Modules.mesNotEnoughKey is { IsDestroyed: false } buyKeys)
        {
            ScreenObjects.Open(buyKeys);
            buyKeys.Get<MessageBuyKeys>()?.StartShowMessage();
        }

        ScreenObjects.Close(GameObject);
        tunTime = 0;
        mesShow = false;
    }

    /// <summary>Shares the run's recording, when there is one.</summary>
    public void ButtonUpVideoClick()
    {
        if (butShareVideo != null)
        {
            ScreenObjects.MainCamera(World)?.Get<PageMainGame>()?.ButtonUploadVideo(butShareVideo);
        }
    }

    /// <summary>A tap around the panel declines, while the offer stands (not while the dialog closes after paying).</summary>
    public void PanelOutsideClick()
    {
        if (!mesShow)
        {
            return;
        }

        mesShow = false;
        GameObject.SetActive(false);
        SaveMeDecline.Decline();
    }

    protected override void OnFixedStep()
    {
        if (!mesShow)
        {
            return;
        }

        if (tunTime < totalTime)
        {
            tunTime++;
            SetFill(1f - ((float)tunTime / totalTime));
            return;
        }

        mesShow = false;
        GameObject.SetActive(false);
        SaveMeDecline.Decline();
    }

    private void SetFill(float amount)
    {
        if (iconCooldown != null)
        {
            iconCooldown.FillAmount = amount;
        }
    }
}
