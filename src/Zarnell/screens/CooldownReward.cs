using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// A free-reward dialog of the menu: a rewarded video pays a key or hoverboards, at most once per
/// <see cref="secondsCooldown"/> seconds. The wait is measured from the date-time stored under the reward's prefix,
/// so it survives restarts; a tap on the video button starts the wait again whether or not the video then plays.
/// A device clock set back before that time (a daylight-saving change, a trip west) starts the wait again from
/// now; the player's keys and hoverboards stay as they are.
/// </summary>
public abstract class CooldownReward : Script
{
    public int secondsCooldown = 15;
    public Image? runProgress;
    public Label? textNumMenu;
    public GameObject? messageBox;
    public bool allowClick = false;
    public Label? textTitle;
    public Label? textInfo;
    public Label? textStatus;

    /// <summary>Prefix of the stored date-time of the last reward ("GetKey", "GetSkis").</summary>
    protected abstract string TimePrefix { get; }

    /// <summary>What the video pays, as <see cref="Modules.itemBonusViewAds"/> names it.</summary>
    protected abstract string RewardName { get; }

    protected abstract IReadOnlyList<string> TitleText { get; }

    protected abstract IReadOnlyList<string> NoteText { get; }

    /// <summary>Fills the dialog and starts the status update, at once and then every second.</summary>
    public void ShowMessageBox()
    {
        LanguageLabel.SetA(textTitle, TitleText);
        LanguageLabel.SetB(textInfo, NoteText);
        var ready = runProgress != null && runProgress.FillAmount >= 1f;
        LanguageLabel.SetA(textStatus, ready ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait);

        // Opened again while still updating: one update loop, not two.
        CancelDeferred(nameof(UpdateTime));
        DeferRepeating(nameof(UpdateTime), 0f, 1f);
    }

    public void UpdateTime()
    {
        var elapsed = (GameServices.Current.Device.LocalNow - Modules.LoadOldDateTime(TimePrefix)).TotalSeconds;
        if (elapsed < 0d)
        {
            Modules.SaveNewDateTime(TimePrefix);
            elapsed = 0d;
        }

        var progress = elapsed / secondsCooldown;
        allowClick = progress >= 1d;
        SetStatus(allowClick ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait);
        if (runProgress != null)
        {
            runProgress.FillAmount = allowClick ? 1f : (float)progress;
        }
    }

    /// <summary>Asks for a rewarded video once the wait is over; the wait starts again with the tap.</summary>
    public void ButtonViewAdsClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!allowClick)
        {
            return;
        }

        Modules.SaveNewDateTime(TimePrefix);
        Modules.itemBonusViewAds = RewardName;

        // At once, so a second tap before the next update finds the wait running.
        UpdateTime();
        if (ADSController.Instance is { } ads)
        {
            ads.RequestRewardBasedVideo(true, CallReward);
        }
        else
        {
            ScriptCalls.Unreached(nameof(ADSController) + ".RequestRewardBasedVideo");
        }
    }

    /// <summary>The video's outcome: only a video watched to the end pays.</summary>
    public void CallReward(bool watched)
    {
        if (watched)
        {
            Modules.RewardKeysSkis();
            // The menu's counters take the reward now, not at their next check.
            ScreenObjects.MainCamera(World)?.Get<PageMainGame>()?.EffectAddSkisKeys();
        }
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelDeferred(nameof(UpdateTime));
        ScreenObjects.Close(messageBox);
    }

    // The status line changes its text only; its font was set when the dialog opened.
    private void SetStatus(IReadOnlyList<string> key)
    {
        if (textStatus != null)
        {
            textStatus.Text = LanguageLabel.Text(key);
        }
    }
}
