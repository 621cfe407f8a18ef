using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The controller of a screen container whose screen is not built yet (the hero and the shop): it shows the
/// screen's title and a way home, so a button or a follow-up that leads here never leaves the player stuck. Home
/// (its button or the back key) goes back to the menu as the leaderboard's home does.
/// </summary>
public sealed class ComingScreen : Script, IBackHandler
{
    /// <summary>The screen's title, one text per language.</summary>
    public IReadOnlyList<string> title = [];

    public Label? textTitle;

    public Label? textHome;

    /// <summary>The container this screen is the controller of (the parent of its camera).</summary>
    public GameObject? container;

    /// <summary>The labels in the current language.</summary>
    public void ChangeAllLanguage()
    {
        if (Modules.indexLanguage < title.Count)
        {
            LanguageLabel.SetA(textTitle, title);
        }

        LanguageLabel.SetA(textHome, AllLanguages.playGoHome);
    }

    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Modules.containMainGame?.SetActive(true);
        container?.SetActive(false);
        if (Modules.statusGame == StatusGame.over)
        {
            Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")?.Get<PageMainGame>()?.ResetGame();
        }
    }

    public bool HandleBack()
    {
        ButtonGoHomeClick();
        return true;
    }

    // Shown again after a language change on another screen: the labels follow.
    protected override void OnEnabled() => ChangeAllLanguage();
}
