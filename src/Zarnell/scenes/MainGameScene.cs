using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Progress;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Scenes;

/// <summary>
/// The main scene as far as it exists yet: light, a stand-in ground, the six screen containers (each with its
/// controller on a child "MainCamera"), the main screen with its menu, heads-up display and run objects
/// (<see cref="MainScreenBuilder"/>), the advertising controller and the opening fade.
/// </summary>
public static class MainGameScene
{
    public const string Name = "MainGame";

    public static void Build(World world)
    {
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var main = Container(world, "ContainMainGame", active: true);
        main.Add<CheckActiveMain>();
        var camera = Modules.GetChildGameObject(main, "MainCamera")!;
        camera.Transform.Position = new Vector3(0f, 6f, -9f);
        camera.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
        var lens = camera.Get<Camera>()!;
        lens.IsMain = true;
        BuildGround(world, main.Transform);

        // The main screen publishes the containers and its scene references to Modules when it is created.
        var containers = new ScreenContainers(
            main,
            Container(world, "ContainHeroConstruct", active: false),
            Container(world, "ContainAchievement", active: false, typeof(PageAchievement)),
            Container(world, "ContainShopItem", active: false),
            Container(world, "ContainHighScore", active: false, typeof(PageHighScore)),
            Container(world, "ContainOpenBox", active: false, typeof(PageOpenMysteryBox)));
        MainScreenBuilder.Build(world, camera, containers);
        world.Create("ADSController").Add<ADSController>();

        var fade = SceneUi.Canvas(world, "CanvasEffect", sortOrder: 100).Transform;
        TransitionPanel.Build(world, "EffectPanelOpen", fade, startOpen: true);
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

    private static void BuildGround(World world, Transform parent)
    {
        var ground = world.Create("Ground", parent);
        ground.Transform.Position = new Vector3(0f, -0.5f, 20f);
        var renderer = ground.Add<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(15f, 1f, 60f));
        renderer.Material = new Material("Ground", new Color(0.42f, 0.45f, 0.5f));
    }
}
