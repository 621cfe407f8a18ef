using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The friends dialog: before the log-in it asks the player's first name and, optionally, a friend's code (the
/// log-in makes or resumes the device's account on our server); once logged in it is where a friend's code is
/// added, and it shows the player's own code to give to friends. A typed code keeps the dialog open to tell how it
/// went: the friend's name, or why the code was refused.
/// </summary>
public sealed class MessageLoginFriends : Script, IBackHandler
{
    private static readonly Zarnell.Engine.Color StatusAdded = Zarnell.Engine.Color.FromHex("#2E8B57");
    private static readonly Zarnell.Engine.Color StatusRefused = Zarnell.Engine.Color.FromHex("#C0392B");

    public Label? textTitle;
    public Label? textName;
    public Label? textCode;
    public Label? textYourCode;
    public Label? textStatus;
    public Label? textButton;
    public TextInput? inputName;
    public TextInput? inputCode;

    /// <summary>The answer to the last friend's code came back (for tests and the status line).</summary>
    public bool? lastCodeAdded;

    private int asked;

    public void StartShowMessage()
    {
        int language = Modules.indexLanguage;
        bool loggedIn = GameServices.Current.Social.IsLoggedIn;
        Set(textTitle, loggedIn ? AllLanguages.friendsAdd[language] : AllLanguages.topLoginFacebook[language]);
        Set(textName, AllLanguages.friendsFirstName[language]);
        Set(textCode, AllLanguages.friendsCode[language]);
        Set(textButton, "OK");
        Set(textStatus, "");
        lastCodeAdded = null;
        ShowOwnCode();
        if (inputName != null && inputName.Text.Length == 0 && loggedIn)
        {
            inputName.Text = Modules.fbName;
        }

        ScreenObjects.Open(GameObject);

        // Logged in, the code is what the player came for.
        (loggedIn ? inputCode : inputName)?.Focus();
    }

    /// <summary>
    /// Logs in (or renames) under the typed name; nothing happens while it is blank. Without a friend's code the
    /// dialog closes; with one it stays open until the code's answer is shown.
    /// </summary>
    public void ButtonLoginClick()
    {
        string name = inputName?.Text.Trim() ?? "";
        if (name.Length == 0 || FacebookController.Instance is not { } facebook)
        {
            inputName?.Focus();
            return;
        }

        string code = inputCode?.Text.Trim() ?? "";
        if (code.Length == 0)
        {
            facebook.LogIn(name);
            ScreenObjects.Close(GameObject);
            return;
        }

        int thisCode = ++asked;
        Set(textStatus, AllLanguages.menuWaitMoment[Modules.indexLanguage]);
        facebook.LogIn(name, code, (added, line) =>
        {
            if (thisCode == asked && !GameObject.IsDestroyed)
            {
                ShowCodeAnswer(added, line);
            }
        });
    }

    public void ButtonCloseClick()
    {
        asked++;
        ScreenObjects.Close(GameObject);
    }

    public bool HandleBack()
    {
        ButtonCloseClick();
        return true;
    }

    private void ShowCodeAnswer(bool added, string line)
    {
        lastCodeAdded = added;
        if (textStatus != null)
        {
            textStatus.RichText = false;
            textStatus.Color = added ? StatusAdded : StatusRefused;
            textStatus.Text = line;
        }

        if (added)
        {
            inputCode?.Text = "";
        }

        Set(textTitle, AllLanguages.friendsAdd[Modules.indexLanguage]);
        ShowOwnCode();
    }

    private void ShowOwnCode()
    {
        string code = GameServices.Current.Social.FriendCode;
        Set(textYourCode, code.Length > 0 ? AllLanguages.friendsYourCode[Modules.indexLanguage] + ": " + code : "");
    }

    private static void Set(Label? label, string text)
    {
        label?.Text = text;
    }
}
