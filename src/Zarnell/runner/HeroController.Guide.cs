/*
 * Moves the first-run tutorial on as the player makes the swipe it asks for. The swipe methods
 * call AdvanceGuide after accepting a move, so a refused or queued swipe does not count; it then
 * shows the text and arrow for the next step.
 */
using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Runner;

// The first-run tutorial steps the swipes advance.
public sealed partial class HeroController
{
    /// <summary>The next tutorial step when the accepted swipe is the one the guide waits for (0 left, 1 right, 2 up, 3 down).</summary>
    private void AdvanceGuide(int swipe)
    {
        if (Modules.gameGuide != "YES" || Modules.stepGuide != swipe)
        {
            return;
        }

        // The texts below belong to the new step: swipe 0 (left) sets step 1 and asks for a right
        // swipe with the arrow at 180. Swipe 3 sets step 4, which no swipe matches, and NaN stands
        // for no arrow.
        Modules.stepGuide = swipe + 1;
        var (texts, arrowAngle) = swipe switch
        {
            0 => (AllLanguages.playSwipeRight, 180f),
            1 => (AllLanguages.playSwipeUp, 270f),
            2 => (AllLanguages.playSwipeDown, 90f),
            _ => (AllLanguages.playUseHoverboard, float.NaN),
        };
        var panel = Modules.panelGameGuide;
        var label = Modules.GetChildGameObject(panel, "TextGuide")?.Get<Label>();
        if (label != null)
        {
            var language = Modules.indexLanguage;
            // Texts and fonts are checked against their own list lengths; a language index outside
            // one leaves that part of the label as it was.
            if (language >= 0 && language < texts.Count)
            {
                label.Text = KeyHints.For(texts, language);
            }

            if (language >= 0 && language < AllLanguages.listFontLangA.Count)
            {
                label.Font = AllLanguages.listFontLangA[language];
            }
        }

        var arrow = Modules.GetChildGameObject(panel, "ArrowGuide");
        if (arrow == null)
        {
            return;
        }

        if (float.IsNaN(arrowAngle))
        {
            arrow.SetActive(false);
        }
        else
        {
            var e = arrow.Transform.LocalEulerAngles;
            arrow.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, arrowAngle);
        }
    }

    public void RemoveGuide()
    {
        // A missing panel is skipped, and the missions are still shown.
        Modules.panelGameGuide?.SetActive(false);
        RunnerOutsideCalls.ShowMissionsChallenge();
    }
}
