using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>Plays the bonus-text sound each time its object is shown (banners).</summary>
public sealed class PlayAudioOnEnable : Script
{
    protected override void OnEnabled() => Modules.PlayAudioClipFree(Modules.audioBonusText, false);
}
