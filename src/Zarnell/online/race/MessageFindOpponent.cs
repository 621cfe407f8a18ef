using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The find-opponent dialog: connects, joins any open room or makes one, waits for a second player, then both
/// devices count down 3-2-1 together and the master starts the race.
/// </summary>
public sealed class MessageFindOpponent : Script, IBackHandler
{
    public Label? textTitle;
    public Label? textButtonRooms;
    public Image? myAvatar;
    public Image? enemyAvatar;
    public GameObject? iconLoading;
    public Label? numLoading;
    public bool randomRoom;
    public int countTime = 3;
    public bool isClose;

    private static IRaceConnection Race => GameServices.Current.Race;

    private static NetworkMagnager? Network => Modules.networkManager?.Get<NetworkMagnager>();

    public void CallStart()
    {
        LanguageLabel.SetA(textTitle, AllLanguages.menuOnline);
        LanguageLabel.SetA(textButtonRooms, AllLanguages.onlineRooms);
        Connect();
        Modules.fbEnemyAvatar = null;
        myAvatar?.Sprite = Modules.fbMyAvatar ?? Modules.iconAvatarNull;
        enemyAvatar?.Sprite = Modules.iconAvatarNull;
        iconLoading?.SetActive(true);
        numLoading?.GameObject.SetActive(false);
        (randomRoom, isClose, countTime) = (false, false, 3);
        CancelAllDeferred();
        CheckRooms();
        DeferRepeating(nameof(CheckRooms), 1f, 1f);
    }

    public void CheckRooms()
    {
        if (Race.InRoom && Race.PlayerCount < NetworkMagnager.MaxPlayers)
        {
            // A headless run waits here for the second player, so its count-down starts at the same game time however long that takes.
            Race.AwaitPlayers(NetworkMagnager.MaxPlayers);
        }

        if (Race.InRoom && Race.PlayerCount >= NetworkMagnager.MaxPlayers)
        {
            CancelDeferred(nameof(CheckRooms));
            Network?.SyncAvatar();
            iconLoading?.SetActive(false);
            ShowCount();
            Defer(nameof(RunCountTime), 1f);
        }
        else if (!Race.InRoom && Race.IsConnected && !randomRoom)
        {
            Race.JoinRandomRoom();
            randomRoom = true;
        }
        else if (!Race.IsConnected)
        {
            Connect();
        }
    }

    /// <summary>No open room: make one and wait in it (unless the dialog was closed meanwhile).</summary>
    public void RandomJoinFailed()
    {
        if (!isClose)
        {
            Race.CreateRoom(null, NetworkMagnager.MaxPlayers);
        }
    }

    public void RunCountTime()
    {
        countTime--;
        ShowCount();
        if (countTime >= 1)
        {
            Defer(nameof(RunCountTime), 1f);
            return;
        }

        CancelAllDeferred();
        Network?.StartGame();
    }

    /// <summary>The other player left before the start: no count-down reaches zero.</summary>
    public void StopCountDown()
    {
        if (IsDeferred(nameof(RunCountTime)))
        {
            CancelAllDeferred();
            numLoading?.GameObject.SetActive(false);
            iconLoading?.SetActive(true);
        }
    }

    /// <summary>The opponent's picture arrived (or the news that there is none).</summary>
    public void ShowEnemyAvatar() => enemyAvatar?.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;

    public void ButtonCloseBox()
    {
        CancelAllDeferred();
        if (GameObject.Get<StateAnimator>() != null)
        {
            ScreenObjects.Close(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }

        if (Race.InRoom)
        {
            Race.LeaveRoom();
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
        isClose = true;
    }

    public bool HandleBack()
    {
        ButtonCloseBox();
        return true;
    }

    /// <summary>Stops searching (leaving any room it found) and opens the lobby of named rooms instead.</summary>
    public void ButtonRoomsClick()
    {
        ButtonCloseBox();
        ScreenObjects.MainCamera(World)?.Get<PageMainGame>()?.ButtonNetworkClick();
    }

    /// <summary>Closes the dialog without leaving the room (the race starts, or the room is already gone).</summary>
    public void Hide()
    {
        CancelAllDeferred();
        if (GameObject.ActiveSelf && GameObject.Get<StateAnimator>() != null)
        {
            ScreenObjects.Close(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    private static void Connect() => Race.Connect(NetworkMagnager.GameVersion, Modules.namePlayOnline);

    private void ShowCount()
    {
        if (numLoading != null)
        {
            numLoading.GameObject.SetActive(true);
            numLoading.Text = countTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
