using Zarnell.Engine.Scene;

namespace Zarnell.Locale;

/// <summary>One row of the language list: a click hands the row's language to the list dialog.</summary>
public sealed class ButtonLanguage : Script
{
    public int indexLang;
    public GameObject? listLanguageBox;

    public void ClickButton() => listLanguageBox?.SendMessage(nameof(MessageListLanguage.ChangeLanguage), indexLang);
}
