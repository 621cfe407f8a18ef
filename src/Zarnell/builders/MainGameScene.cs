using System.Numerics;
using Zarnell.Builders.Scenery;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Progress;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The main scene: the back-key router, the open-air world look, the six screen containers (each with its controller on a child
/// "MainCamera"), the run camera with the track controller and its follow, the main screen with its menu,
/// heads-up display and run objects (<see cref="MainScreenBuilder"/>), the settings and language dialogs, the
/// frame-rate overlay, the advertising controller and the opening fade.
/// </summary>
public static class MainGameScene
{
    public const string Name = "MainGame";

    public static void Build(World world)
    {
        // What loading left (the pool's building garbage) goes before the main scene builds on top of it.
        var compact = GameServices.Current.Preparation.CompactAfterLoading && !LoadedMemoryCompaction.Done;
        if (compact)
        {
            LoadedMemoryCompaction.Compact();
        }

        // First, so it runs first in the frame: the back key goes to its owner before any screen looks at it.
        var backKey = world.Create("BackKey").Add<BackKeyRouter>();
        var main = Container(world, "ContainMainGame", active: true);
        main.Add<CheckActiveMain>();
        var look = WorldLook.Build(world, main.Transform);
        var camera = Modules.GetChildGameObject(main, "MainCamera")!;
        camera.Get<Camera>()!.IsMain = true;
        CameraRig.Fit(camera, look);
        TrackSetup.AddController(camera);

        // The main screen publishes the containers and its scene references to Modules when it is created.
        var containers = new ScreenContainers(
            main,
            Container(world, "ContainHeroConstruct", active: false),
            Container(world, "ContainAchievement", active: false, typeof(PageAchievement)),
            Container(world, "ContainShopItem", active: false),
            Container(world, "ContainHighScore", active: false, typeof(PageHighScore)),
            Container(world, "ContainOpenBox", active: false, typeof(PageOpenMysteryBox)));
        backKey.screens = [containers.MainGame, containers.HeroConstruct, containers.Achievement, containers.ShopItem, containers.HighScore, containers.OpenBox];
        var page = MainScreenBuilder.Build(world, camera, containers);
        ResultScreensBuilder.Build(world, containers);
        world.Lifecycle.BeginBatch();
        try
        {
            Hero.HeroScreenBuilder.Build(world, containers.HeroConstruct);
            Shop.ShopScreenBuilder.Build(world, containers.ShopItem);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
        var inRun = InRunDialogsBuilder.Build(world, UiKit.Canvas(world, "CanvasInRunDialogs", main.Transform, sortOrder: 40).Transform, page);
        RaceDialogsBuilder.Build(world, UiKit.Canvas(world, "CanvasRaceDialogs", main.Transform, sortOrder: 41).Transform, page);
        LobbyDialogsBuilder.Build(world, UiKit.Canvas(world, "CanvasLobby", main.Transform, sortOrder: 42).Transform, page);
        OfferDialogsBuilder.Build(world, UiKit.Canvas(world, "CanvasOffers", main.Transform, sortOrder: 45).Transform, page);
        page.panelFakeCity = look.FakeCity;
        ActorSetup.Fit(world, page);
        BuildSettings(world, main.Transform, page, look, inRun.Pause.GameObject);
        world.Create("ADSController").Add<ADSController>();
        world.Create("CallNotifications").Add<CallNotifications>();
        var facebook = world.Create("FacebookController").Add<FacebookController>();
        var friendsCanvas = UiKit.Canvas(world, "CanvasFriends", sortOrder: 60);
        var friendsLogin = LoginFriendsDialogBuilder.Build(world, friendsCanvas.Transform);
        facebook.openLogin = friendsLogin.StartShowMessage;

        var fade = UiKit.Canvas(world, "CanvasEffect", sortOrder: 100).Transform;
        TransitionPanel.Build(world, "EffectPanelOpen", fade, startOpen: true);
        FocusFrameBuilder.Build(world, sortOrder: 95);
        if (compact)
        {
            world.Create("LoadedMemoryCompaction").Add<LoadedMemoryCompaction>();
        }
    }

    /// <summary>A screen container with its camera child "MainCamera", carrying the screen's controller when it has one.</summary>
    private static GameObject Container(World world, string name, bool active, Type? controller = null)
    {
        var container = world.Create(name);
        var camera = world.Create("MainCamera", container.Transform);
        camera.Add<Camera>();
        if (controller != null)
        {
            camera.Add(controller);
        }

        container.SetActive(active);
        return container;
    }

    /// <summary>The settings dialog, its language list and the frame-rate overlay, over the main screen.</summary>
    private static void BuildSettings(World world, Transform main, PageMainGame page, WorldLookParts look, GameObject pause)
    {
        // Above the in-run dialogs: the pause dialog opens the settings over itself.
        var canvas = UiKit.Canvas(world, "CanvasSetting", main, sortOrder: 50).Transform;
        // The privacy policy is a page of the deployment's own server, beside its promotion pages.
        var privacyPolicy = GameServices.Current.Settings.PromotionServiceAddress + "/privacy-policy.html";
        var dialogs = SettingsScreenBuilder.Build(world, canvas, privacyPolicy, look.CurvedWorld, pause);
        page.mesSetting = dialogs.Settings.GameObject;
        page.listLanguageBox = dialogs.Languages.GameObject;
        // Present but off for players: the frame rate is a developer's reading.
        FrameRateOverlayBuilder.Build(world, UiKit.Canvas(world, "CanvasDebug", sortOrder: 90).Transform, checkFPS: false);
    }
}
