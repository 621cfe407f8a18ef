using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The race room's protocol on this device: the service's reports, the remote calls between the two players (names,
/// kick, avatars) and the start handshake that creates the two mirrored picture objects and starts both runs on
/// the course the master drew.
/// </summary>
public sealed class NetworkMagnager : Script
{
    public const string GameVersion = "v1.0";
    public const int MaxPlayers = 2;

    /// <summary>The largest avatar side decoded; a sent avatar is 128 × 128.</summary>
    public const int MaxAvatarSide = 256;

    public MessageFindOpponent? messageFindBox;
    public MessageNetwork? messageNetworkBox;
    public string tranSyncServer = "PreSyncServer";
    public string tranSyncClient = "PreSyncClient";
    public Image? imageShowLive;
    public Camera? cameraRender;

    /// <summary>This device's mirrored picture object (-1: none).</summary>
    public int syncWrite = -1;

    /// <summary>The opponent's mirrored picture object as this device sees it (-1: none).</summary>
    public int syncRead = -1;

    public Picture receiveImage = new(128, 128);

    /// <summary>The size of the picture <see cref="cameraRender"/> draws; the stream takes its lower-left 60 × 80.</summary>
    public const int RenderWidth = 60;
    public const int RenderHeight = 80;

    private readonly List<GameObject> streams = [];

    private static IRaceConnection Race => GameServices.Current.Race;

    /// <summary>The find dialog: the one set, else the main screen's.</summary>
    private MessageFindOpponent? FindBox => messageFindBox ?? MainPage?.findOpponentsBox?.Get<MessageFindOpponent>();

    /// <summary>The lobby: the one set, else the main screen's.</summary>
    private MessageNetwork? Lobby => messageNetworkBox ?? MainPage?.networkBox?.Get<MessageNetwork>();

    /// <summary>The lobby's room dialog, when it shows.</summary>
    private MessageRoom? ShownRoomBox => Lobby?.roomBox is { GameObject.ActiveSelf: true } room ? room : null;

    private PageMainGame? MainPage => ScreenObjects.MainCamera(World)?.Get<PageMainGame>();

    /// <summary>The room being entered was asked for by the lobby (not the find dialog).</summary>
    private bool LobbyAsked => Lobby is { pendingRequest.Length: > 0 };

    /// <summary>The start handshake's calls, which a headless run holds until the step that waits for them.</summary>
    private static readonly string[] HandshakeCalls = ["SendSyncServer", "SendSyncClient", "SendStartGame"];

    protected override void OnStart()
    {
        Modules.networkManager = GameObject;
        Race.HoldUntilAwaited(HandshakeCalls);
    }

    protected override void OnFrame()
    {
        if (Modules.startViewOnline)
        {
            Race.KeepPace();
        }

        foreach (var notice in Race.TakeNotices())
        {
            Handle(notice);
        }
    }

    /// <summary>The service's reports and the other player's calls, on the main thread.</summary>
    public void Handle(RaceNotice notice)
    {
        switch (notice.Kind)
        {
            case RaceNoticeKind.RoomCreated when LobbyAsked:
                Modules.listNamePlayer = [Modules.namePlayOnline];
                break;
            case RaceNoticeKind.RoomCreated when FindBox is { isClose: true }:
                Race.LeaveRoom();
                break;
            case RaceNoticeKind.RoomCreated:
                Modules.listNamePlayer = [Modules.namePlayOnline];
                break;
            case RaceNoticeKind.RoomJoined when LobbyAsked:
                EnterLobbyRoom();
                break;
            case RaceNoticeKind.RoomJoined when !Race.IsMaster && FindBox is { isClose: true } && ShownRoomBox == null:
                // The random join answered after the find dialog was closed: that player is no longer waiting.
                Race.LeaveRoom();
                break;
            case RaceNoticeKind.RoomJoined when !Race.IsMaster:
                Race.Call(RaceTarget.Master, "AskJoinRoom", Encoding.UTF8.GetBytes(Modules.namePlayOnline));
                break;
            case RaceNoticeKind.RoomLeft:
                ResetRoom();
                break;
            case RaceNoticeKind.OtherPlayerLeft when !Modules.startViewOnline && ShownRoomBox is { isMaster: true } room:
                // The master of a lobby room keeps it open for the next player (the other was kicked or left).
                Modules.listNamePlayer = [Modules.namePlayOnline];
                room.UpdateStatus();
                break;
            case RaceNoticeKind.OtherPlayerLeft:
                if (Modules.startViewOnline)
                {
                    Modules.panelViewEnemy?.Get<RunEffectViewEnemy>()?.StartView(true);
                }

                FindBox?.StopCountDown();
                Race.LeaveRoom();
                break;
            case RaceNoticeKind.ConnectionLost:
                if (Modules.startViewOnline)
                {
                    Modules.failNow++;
                }

                if (Lobby is { } lobby)
                {
                    lobby.pendingRequest = "";
                }

                ResetRoom();
                break;
            case RaceNoticeKind.RandomJoinFailed when Lobby is { pendingRequest: "random" } asking:
                asking.RandomJoinFailed();
                break;
            case RaceNoticeKind.RandomJoinFailed:
                FindBox?.RandomJoinFailed();
                break;
            case RaceNoticeKind.RequestRefused when LobbyAsked:
                Lobby!.Refused(notice.Request);
                break;
            case RaceNoticeKind.Call:
                Receive(notice.Method, notice.Argument ?? []);
                break;
        }
    }

    /// <summary>The lobby's room exists: the room dialog opens over the lobby, or, if the lobby was closed meanwhile, the room is left.</summary>
    private void EnterLobbyRoom()
    {
        var lobby = Lobby!;
        if (lobby.isClose)
        {
            lobby.pendingRequest = "";
            Race.LeaveRoom();
            return;
        }

        if (!Race.IsMaster)
        {
            Race.Call(RaceTarget.Master, "AskJoinRoom", Encoding.UTF8.GetBytes(Modules.namePlayOnline));
        }

        lobby.EnteredRoom();
    }

    /// <summary>The master starts the race: the room closes and the handshake begins.</summary>
    public void StartGame()
    {
        if (!Race.IsMaster)
        {
            // The joiner's count-down is over too: the master's start comes next.
            Race.AwaitCall("SendSyncServer");
            return;
        }

        Race.CloseRoom();
        syncWrite = Race.CreateObject(tranSyncServer);
        Stream(syncWrite, tranSyncServer, writing: true);
        Race.Call(RaceTarget.Others, "SendSyncServer");
        Race.AwaitCall("SendSyncClient");
    }

    /// <summary>Sends this player's picture (JPEG) to the other, or says there is none.</summary>
    public void SyncAvatar()
    {
        if (Modules.fbMyAvatar?.Picture is { } picture)
        {
            Race.Call(RaceTarget.Others, "SendSyncAvatar", PictureCodec.EncodeJpeg(picture));
        }
        else
        {
            Race.Call(RaceTarget.Others, "SendNullAvatar");
        }
    }

    public void KickPlayer()
    {
        if (Modules.listNamePlayer.Count > 1)
        {
            Race.Call(RaceTarget.Others, "SendKickPlayer", Encoding.UTF8.GetBytes(Modules.listNamePlayer[1]));
        }
    }

    /// <summary>Leaves the room when in one (a crash in a race: the other player wins); otherwise resets at once.</summary>
    public void CancelRoom()
    {
        if (Race.InRoom)
        {
            Race.LeaveRoom();
        }
        else
        {
            ResetRoom();
        }
    }

    /// <summary>The room is gone: no picture objects, no names, the loss shown if a race was running, the menu's controls back.</summary>
    public void ResetRoom()
    {
        if (syncWrite >= 0)
        {
            Race.DestroyObject(syncWrite);
        }

        (syncWrite, syncRead) = (-1, -1);
        foreach (var stream in streams)
        {
            World.Destroy(stream);
        }

        streams.Clear();
        cameraRender?.Enabled = false;
        Modules.listNamePlayer = [];
        if (Modules.startViewOnline && Modules.panelViewEnemy is { ActiveSelf: true } panel)
        {
            panel.Get<RunEffectViewEnemy>()?.StartView(false);
        }

        MainPage?.EnablePauseButton();
        FindBox?.Hide();
        Lobby?.roomBox?.Hide();
    }

    private void Receive(string method, byte[] argument)
    {
        switch (method)
        {
            case "AskJoinRoom" when Race.IsMaster:
                Modules.listNamePlayer.Add(Encoding.UTF8.GetString(argument));
                Race.Call(RaceTarget.Others, "SendJoinRoom", Encoding.UTF8.GetBytes(string.Join(";", Modules.listNamePlayer)));
                break;
            case "SendJoinRoom":
                Modules.listNamePlayer = [.. Encoding.UTF8.GetString(argument).Split(';')];
                break;
            case "SendKickPlayer" when Encoding.UTF8.GetString(argument) == Modules.namePlayOnline:
                Race.LeaveRoom();
                break;
            case "SendSyncAvatar":
                // Bytes that are not a picture of a sensible size are ignored: the placeholder stays.
                if (PictureCodec.TryDecode(argument, MaxAvatarSide, out var avatar) && avatar != null)
                {
                    receiveImage = avatar;
                    Modules.fbEnemyAvatar = new Sprite("EnemyAvatar", avatar, pivot: new Vector2(0.5f, 0.5f));
                }

                FindBox?.ShowEnemyAvatar();
                break;
            case "SendNullAvatar":
                FindBox?.ShowEnemyAvatar();
                break;
            case "SendSyncServer" when !Race.IsMaster:
                syncRead = Race.FindCopy(tranSyncServer + "(Clone)");
                Stream(syncRead, tranSyncServer + "(Clone)", writing: false);
                syncWrite = Race.CreateObject(tranSyncClient);
                Stream(syncWrite, tranSyncClient, writing: true);
                Race.Call(RaceTarget.Master, "SendSyncClient");
                Race.AwaitCall("SendStartGame");
                break;
            case "SendSyncClient" when Race.IsMaster:
                syncRead = Race.FindCopy(tranSyncClient + "(Clone)");
                Stream(syncRead, tranSyncClient + "(Clone)", writing: false);
                var seed = new byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(seed, GameServices.Current.Random.Next());
                Race.Call(RaceTarget.All, "SendStartGame", seed);
                Race.AwaitCall("SendStartGame");
                break;
            case "SendStartGame":
                StartRace(argument);
                break;
        }
    }

    /// <summary>The picture stream of a mirrored object: this device's view as writer, the opponent's into the live widget as reader.</summary>
    private void Stream(int handle, string name, bool writing)
    {
        if (handle < 0)
        {
            // The opponent's object is missing: that side shows no picture, the race still starts.
            return;
        }

        var holder = World.Create(name, Transform);
        var view = holder.Add<SendViewEnemyNew>();
        (view.isWriting, view.objectHandle) = (writing, handle);
        var panel = Modules.panelViewEnemy?.Get<RunEffectViewEnemy>();
        view.myImage = writing ? null : imageShowLive ?? panel?.imageCheck;
        view.waitingIndicator = writing ? null : panel?.imageLoading;
        view.myRender = writing ? RenderCamera()?.Target : null;
        view.CallStart();
        streams.Add(holder);
    }

    /// <summary>The camera that draws the player's view for the stream: a child of the main screen's camera.</summary>
    private Camera? RenderCamera()
    {
        if (cameraRender is { GameObject.IsDestroyed: false })
        {
            return cameraRender;
        }

        if (ScreenObjects.MainCamera(World)?.Get<PageMainGame>()?.GameObject is not { } mainCamera || mainCamera.Get<Camera>() is not { } main)
        {
            return null;
        }

        var holder = World.Create("CameraRender", mainCamera.Transform);
        cameraRender = holder.Add<Camera>();
        (cameraRender.FieldOfView, cameraRender.Near, cameraRender.Far) = (main.FieldOfView, main.Near, main.Far);
        cameraRender.Target = new RenderTexture(RenderWidth, RenderHeight);
        cameraRender.Enabled = false;
        return cameraRender;
    }

    private void StartRace(byte[] seed)
    {
        // Both devices draw the course from the master's seed (an older peer that sends none: each its own).
        if (seed.Length == 4)
        {
            CourseRandom.StartRace(BinaryPrimitives.ReadInt32LittleEndian(seed));

            // The menu's row came from this device's own last run and draws: the race's begins at the route's start.
            ScreenObjects.MainCamera(World)?.Get<TerrainController>()?.LayRaceCourse();
        }

        cameraRender?.Enabled = true;
        Modules.startViewOnline = true;
        MainPage?.ClickPlayGame(false);
        FindBox?.Hide();
        Lobby?.roomBox?.Hide();
        Lobby?.Hide();
    }
}
