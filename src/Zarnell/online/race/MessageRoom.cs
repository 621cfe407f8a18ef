using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// A lobby room: who is in it and, on the room's master, kick and start (start once two are in). The close button
/// leaves the room; for the master that ends it, since the other player then leaves too.
/// </summary>
public sealed class MessageRoom : Script, IBackHandler
{
    public Label? textTitle;
    public Label? textPlayer;
    public Label? textCompetitor;
    public Label? textButtonKick;
    public Label? textButtonStart;
    public Label? textButtonClose;
    public ButtonStatus? buttonKick;
    public ButtonStatus? buttonStart;

    /// <summary>This device made the room (its master).</summary>
    public bool isMaster;

    public string nameRoom = "";

    private readonly List<string> shownNames = [];

    private static IRaceConnection Race => GameServices.Current.Race;

    private static NetworkMagnager? Network => Modules.networkManager?.Get<NetworkMagnager>();

    /// <summary>Two players are in and the room is this device's: kick and start act.</summary>
    public bool CanAct => isMaster && Modules.listNamePlayer.Count >= NetworkMagnager.MaxPlayers;

    public void Open(string room, bool master)
    {
        (nameRoom, isMaster) = (room, master);
        LanguageLabel.SetA(textButtonKick, AllLanguages.onlineKick);
        LanguageLabel.SetA(textButtonStart, AllLanguages.onlineStart);
        LanguageLabel.SetA(textButtonClose, master ? AllLanguages.onlineClose : AllLanguages.onlineLeave);
        if (textPlayer != null)
        {
            textPlayer.RichText = false;
            textPlayer.Text = BidiIsolate.Wrap(Modules.namePlayOnline);
        }

        UpdateStatus();
        if (!GameObject.ActiveSelf)
        {
            ScreenObjects.Open(GameObject);
        }
    }

    public void ResetDefault()
    {
        SetTitle(1);
        LanguageLabel.SetA(textCompetitor, AllLanguages.onlineCompetitor);
        buttonKick?.Disable();
        buttonStart?.Disable();
    }

    public void UpdateStatus()
    {
        var names = Modules.listNamePlayer;
        shownNames.Clear();
        shownNames.AddRange(names);
        if (names.Count < NetworkMagnager.MaxPlayers)
        {
            ResetDefault();
            return;
        }

        SetTitle(2);
        if (textCompetitor != null)
        {
            textCompetitor.RichText = false;
            textCompetitor.Font = LanguageLabel.FontA;
            textCompetitor.Text = BidiIsolate.Wrap(isMaster ? names[1] : names[0]);
        }

        if (isMaster)
        {
            buttonKick?.Enable();
            buttonStart?.Enable();
        }
        else
        {
            buttonKick?.Disable();
            buttonStart?.Disable();
        }
    }

    public void ButtonKick()
    {
        if (!CanAct || !Race.IsMaster)
        {
            return;
        }

        Network?.KickPlayer();
        ClickSound();
    }

    public void ButtonStart()
    {
        if (!CanAct || !Race.IsMaster || Race.PlayerCount < NetworkMagnager.MaxPlayers)
        {
            return;
        }

        Network?.StartGame();
    }

    public void ButtonClose()
    {
        Network?.CancelRoom();
        ClickSound();
    }

    public bool HandleBack()
    {
        ButtonClose();
        return true;
    }

    /// <summary>The room is gone or the race starts: the dialog goes without leaving anything.</summary>
    public void Hide()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        if (GameObject.Get<StateAnimator>() != null)
        {
            ScreenObjects.Close(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    // The names change through the room's calls ("SendJoinRoom", a player leaving); the dialog follows them.
    protected override void OnFrame()
    {
        if (!Modules.listNamePlayer.SequenceEqual(shownNames))
        {
            UpdateStatus();
        }
    }

    private void SetTitle(int players)
    {
        if (textTitle != null)
        {
            textTitle.RichText = false;
            LanguageLabel.Set(textTitle, BidiIsolate.Wrap(nameRoom) + $" ({players}/{NetworkMagnager.MaxPlayers})", LanguageLabel.FontA);
        }
    }

    private static void ClickSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
