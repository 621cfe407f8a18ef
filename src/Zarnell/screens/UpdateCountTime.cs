using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Screens;

/// <summary>
/// One number of the resume count-down. Its animation calls <see cref="UpdateValueCount"/> once per step (on real
/// time, as the clock is stopped): 3, 2, 1, and on reaching 0 the clock restarts, the count-down dialog hides and
/// the number removes itself.
/// </summary>
public sealed class UpdateCountTime : Script
{
    public GameObject? parentMe;
    public int timeBegin = 3;
    public Label? myText;

    public void UpdateValueCount()
    {
        if (IsRemoved || GameObject.IsDestroyPending)
        {
            return;
        }

        timeBegin -= 1;
        ShowValue();
        if (timeBegin > 0)
        {
            return;
        }

        Clock.TimeScale = 1f;
        parentMe?.SetActive(false);
        World.Destroy(GameObject);
    }

    /// <summary>Shows <see cref="timeBegin"/>.</summary>
    public void ShowValue()
    {
        if (myText != null)
        {
            myText.Text = ScoreText.Count(timeBegin);
        }
    }

    protected override void OnCreated()
    {
        myText = GameObject.Get<Label>() ?? myText;
        ShowValue();
    }
}
