using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>The first-time bonus dialog (opened by <see cref="Modules.ShowBonusFirst"/>): its one button ends the run.</summary>
public sealed class MessageBonusFirst : Script
{
    public void ButtonCloseBox()
    {
        GameObject.SetActive(false);
        Modules.HandleGameOver();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }
}
