using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Locale;

/// <summary>
/// The language list dialog, opened from the settings. It lists every supported language, each name in its own
/// font, and a choice is stored at once and re-applied to the settings dialog, the pause dialog and the main
/// screen before the list closes.
/// </summary>
public sealed class MessageListLanguage : Script, IBackHandler
{
    public const string TemplateName = "Item";

    public GameObject? settingBox;
    public GameObject? pauseBox;
    public GameObject? contentList;
    public Label? textTitle;

    /// <summary>Builds the rows afresh: the template row "Item" is the first language, copies follow for the others.</summary>
    public void StartShowMessage()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuLanguage);
        if (contentList == null)
        {
            return;
        }

        var list = contentList.Transform;
        var template = list.Find(TemplateName)?.GameObject;
        for (var c = 0; c < list.ChildCount; c++)
        {
            var child = list.GetChild(c).GameObject;
            if (child.Name != TemplateName)
            {
                World.Destroy(child);
            }
        }

        if (template == null)
        {
            return;
        }

        for (var i = 0; i < AllLanguages.listSupport.Count; i++)
        {
            if (!AllLanguages.listSupport[i])
            {
                continue;
            }

            var row = i == 0 ? template : World.Copy(template, Vector3.Zero, Quaternion.Identity, list);
            FillRow(row, i);
        }
    }

    /// <summary>Makes <paramref name="indexLang"/> the language, stores it, refreshes the open screens and closes the list.</summary>
    public void ChangeLanguage(int indexLang)
    {
        Modules.indexLanguage = indexLang;
        Modules.SaveSettingValue();
        settingBox?.Get<MessageSetting>()?.StartShowMessage();
        pauseBox?.SendMessage("UpdateLanguages");
        ScreenObjects.MainCamera(World)?.SendMessage("ChangeAllLanguage");
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        ScreenObjects.Close(GameObject);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>The back key closes the list.</summary>
    public bool HandleBack()
    {
        CloseListLanguage();
        return true;
    }

    private void FillRow(GameObject row, int index)
    {
        // A row without an icon for its language keeps the template's picture.
        if (row.Transform.Find("Avatar")?.GameObject.Get<Image>() is { } avatar && index < AllLanguages.listIconLang.Count)
        {
            avatar.Sprite = AllLanguages.listIconLang[index];
        }

        if (row.Transform.Find("Name")?.GameObject.Get<Label>() is { } name)
        {
            LanguageLabel.Set(name, AllLanguages.listLanguage[index], LanguageLabel.At(AllLanguages.listFontLangA, index));
        }

        if (row.Get<ButtonLanguage>() is { } button)
        {
            button.indexLang = index;
            button.listLanguageBox = GameObject;
        }
    }
}
