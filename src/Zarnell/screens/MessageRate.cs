using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>The rate prompt of the menu: a title, a note and one button that opens the store page.</summary>
public sealed class MessageRate : Script
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    /// <summary>The store page (<see cref="Modules.StoreAddress"/>).</summary>
    public static string StoreAddress() => Modules.StoreAddress();

    public void StartShowMessage()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuRate);
        LanguageLabel.SetB(textNote, AllLanguages.menuNoteRate);
        LanguageLabel.SetA(textButton, AllLanguages.menuButtonRate);
    }

    public void ButtonRateClick()
    {
        GameServices.Current.Application.OpenUrl(StoreAddress());
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        ScreenObjects.Close(GameObject);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }
}
