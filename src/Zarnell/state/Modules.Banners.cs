using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;

namespace Zarnell.State;

// The in-run banners: the race result and the bonus road. Each panel's second child holds its labels; the
// panel's own animation plays the banner and hides the panel at its end.
public static partial class Modules
{
    private static readonly Color BannerGreen = Color.FromBytes(0, 255, 0);
    private static readonly Color BannerRed = Color.FromBytes(255, 0, 0);
    private static readonly Color BannerOrange = Color.FromBytes(255, 150, 0);

    /// <summary>
    /// The race result: kind 0 a win, 1 a loss (any other kind keeps the title as it is). A bonus of at least 1
    /// with a title shows two coin lines and pays the coins; otherwise only the title shows. The coins are paid
    /// even when the banner is missing from the scene: a missing label must not cost the player a win's bonus.
    /// </summary>
    public static void ShowMessageWinLose(int typeMessage, string textTitle, int valueBonus)
    {
        var lines = valueBonus >= 1 && !string.IsNullOrEmpty(textTitle);
        if (lines)
        {
            totalCoin += valueBonus;
            SaveCoin();
        }

        if (panelTextEffectWinLose is not { IsDestroyed: false } panel || BannerLabels(panel, 3) is not { } labels)
        {
            return;
        }

        panel.SetActive(true);
        var title = labels[0];
        switch (typeMessage)
        {
            case 0:
                SetEndColor(title, BannerGreen);
                title.Text = LanguageLabel.Text(AllLanguages.playYouWin);
                break;
            case 1:
                SetEndColor(title, BannerRed);
                title.Text = LanguageLabel.Text(AllLanguages.playYouLose);
                break;
            default:
                break;
        }

        SetFontA(title);
        labels[1].GameObject.SetActive(lines);
        labels[2].GameObject.SetActive(lines);
        if (lines)
        {
            LanguageLabel.Set(labels[1], textTitle, LanguageLabel.FontA);
            LanguageLabel.Set(labels[2], "+" + ScoreText.Count(valueBonus) + " " + LanguageLabel.Text(AllLanguages.playCoins), LanguageLabel.FontA);
        }

        panel.Get<StateAnimator>()?.PlayState(BannerStates.WinLoseRun);
    }

    /// <summary>
    /// The two-line banner of the bonus road (kind 2; 0 and 1 are its win and lose forms). A win or lose banner
    /// still on screen is not replaced.
    /// </summary>
    public static void ShowMessageBonusRoad(int typeMessage)
    {
        if (panelTextEffectBonus is not { IsDestroyed: false } panel || BannerLabels(panel, 2) is not { } labels)
        {
            return;
        }

        if (panel.ActiveInHierarchy && oldTypeMessage is 0 or 1)
        {
            return;
        }

        panel.SetActive(true);
        var (color, top, down) = typeMessage switch
        {
            1 => (BannerRed, AllLanguages.playLoseTop, AllLanguages.playLoseDown),
            0 => (BannerGreen, AllLanguages.playWinTop, AllLanguages.playWinDown),
            _ => (BannerOrange, AllLanguages.playBonus, AllLanguages.playRoad),
        };
        SetEndColor(labels[0], color);
        SetEndColor(labels[1], color);
        LanguageLabel.SetA(labels[0], top);
        LanguageLabel.SetA(labels[1], down);
        panel.Get<StateAnimator>()?.PlayState(BannerStates.BonusRoadRun);
        oldTypeMessage = typeMessage;
    }

    /// <summary>The first <paramref name="count"/> labels under the panel's second child, or null when the panel lacks them.</summary>
    private static Label[]? BannerLabels(GameObject panel, int count)
    {
        if (panel.Transform.ChildCount < 2)
        {
            return null;
        }

        var holder = panel.Transform.GetChild(1);
        if (holder.ChildCount < count)
        {
            return null;
        }

        var labels = new Label[count];
        for (var i = 0; i < count; i++)
        {
            if (holder.GetChild(i).GameObject.Get<Label>() is not { } label)
            {
                return null;
            }

            labels[i] = label;
        }

        return labels;
    }

    private static void SetEndColor(Label label, Color color)
    {
        if (label.GameObject.Get<Gradient>() is { } gradient)
        {
            gradient.EndColor = color;
        }
    }

    private static void SetFontA(Label label)
    {
        if (LanguageLabel.FontA is { } font)
        {
            label.Font = font;
        }
    }
}
