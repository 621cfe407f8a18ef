/*
 * Switches a button between two looks: Enable and Disable each hand their pair of colours to
 * Apply, which sets whether the button reacts and tints the parts that are assigned.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Screens;

/// <summary>The enabled and disabled look of a button; switching it also switches whether the button reacts.</summary>
public sealed class ButtonStatus : Script
{
    public Image? myBackground;
    public Label? myText;
    public Image? myIcon;
    public Color enableColorBackground = Color.White;
    public Color disableColorBackground = new(0.6f, 0.6f, 0.6f);
    public Color enableColorText = Color.White;
    public Color disableColorText = new(0.85f, 0.85f, 0.85f);

    public void Enable() => Apply(true, enableColorBackground, enableColorText);

    public void Disable() => Apply(false, disableColorBackground, disableColorText);

    private void Apply(bool interactable, Color background, Color text)
    {
        // Looked up on this same object at each call; without a Button only the colours change.
        if (GameObject.Get<Button>() is { } button)
        {
            button.Interactable = interactable;
        }

        if (myBackground != null)
        {
            myBackground.Color = background;
        }

        if (myText != null)
        {
            myText.Color = text;
        }

        // The icon shares the text colour, so by default it dims to 0.85, not to the background's
        // 0.6.
        if (myIcon != null)
        {
            myIcon.Color = text;
        }
    }
}
