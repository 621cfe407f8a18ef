using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// Puts the main screen on the main camera: its animator, the menu and in-run layers, the dialog layer with the rate
/// prompt and the share and invite dialogs, the run's effects and the recorder. The camera stays hidden while the screen's references are set, so
/// the screen publishes them complete when it is created.
/// </summary>
public static class MainScreenBuilder
{
    public static PageMainGame Build(World world, GameObject camera, ScreenContainers containers)
    {
        var main = containers.MainGame.Transform;
        camera.SetActive(false);
        CameraStartAnimation.AddTo(camera);
        var page = camera.Add<PageMainGame>();
        page.containMainGame = containers.MainGame;
        page.containHeroConstruct = containers.HeroConstruct;
        page.containAchievement = containers.Achievement;
        page.containShopItem = containers.ShopItem;
        page.containHighScore = containers.HighScore;
        page.containOpenBox = containers.OpenBox;

        page.containUIMenu = MainMenuBuilder.Build(world, main, page);
        page.containUIPlay = RunHudBuilder.Build(world, main, page);
        page.containUIPlay.SetActive(false);
        RunHudBuilder.BuildRunObjects(world, main, page);

        var dialogs = UiKit.Canvas(world, "CanvasDialog", main, sortOrder: 30).Transform;
        page.rateBox = RateBoxBuilder.Build(world, dialogs);
        page.shareFBBox = ShareDialogBuilder.Build(world, dialogs).GameObject;
        page.inviteFBBox = InviteDialogBuilder.Build(world, dialogs).GameObject;

        world.Create("Recorder", main).Add<Recorder>();
        camera.SetActive(true);
        return page;
    }
}
