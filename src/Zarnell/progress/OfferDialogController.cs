using System.Collections;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// What the missions and challenge dialogs share: the day's text downloaded from the score service, checked,
/// offered with Apply (or taken at once while the start's automatic acceptance holds), accepted or dropped with
/// Cancel, and the empty state when there is nothing to offer. Whether a text is accepted is kept as a flag, so
/// the button's label in any language never decides what a press does. At most one download is out at a time.
/// The controller sits on the main screen's camera object, which is shown while the menu is, so its download runs
/// while the dialog itself is hidden; the dialog's root answers the back key (<see cref="OfferDialogBackKey"/>).
/// </summary>
public abstract class OfferDialogController : Script
{
    public GameObject? messageBox;
    public GameObject? parentContent;
    public Image? imageButApplyCancel;
    public Color colorApply = new(0.27f, 0.72f, 0.35f, 1f);
    public Color colorCancel = new(0.86f, 0.33f, 0.29f, 1f);
    public Label? textApplyCancel;
    public Label? textTitle;
    public Label? textInfo;
    public Label? textNote;
    public Label? textNoContent;
    public float requestTime = 0.1f;
    public float maxTime = 10f;

    private Routine? download;

    /// <summary>True while a text is accepted (the button offers Cancel).</summary>
    public bool IsAccepted { get; private set; }

    /// <summary>True while a download is out.</summary>
    public bool IsDownloading => download is { IsDone: false };

    /// <summary>The accepted text (<c>Modules.dataMissionsUse</c> or <c>dataChallengeUse</c>).</summary>
    protected abstract string AcceptedText { get; set; }

    /// <summary>The downloaded text on offer.</summary>
    protected abstract string OfferedText { get; set; }

    /// <summary>The text of the last completed one.</summary>
    protected abstract string OldText { get; }

    /// <summary>True on the day's first start until one is completed.</summary>
    protected abstract bool NewDay { get; }

    protected abstract bool AutoAccept { get; set; }

    protected abstract string Link { get; }

    protected abstract string TableKey { get; }

    protected abstract IReadOnlyList<string> TitleKey { get; }

    protected abstract IReadOnlyList<string> InfoKey { get; }

    protected abstract IReadOnlyList<string> NoteKey { get; }

    protected abstract IReadOnlyList<string> NoContentKey { get; }

    /// <summary>Whether a trimmed text is one the game can count and pay.</summary>
    protected abstract bool Reads(string text);

    protected abstract void StoreAccepted();

    protected abstract void ResetCounters();

    /// <summary>Shows a text's content in the dialog.</summary>
    public abstract void SetValueContent(string text);

    /// <summary>Prepares the dialog for the menu: the accepted text, or a download of the day's one.</summary>
    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages)
        {
            UpdateLanguage();
        }

        HandleFailLoad();
        if (AcceptedText.Length > 0 && !Reads(AcceptedText))
        {
            // A stored text that no longer reads (a damaged store, an item list that changed) is none.
            AcceptedText = "";
            StoreAccepted();
        }

        if (AcceptedText.Length > 0)
        {
            AutoAccept = false;
            ShowContent(AcceptedText);
            ShowAccepted(true);
            ResetCounters();
            return;
        }

        StartDownload();
    }

    public void UpdateLanguage()
    {
        LanguageLabel.SetA(textTitle, TitleKey);
        LanguageLabel.SetB(textInfo, InfoKey);
        LanguageLabel.SetB(textNote, NoteKey);
        LanguageLabel.SetA(textNoContent, NoContentKey);
        LanguageLabel.SetA(textApplyCancel, IsAccepted ? AllLanguages.menuCancel : AllLanguages.menuApply);
    }

    public void ButtonApplyCancelClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (IsAccepted)
        {
            ShowAccepted(false);
            AcceptedText = "";
            StoreAccepted();
            StartDownload();
        }
        else if (textNoContent?.GameObject.ActiveSelf == true)
        {
            ButtonCloseClick();
        }
        else
        {
            Accept();
        }
    }

    public void ButtonCloseClick()
    {
        StoreAccepted();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ScreenObjects.Close(messageBox ?? GameObject);
    }

    /// <summary>The empty state: nothing to offer, Apply closes the dialog.</summary>
    public void HandleFailLoad()
    {
        ShowAccepted(false);
        textNoContent?.GameObject.SetActive(true);
        parentContent?.SetActive(false);
    }

    /// <summary>Accepts the text on offer.</summary>
    protected void Accept()
    {
        if (!Reads(OfferedText))
        {
            HandleFailLoad();
            return;
        }

        ShowAccepted(true);
        AcceptedText = OfferedText;
        StoreAccepted();
        ResetCounters();
        AutoAccept = false;
    }

    /// <summary>The download: post, poll every <see cref="requestTime"/> up to <see cref="maxTime"/>, then check the answer.</summary>
    protected IEnumerator Download()
    {
        var request = GameServices.Current.Leaderboards.ReadRecord(Link, TableKey);
        var elapsed = 0f;
        while (!request.IsDone && elapsed < maxTime)
        {
            yield return Wait.Seconds(requestTime);
            elapsed += requestTime;
        }

        yield return Wait.Until(() => request.IsDone);
        var text = request.Succeeded ? request.Body.Trim() : "";
        if (!Reads(text) || (!NewDay && text == OldText))
        {
            HandleFailLoad();
            yield break;
        }

        OfferedText = text;
        ShowContent(text);
        ShowAccepted(false);
        if (AutoAccept)
        {
            Accept();
        }
    }

    private void StartDownload()
    {
        if (!IsDownloading)
        {
            download = StartRoutine(Download());
        }
    }

    private void ShowContent(string text)
    {
        textNoContent?.GameObject.SetActive(false);
        parentContent?.SetActive(true);
        SetValueContent(text);
    }

    private void ShowAccepted(bool accepted)
    {
        IsAccepted = accepted;
        LanguageLabel.SetA(textApplyCancel, accepted ? AllLanguages.menuCancel : AllLanguages.menuApply);
        if (imageButApplyCancel != null)
        {
            imageButApplyCancel.Color = accepted ? colorCancel : colorApply;
        }
    }
}
