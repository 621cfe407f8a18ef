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
/// controller on a child "MainCamera"), the in-run objects the run lifecycle works on, the advertising controller
/// and the opening fade. It publishes its scene references to <see cref="Modules"/> as the main screen does.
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
        camera.Add<PageMainGame>();
        BuildGround(world, main.Transform);

        Modules.containMainGame = main;
        Modules.containHeroConstruct = Container(world, "ContainHeroConstruct", active: false);
        Modules.containAchievement = Container(world, "ContainAchievement", active: false, typeof(PageAchievement));
        Modules.containShopItem = Container(world, "ContainShopItem", active: false);
        Modules.containHighScore = Container(world, "ContainHighScore", active: false, typeof(PageHighScore));
        Modules.containOpenBox = Container(world, "ContainOpenBox", active: false, typeof(PageOpenMysteryBox));

        BuildRunObjects(world, main.Transform);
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

    /// <summary>The in-run texts, panels, dialogs and effects that the run reset, the save-me and the game over use.</summary>
    private static void BuildRunObjects(World world, Transform main)
    {
        var hud = SceneUi.Canvas(world, "CanvasPlay", main).Transform;
        Modules.textCoinPlay = Text(world, "TextCoinPlay", hud, new Vector2(160f, 360f), "0");
        Modules.textScorePlay = Text(world, "TextScorePlay", hud, new Vector2(160f, 320f), "0");
        Modules.textXPointPlay = Text(world, "TextXPointPlay", hud, new Vector2(-180f, 360f), "x1");
        Modules.textHighScore = Text(world, "TextHighScore", hud, new Vector2(0f, 280f), "");

        Modules.containMesItems = Panel(world, "ContainMesItems", hud, active: true);
        Modules.containButtonBuy = Panel(world, "ContainButtonBuy", hud, active: true);
        Modules.containEffectAddPoint = Panel(world, "ContainEffectAddPoint", hud, active: true);
        Modules.panelShowEatItemsLeft = Panel(world, "PanelShowEatItemsLeft", hud);
        Modules.panelShowEatItemsRight = Panel(world, "PanelShowEatItemsRight", hud);
        Modules.panelEffectAddPoint = Panel(world, "PanelEffectAddPoint", hud);
        Modules.panelHighScoreNow = Panel(world, "PanelHighScoreNow", hud);
        Modules.panelViewEnemy = Panel(world, "PanelViewEnemy", hud);
        Modules.panelGameGuide = GameGuide(world, hud);
        Modules.panelMissions = Panel(world, "PanelMissions", hud);
        Modules.panelChallenge = Panel(world, "PanelChallenge", hud);
        Modules.panelBonus = Panel(world, "PanelBonus", hud);
        Modules.panelCrackGlass = Panel(world, "PanelCrackGlass", hud);
        Modules.panelBGEffectBonus = Panel(world, "PanelBGEffectBonus", hud);
        Modules.panelTextEffectBonus = Panel(world, "PanelTextEffectBonus", hud);
        Modules.panelTextEffectWinLose = Panel(world, "PanelTextEffectWinLose", hud);
        Modules.parentResultOnline = Panel(world, "ParentResultOnline", hud);
        Modules.panelFakeCity = Panel(world, "PanelFakeCity", hud);

        Modules.mesSaveMeBox = Dialog(world, "MesSaveMeBox", hud);
        Modules.mesNotEnoughKey = Dialog(world, "MesNotEnoughKey", hud);
        Modules.bonusFirstBox = Dialog(world, "BonusFirstBox", hud);
        Modules.resultOnlineBox = Dialog(world, "ResultOnlineBox", hud);

        Modules.parReborn = Effect(world, "ParReborn", main);
        Modules.parSkisCollider = Effect(world, "ParSkisCollider", main);
        Modules.parSpeedFly = Effect(world, "ParSpeedFly", main);

        Modules.itemShoeLeft = world.Create("ItemShoeLeft", main);
        Modules.itemShoeRight = world.Create("ItemShoeRight", main);
        Modules.itemMagnet = world.Create("ItemMagnet", main);
        Modules.itemRocket = world.Create("ItemRocket", main);
        Modules.itemCable = world.Create("ItemCable", main);
    }

    private static GameObject Text(World world, string name, Transform parent, Vector2 offset, string text)
    {
        var rect = SceneUi.Rect(world, name, parent, offset, new Vector2(140f, 36f));
        SceneUi.Label(rect, text, null, 26, Color.White);
        return rect.GameObject;
    }

    private static GameObject Panel(World world, string name, Transform parent, bool active = false)
    {
        var panel = SceneUi.Stretched(world, name, parent).GameObject;
        panel.SetActive(active);
        return panel;
    }

    /// <summary>The tutorial panel with the three children the run reset sets up.</summary>
    private static GameObject GameGuide(World world, Transform parent)
    {
        var guide = SceneUi.Stretched(world, "PanelGameGuide", parent);
        SceneUi.Label(SceneUi.Rect(world, "TextGuide", guide.Transform, new Vector2(0f, -120f), new Vector2(400f, 40f)), "", null, 28, Color.White);
        SceneUi.Rect(world, "ArrowGuide", guide.Transform, new Vector2(0f, -200f), new Vector2(80f, 80f));
        SceneUi.Image(SceneUi.Rect(world, "IconItemBuy", guide.Transform, new Vector2(0f, -280f), new Vector2(64f, 64f)), Color.White);
        guide.GameObject.SetActive(false);
        return guide.GameObject;
    }

    /// <summary>A hidden dialog that fades in on "TriOpen" and out on "TriClose".</summary>
    private static GameObject Dialog(World world, string name, Transform parent)
    {
        var rect = SceneUi.Rect(world, name, parent, Vector2.Zero, new Vector2(400f, 300f));
        SceneUi.Image(rect, new Color(0.1f, 0.12f, 0.2f, 0.92f));
        var animator = rect.GameObject.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip(name + "Idle"));
        animator.AddState("Open", new AnimationClip(name + "Open").AddAlpha("", 0f, 0f).AddAlpha("", 0.25f, 0.92f));
        animator.AddState("Close", new AnimationClip(name + "Close").AddAlpha("", 0f, 0.92f).AddAlpha("", 0.25f, 0f));
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static GameObject Effect(World world, string name, Transform parent)
    {
        var effect = world.Create(name, parent);
        effect.Add<ParticleEffect>().PlayOnEnable = false;
        return effect;
    }
}
