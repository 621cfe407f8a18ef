using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The race's result dialog. The run's coins and a new best are booked as soon as it shows, so that closing the
/// game on the result screen loses neither; OK then goes back to the menu.
/// </summary>
public sealed class MessageResultOnline : Script, IBackHandler
{
    public Label? textHeader;
    public Label? textButton;
    public Label? textTitle;
    public Label? textCoins;

    /// <summary>The run's coins and score are booked (once per result).</summary>
    public bool Booked { get; private set; }

    public void ShowMessageBox(bool win, string title, int coins)
    {
        if (textButton != null)
        {
            textButton.Text = AllLanguages.playBonusButton[Modules.indexLanguage];
            if (Modules.indexLanguage < AllLanguages.listFontLangA.Count)
            {
                textButton.Font = AllLanguages.listFontLangA[Modules.indexLanguage];
            }
        }

        LanguageLabel.SetA(textHeader, AllLanguages.menuOnline);
        if (win && title.Length > 0)
        {
            textTitle?.Text = title;
        }
        else
        {
            LanguageLabel.SetA(textTitle, win ? AllLanguages.playYouWin : AllLanguages.playYouLose);
        }

        int earned = Modules.coinPlayer + (win ? coins : 0);
        textCoins?.Text = "+" + earned.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Booked = false;
        BookRun();
    }

    public void ButtonOkayClick()
    {
        Modules.CheckShowAds();
        Modules.UpdateIndexRunTerrain();
        BookRun();
        if (GameObject.Get<Zarnell.Engine.Animation.StateAnimator>() != null)
        {
            ScreenObjects.Close(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }

        Modules.autoTapPlay = false;
        ScreenObjects.MainCamera(World)?.Get<PageMainGame>()?.ResetGame();
    }

    /// <summary>The back key answers as OK does.</summary>
    public bool HandleBack()
    {
        ButtonOkayClick();
        return true;
    }

    private void BookRun()
    {
        if (Booked)
        {
            return;
        }

        Booked = true;
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            Modules.SaveScore();
        }

        Modules.totalCoin += Modules.coinPlayer;
        Modules.coinPlayer = 0;
        Modules.SaveCoin();
    }
}
