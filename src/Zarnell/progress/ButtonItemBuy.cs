using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// A run-screen button that spends one stored head start (the hoverbike bought in the shop) or score booster.
/// The head start also ends the first-run tutorial at its last step.
/// </summary>
public sealed class ButtonItemBuy : Script, IItemBuyButton
{
    private const int LastGuideStep = 5;

    public string codeItem { get; set; } = "";

    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        switch (codeItem)
        {
            case "headStart":
                SpendHeadStart();
                break;
            case "scoreBooster":
                SpendScoreBooster();
                break;
        }
    }

    /// <summary>Hides the tutorial and lets the main screen show the missions and the challenge.</summary>
    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        RunnerOutsideCalls.ShowMissionsChallenge();
    }

    private void SpendHeadStart()
    {
        if (!Modules.allowUseHoverbike)
        {
            // The runner looks for a ceiling every half second; a press just after one cleared asks again now.
            Modules.mainCharacter?.Get<HeroController>()?.CheckCeintBlock();
            if (!Modules.allowUseHoverbike)
            {
                return;
            }
        }

        if (Modules.gameGuide == "YES")
        {
            if (Modules.stepGuide != LastGuideStep)
            {
                return;
            }

            Modules.stepGuide = LastGuideStep + 1;
            HeroController.ShowGuideText(AllLanguages.playBeginMove);
            if (Modules.GetChildGameObject(Modules.panelGameGuide, "IconItemBuy")?.Get<Image>() is { } icon)
            {
                icon.Enabled = false;
            }

            Modules.gameGuide = "NO";
            Modules.SaveGameGuide();

            // The button stays in place (shrunk) when it closes itself at its last head start, so its call still runs.
            Defer(nameof(RemoveGuide), 1f);
        }

        if (Modules.totalHeadStart < 1)
        {
            return;
        }

        Modules.totalHeadStart -= 1;
        Modules.SaveHeadStart();
        ShowCount(Modules.totalHeadStart);
        Modules.mainCharacter?.Get<HeroController>()?.RunFunctionItem(TypeItems.hoverbike, 0f, true);
    }

    private void SpendScoreBooster()
    {
        if (Modules.gameGuide == "YES" || Modules.totalScoreBooster < 1)
        {
            return;
        }

        Modules.totalScoreBooster -= 1;
        Modules.SaveScoreBooster();
        ShowCount(Modules.totalScoreBooster);
        Modules.mainCharacter?.Get<HeroController>()?.RunFunctionItem(TypeItems.scoreBooster, 0f, true);
    }

    private void ShowCount(int count)
    {
        if (Modules.GetChildGameObject(GameObject, "Number")?.Get<Label>() is { } number)
        {
            number.Text = ScoreText.Count(count);
        }

        if (count == 0)
        {
            GameObject.Get<StateAnimator>()?.SetTrigger("TriClose");
        }
    }
}
