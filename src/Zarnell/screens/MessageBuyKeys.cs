using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// Opened by the save-me dialog when the keys do not pay for the continue: it shows the price and the keys owned
/// (labels of the main screen) and offers a retry with the keys owned now, or cancel, which declines the save-me.
/// Both close the dialog at once.
/// </summary>
public sealed class MessageBuyKeys : Script
{
    /// <summary>Fills the "NEED KEYS:" line with this continue's price and the keys owned.</summary>
    public void StartShowMessage()
    {
        var screen = MainScreen();
        screen?.UpdateNeedKeys(Modules.ContinueCost());
        screen?.UpdateKeys();
    }

    /// <summary>Retries the continue; when the keys still do not suffice it declines, like cancel.</summary>
    public void ButtonApply()
    {
        if (Modules.HandleReborn())
        {
            // The continue plays its own sound.
            GameObject.SetActive(false);
            return;
        }

        SaveMeDecline.Decline();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject.SetActive(false);
    }

    public void ButtonCancel()
    {
        SaveMeDecline.Decline();
        GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    private PageMainGame? MainScreen() => ScreenObjects.MainCamera(World)?.Get<PageMainGame>();
}
