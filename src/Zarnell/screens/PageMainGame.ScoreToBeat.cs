using System.Collections;
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

// The score-to-beat panel of the run: the next opponent, or the player's own best.
public sealed partial class PageMainGame
{
    /// <summary>Largest avatar side in pixels; bigger pictures are cut from their lower-left corner.</summary>
    public const int MaxAvatarSize = 128;

    /// <summary>Once a second from 1 s into the run: shows the panel as soon as opponents are known, at the latest after <see cref="maxTime"/> more checks.</summary>
    public void CheckAvatarEnemy()
    {
        if (Modules.fbHighScore.Count > 0)
        {
            Runtime = 0;
            UpdateAvatarEnemy();
            return;
        }

        Runtime++;
        if (Runtime > maxTime)
        {
            Runtime = 0;
            UpdateAvatarEnemy();
        }
        else
        {
            Defer(nameof(CheckAvatarEnemy), 1f);
        }
    }

    public void UpdateAvatarEnemy()
    {
        if (Modules.startViewOnline)
        {
            Modules.panelViewEnemy?.SetActive(true);
            ScriptCalls.Send(Modules.panelViewEnemy, "RunEffectViewEnemy", "ResetView");
        }
        else
        {
            Modules.panelHighScoreNow?.SetActive(true);
        }

        Modules.totalScoreNow = Modules.totalScore;
        var avatar = Modules.GetChildGameObject(Modules.panelHighScoreNow, "Avatar")?.Get<Image>();
        var text = Modules.GetChildGameObject(Modules.panelHighScoreNow, "TextHighScore")?.Get<Label>();

        var opponents = Modules.fbHighScore.Count;
        if (opponents > 0)
        {
            var last = opponents - 1;
            if (last < Modules.fbAvatarEnemy.Count)
            {
                StartRoutine(LoadImage(Modules.fbAvatarEnemy[last]));
            }

            text?.RichText = false;
            SetText(text, last < Modules.fbNameEnemy.Count ? BidiIsolate.Wrap(Modules.fbNameEnemy[last].ToUpperInvariant()) : "");
            Modules.totalScoreNow = Modules.fbHighScore[last];
        }
        else if (Modules.fbMyAvatar != null)
        {
            avatar?.Sprite = Modules.fbMyAvatar;
            text?.RichText = false;
            SetText(text, BidiIsolate.Wrap(Modules.fbName.ToUpperInvariant()));
        }
        else
        {
            avatar?.Sprite = Modules.iconAvatarNull;
            SetText(text, AllLanguages.playHighScore[Modules.indexLanguage]);
        }
    }

    /// <summary>Fetches an avatar and shows it in the panel's "Avatar"; a failed fetch leaves the picture as it was.</summary>
    public IEnumerator LoadImage(string address)
    {
        using var download = PictureDownloads.Start(address);
        while (!download.IsDone)
        {
            yield return Wait.Seconds(0.1f);
        }

        if (download.Error == null && address != "Null" && download.Picture is { } picture
            && Modules.GetChildGameObject(Modules.panelHighScoreNow, "Avatar")?.Get<Image>() is { } avatar)
        {
            avatar.Sprite = Sprite.FromCorner("Avatar", picture, MaxAvatarSize);
        }
    }
}
