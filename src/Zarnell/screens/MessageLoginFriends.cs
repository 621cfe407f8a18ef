using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The friends log-in: the player's first name and, optionally, a friend's code; the log-in makes or resumes the
/// device's account on our server. Once logged in it shows the player's own code to give to friends.
/// </summary>
public sealed class MessageLoginFriends : Script, IBackHandler
{
    public Label? textTitle;
    public Label? textName;
    public Label? textCode;
    public Label? textYourCode;
    public Label? textButton;
    public TextInput? inputName;
    public TextInput? inputCode;

    public void StartShowMessage()
    {
        int language = Modules.indexLanguage;
        Set(textTitle, AllLanguages.topLoginFacebook[language]);
        Set(textName, AllLanguages.friendsFirstName[language]);
        Set(textCode, AllLanguages.friendsCode[language]);
        Set(textButton, "OK");
        ShowOwnCode();
        if (inputName != null && inputName.Text.Length == 0 && Zarnell.Platform.GameServices.Current.Social.IsLoggedIn)
        {
            inputName.Text = Modules.fbName;
        }

        ScreenObjects.Open(GameObject);
        inputName?.Focus();
    }

    /// <summary>Logs in under the typed name (nothing happens while it is blank) and closes the dialog.</summary>
    public void ButtonLoginClick()
    {
        string name = inputName?.Text.Trim() ?? "";
        if (name.Length == 0 || FacebookController.Instance is not { } facebook)
        {
            inputName?.Focus();
            return;
        }

        facebook.LogIn(name, inputCode?.Text);
        inputCode?.Text = "";
        ScreenObjects.Close(GameObject);
    }

    public void ButtonCloseClick() => ScreenObjects.Close(GameObject);

    public bool HandleBack()
    {
        ButtonCloseClick();
        return true;
    }

    private void ShowOwnCode()
    {
        string code = Zarnell.Platform.GameServices.Current.Social.FriendCode;
        Set(textYourCode, code.Length > 0 ? AllLanguages.friendsYourCode[Modules.indexLanguage] + ": " + code : "");
    }

    private static void Set(Label? label, string text)
    {
        label?.Text = text;
    }
}
