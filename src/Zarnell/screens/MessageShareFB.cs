using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The share dialog the menu's share button opens until the share reward was received: what sharing unlocks,
/// and a button that shares (<see cref="FacebookController.ClickShareFB"/>) and closes.
/// </summary>
public sealed class MessageShareFB : Script, IBackHandler
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    public void StartShowMessage()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuShare);
        LanguageLabel.SetB(textNote, AllLanguages.menuNoteShare);
        LanguageLabel.SetA(textButton, AllLanguages.menuButtonShare);
    }

    public void ButtonShareClick()
    {
        if (FacebookController.Instance is { } facebook)
        {
            facebook.ClickShareFB();
        }

        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        ScreenObjects.Close(GameObject);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    public bool HandleBack()
    {
        ButtonCloseClick();
        return true;
    }
}
