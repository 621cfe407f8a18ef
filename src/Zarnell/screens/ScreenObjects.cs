using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>How screens reach the objects they share: the main camera (the main screen's home) and dialogs.</summary>
public static class ScreenObjects
{
    /// <summary>The object of the camera shown on screen, which carries the main screen's controller and the music.</summary>
    public static GameObject? MainCamera(World world) => world.Rendering.MainCamera?.GameObject;

    /// <summary>Fires <paramref name="trigger"/> on the object's animator; an object without one is skipped.</summary>
    public static void Trigger(GameObject? dialog, string trigger) => dialog?.Get<StateAnimator>()?.SetTrigger(trigger);

    /// <summary>Shows a dialog on top of the dialog stack and fires its opening trigger, as every opener does.</summary>
    public static void Open(GameObject? dialog)
    {
        if (Show(dialog) is { } shown)
        {
            Trigger(shown, DialogTriggers.Open);
        }
    }

    /// <summary>Shows a dialog on top of the dialog stack without an opening animation (the resume count-down).</summary>
    public static GameObject? Show(GameObject? dialog)
    {
        if (dialog == null)
        {
            return null;
        }

        dialog.SetActive(true);
        DialogStack.Of(dialog.World).Push(dialog);
        return dialog;
    }

    /// <summary>Fires the dialog's closing trigger; the closing animation's last event hides it and takes it off the stack.</summary>
    public static void Close(GameObject? dialog) => Trigger(dialog, DialogTriggers.Close);
}
