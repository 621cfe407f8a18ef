using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// Receiver of a dialog's animation events: the closing clip's last event hides the dialog, and an opening clip
/// may play the dialog sound.
/// </summary>
public sealed class DeactiveMessageBox : Script
{
    /// <summary>Hides the dialog object and takes it off the dialog stack (the last event of its closing animation).</summary>
    public void DeactiveBox()
    {
        DialogStack.Of(World).Pop(GameObject);
        GameObject.SetActive(false);
    }

    /// <summary>Plays the dialog sound (silent while sound effects are off).</summary>
    public void PlayAudioShow() => Modules.PlayAudioClipFree(Modules.audioShowMessage, false);
}
