using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The resume count-down after a pause: "Resume in" and a number made from the template the pause dialog gives
/// (<see cref="effectTimeShow"/>); the number counts itself down on real time and restarts the clock at 0.
/// </summary>
public sealed class MessageTimeCount : Script
{
    public GameObject? effectTimeShow;
    public Vector3 pointShow = new(0f, -35f, 0f);
    public int numberBegin = 3;
    public Label? textStartIn;

    public void StartCount()
    {
        LanguageLabel.SetA(textStartIn, AllLanguages.playStartIn);
        if (effectTimeShow == null)
        {
            return;
        }

        var number = World.Copy(effectTimeShow, Transform);
        number.Transform.LocalRotation = Quaternion.Identity;
        if (number.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(pointShow.X, pointShow.Y);
        }
        else
        {
            number.Transform.LocalPosition = pointShow;
        }

        var counter = number.Get<UpdateCountTime>();
        if (counter != null)
        {
            counter.parentMe = GameObject;
            counter.timeBegin = numberBegin;
        }

        number.SetActive(true);
        counter?.ShowValue();
    }
}
