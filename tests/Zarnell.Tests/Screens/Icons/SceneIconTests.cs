using Zarnell.Builders;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.Screens.Main;

namespace Zarnell.Tests.Screens.Icons;

/// <summary>
/// Every image of the menu, the run display with its item buttons and timer panels, and the result screens that is
/// meant to show an icon shows a painted picture, not a plain white square.
/// </summary>
public sealed class SceneIconTests : MainScreenTestBase
{
    // Images meant to be plain: the menu and run layers' own colour fields, none of them an icon.
    private static readonly HashSet<string> Plain = ["ButtonTap", "PanelBGEffectBonus", "SkyBand", "ListTopFriend", "ListTopCountry", "ListTopWorld", "ListTopMultiplayer"];

    public SceneIconTests()
    {
        // What the loading scene's resource holder hands on to the shared state on its first frame.
        var resources = World.Create("IconHolder").Add<ListResourcesGame>();
        LoadingScene.HandIconsTo(resources);
        Modules.listIconItem = resources.listIconItem;
        Modules.iconHeadStart = resources.iconHeadStart;
        Modules.iconScoreBooster = resources.iconScoreBooster;
        Modules.iconAvatarNull = resources.iconAvatarNull;
    }

    [Fact]
    public void TheResourceHolderGetsEveryIconTheGameReads()
    {
        var resources = World.Create("Holder").Add<ListResourcesGame>();
        LoadingScene.HandIconsTo(resources);

        Assert.Equal(GameIcons.PowerUps(), resources.listIconItem);
        Assert.Equal(GameIcons.Rewards(), resources.listIconBonus);
        Assert.Equal(11, resources.listIconLang.Count);
        Assert.Same(GameIcons.HeadStart, resources.iconHeadStart);
        Assert.Same(GameIcons.ScoreBooster, resources.iconScoreBooster);
        Assert.Same(GameIcons.AvatarNull, resources.iconAvatarNull);
    }

    [Fact]
    public void NoIconImageOnTheMainScreensIsAPlainSquare()
    {
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 1;
        Modules.gameGuide = "NO"; // the tutorial offers no score booster
        StartRun();
        RunSeconds(7f);
        foreach (TypeItems kind in new[] { TypeItems.hoverboard, TypeItems.sneaker, TypeItems.magnet, TypeItems.jetpack, TypeItems.xpoint, TypeItems.hoverbike })
        {
            Modules.SetPanelShowItem(kind, Modules.listIconItem[PowerUpIcon(kind)]);
        }

        Assert.True(Modules.panelHighScoreNow!.ActiveSelf);
        Assert.Equal(2, Modules.containButtonBuy!.Transform.Children.Count);
        Assert.Equal(6, Modules.containMesItems!.Transform.Children.Count);

        var images = new List<Image>();
        foreach (var root in new[] { Page.containUIMenu, Page.containUIPlay, Modules.containHighScore, Modules.containAchievement, Modules.containOpenBox })
        {
            Collect(root!.Transform, images);
        }

        var plainSquares = images.Where(i => i.Sprite == null && !Plain.Contains(i.GameObject.Name)).Select(Path).ToList();
        Assert.True(plainSquares.Count == 0, string.Join("\n", plainSquares));
        // A row's picture still to come is covered by its blank face, which shows a picture of its own.
        var iconsWithoutPicture = images.Where(i => IsIcon(i.GameObject.Name) && i.Sprite?.Picture == null && !CoveredWhileLoading(i)).Select(Path).ToList();
        Assert.True(iconsWithoutPicture.Count == 0, string.Join("\n", iconsWithoutPicture));
        Assert.Contains(images, i => i.GameObject.Name == "Icon" && i.Sprite == GameIcons.Jetpack);
        Assert.Contains(images, i => i.GameObject.Name == "Icon" && i.Sprite == GameIcons.ScoreBooster);
    }

    private static int PowerUpIcon(TypeItems kind) => kind switch
    {
        TypeItems.hoverboard => 0,
        TypeItems.sneaker => 1,
        TypeItems.magnet => 2,
        TypeItems.jetpack => 3,
        TypeItems.xpoint => 4,
        _ => 5,
    };

    private static bool CoveredWhileLoading(Image image) =>
        image.Transform.Find("AvatarWait")?.GameObject is { ActiveSelf: true } face && face.Get<Image>()?.Sprite?.Picture != null;

    private static bool IsIcon(string name) => name.StartsWith("Icon", StringComparison.Ordinal) || name == "Avatar";

    private static void Collect(Transform at, List<Image> images)
    {
        images.AddRange(at.GameObject.GetAll<Image>());
        foreach (var child in at.Children)
        {
            Collect(child, images);
        }
    }

    private static string Path(Image image)
    {
        var names = new List<string>();
        for (var t = image.Transform; t != null; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }

        return string.Join("/", names);
    }
}
