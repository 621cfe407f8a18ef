using System.Globalization;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The invite dialog: the note with the coins a friend brings, the player's friend code, and a button that sends
/// the invitation (<see cref="FacebookController.ClickInviteFB"/>) and closes. Opening it also collects the friends
/// who accepted since last asked, and shows what they paid.
/// </summary>
public sealed class MessageInviteFB : Script, IBackHandler
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;
    public Label? textYourCode;

    /// <summary>The band around the player's code, hidden before the log-in (the invite button then opens it).</summary>
    public GameObject? panelYourCode;
    public Label? textReward;

    private (IReadOnlyList<string> Friends, int Coins)? shownReward;

    public void StartShowMessage()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuInvite);
        LanguageLabel.SetB(textNote, AllLanguages.menuNoteInvite);
        LanguageLabel.SetA(textButton, AllLanguages.menuButtonInvite);
        string code = GameServices.Current.Social.FriendCode;
        textYourCode?.Text = code.Length > 0 ? AllLanguages.friendsYourCode[Modules.indexLanguage] + ": " + code : "";
        panelYourCode?.SetActive(code.Length > 0);
        if (FacebookController.Instance is { } facebook)
        {
            shownReward = facebook.lastInviteReward;
            textReward?.Text = "";
            facebook.ClaimInvites();
        }
    }

    public void ButtonInviteClick()
    {
        ButtonCloseClick();
        FacebookController.Instance?.ClickInviteFB();
    }

    public void ButtonCloseClick()
    {
        ScreenObjects.Close(GameObject);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>The friends whose acceptance was just paid: their names and the coins.</summary>
    public void RewardInviteFB((IReadOnlyList<string> Friends, int Coins) reward)
    {
        shownReward = reward;
        if (textReward == null)
        {
            return;
        }

        textReward.RichText = false;
        textReward.Text = AllLanguages.friendsInviteReward[Modules.indexLanguage] + " "
            + string.Join(", ", reward.Friends.Select(BidiIsolate.Wrap)) + "  +" + reward.Coins.ToString(CultureInfo.InvariantCulture);
    }

    public bool HandleBack()
    {
        ButtonCloseClick();
        return true;
    }

    // A payment that lands while the dialog is open shows at once.
    protected override void OnFrame()
    {
        if (FacebookController.Instance?.lastInviteReward is { } reward && !reward.Equals(shownReward))
        {
            RewardInviteFB(reward);
        }
    }
}
