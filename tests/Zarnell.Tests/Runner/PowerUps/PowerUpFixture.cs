/*
 * Builds a runner world in which power-ups can start, show panels and end without a real screen.
 * The constructor wraps a HeroFixture and fills the static Modules fields and the hero's clips
 * that the power-up code reads; tests then call Take, advance time with the Run methods and look
 * at the result through Panels, Model and ModelCount. These lookups read the scene afresh on each
 * call, so their results are only as current as the last frame run. Modules is static, so tests
 * using this fixture belong in the Modules collection, and Dispose hands cleanup to the inner
 * fixture.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Storage;
using Zarnell.Engine.UI;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.Runner.Hero;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.PowerUps;

/// <summary>
/// The headless runner of <see cref="HeroFixture"/> with what power-ups need around it: bones under a "Hips" child,
/// item model templates attached per body code, the run screen's timer container and its two panel templates
/// (children "Icon", "RunTime", "Number"; an animator whose "TriOpen" and "TriClose" enter "Open" and "Close"),
/// the popup template, the multiplier label, six icons, the runner's clips and an in-memory store.
/// </summary>
public sealed class PowerUpFixture : IDisposable
{
    /// <summary>
    /// The names have to match the bone arguments given to ItemTemplate below, since an entry finds
    /// its bone by name.
    /// </summary>
    public static readonly string[] Bones = ["BoardMount", "FootLeft", "FootRight", "HandRight", "Back"];

    private readonly HeroFixture hero;

    public PowerUpFixture(bool guide = false)
    {
        // This comes first because World, Runner, Hero and Store all forward to it.
        hero = new HeroFixture(guide);
        // Zero counts let panels use both columns. A single score booster would already move them
        // all to the right column.
        Modules.totalHeadStart = 0;
        Modules.totalScoreBooster = 0;

        // Hips must be a direct child of the runner and the bones direct children of Hips, because
        // ModelCount walks exactly those levels.
        var hips = World.Create("Hips", Runner.Transform);
        foreach (var bone in Bones)
        {
            World.Create(bone, hips.Transform).Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        }

        Modules.itemShoeLeft = ItemTemplate("ItemShoeLeft", "FootLeft");
        Modules.itemShoeRight = ItemTemplate("ItemShoeRight", "FootRight");
        Modules.itemMagnet = ItemTemplate("ItemMagnet", "HandRight");
        Modules.itemRocket = ItemTemplate("ItemRocket", "Back");
        Modules.itemCable = ItemTemplate("ItemCable", "BoardMount");
        // The board template belongs to the hero, unlike the item templates above, which sit in
        // Modules.
        Hero.mySkis = ItemTemplate("Board", "BoardMount");

        var hud = World.Create("CanvasPlay");
        hud.Add<Canvas>();
        Container = World.Create("ContainMesItems", hud.Transform);
        Modules.containMesItems = Container;
        Modules.panelShowEatItemsLeft = PanelTemplate("PanelShowEatItemsLeft", hud);
        Modules.panelShowEatItemsRight = PanelTemplate("PanelShowEatItemsRight", hud);
        PopupParent = World.Create("ContainEffectAddPoint", hud.Transform);
        Modules.containEffectAddPoint = PopupParent;
        var popup = World.Create("PanelEffectAddPoint", hud.Transform);
        World.Create("TextXPoint", popup.Transform).Add<Label>();
        popup.SetActive(false);
        Modules.panelEffectAddPoint = popup;
        var xPoint = World.Create("TextXPointPlay", hud.Transform);
        XPointLabel = xPoint.Add<Label>();
        XPointLabel.Text = "x1";
        Modules.textXPointPlay = xPoint;
        // Each sprite is named after its index, so IconName can tell which entry was picked: index
        // 3 reads "Icon3".
        Modules.listIconItem = [.. Enumerable.Range(0, 6).Select(i => new Sprite("Icon" + i))];

        // Clips for lasting runs loop; those for the jumper, the bonus, the falls, the board call
        // and the balloon use Clip's default and play once.
        Hero.aniRunMagnet = Clip("runMagnet", 1f, WrapMode.Loop);
        Hero.aniRunSkis = Clip("runSkis", 1f, WrapMode.Loop);
        Hero.aniRunSkisMagnet = Clip("runSkisMagnet", 1f, WrapMode.Loop);
        Hero.aniRunRocket = Clip("runRocket", 1f, WrapMode.Loop);
        Hero.aniRunRocketMagnet = Clip("runRocketMagnet", 1f, WrapMode.Loop);
        Hero.aniRunCable = Clip("runCable", 1f, WrapMode.Loop);
        Hero.aniRunCableMagnet = Clip("runCableMagnet", 1f, WrapMode.Loop);
        Hero.aniRunJumper = Clip("runJumper", 1f);
        Hero.aniRunBonus = Clip("runBonus", 1f);
        Hero.aniCallSkis = Clip("callBoard", 0.5f);
        Hero.aniFallRocket = Clip("fallRocket", 0.5f);
        Hero.aniFallCable = Clip("fallCable", 0.5f);
        Hero.aniFallJumper = Clip("fallJumper", 0.5f);
        Hero.aniMoveUp = Clip("balloonUp", 1f);
    }

    public World World => hero.World;

    public GameObject Runner => hero.Runner;

    public HeroController Hero => hero.Hero;

    public MemoryKeyValueStore Store => hero.Store;

    public GameObject Container { get; }

    public GameObject PopupParent { get; }

    public Label XPointLabel { get; }

    /// <summary>The standing timer panels, in slot order.</summary>
    public List<PanelShowUseItem> Panels =>
    [
        .. Container.Transform.Children
            .Select(c => c.GameObject)
            .Where(o => !o.IsDestroyPending && !o.IsDestroyed)
            .Select(o => o.Get<PanelShowUseItem>()!)
            .OrderBy(p => p.numberSlot),
    ];

    /// <summary>
    /// Single throws when there is no panel of that kind or more than one, so each lookup is also a
    /// check for duplicates.
    /// </summary>
    public PanelShowUseItem Panel(TypeItems kind) => Panels.Single(p => p.codeItemNow == kind);

    /// <summary>The attached item model of that name on the runner, or null.</summary>
    public GameObject? Model(string name) => Runner.Transform.FindDescendant(name)?.GameObject;

    /// <summary>How many attached models of that name stand on the bones.</summary>
    public int ModelCount(string name) =>
        Runner.Transform.Find("Hips")!.Children.SelectMany(b => b.Children).Count(c => c.Name == name && !c.GameObject.IsDestroyPending);

    /// <summary>
    /// The lane point is 0. Tests that need another lane call RunFunctionItem themselves.
    /// </summary>
    public void Take(TypeItems kind) => Hero.RunFunctionItem(kind, 0f, false);

    public void RunFrames(int count) => World.RunFrames(count, HeroFixture.Frame);

    public void RunSeconds(float seconds) => hero.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f) => hero.RunUntil(condition, maxSeconds);

    /// <summary>Runs whole frames until at least <paramref name="steps"/> more physics steps have run; the steps run.</summary>
    public long RunSteps(int steps)
    {
        // The clock's step count runs on from earlier calls, so progress is measured from this
        // starting value.
        var start = World.Clock.FixedStepCount;
        // A frame need not contain a physics step, and the last one may go past the target.
        // Callers should compare with the returned count; asking for 0 runs nothing and returns 0.
        while (World.Clock.FixedStepCount - start < steps)
        {
            World.RunFrame(HeroFixture.Frame);
        }

        return World.Clock.FixedStepCount - start;
    }

    /// <summary>
    /// The icon is looked up by child name, so a panel without that child, image or sprite fails
    /// here instead of returning a blank.
    /// </summary>
    public static string IconName(PanelShowUseItem panel) =>
        Modules.GetChildGameObject(panel.GameObject, "Icon")!.Get<Image>()!.Sprite!.Name;

    public static string NumberText(PanelShowUseItem panel) =>
        Modules.GetChildGameObject(panel.GameObject, "Number")!.Get<Label>()!.Text;

    /// <summary>
    /// A trigger shows up here only after a frame has run, so tests run one before reading the
    /// state.
    /// </summary>
    public static string? AnimatorState(PanelShowUseItem panel) => panel.GameObject.Get<StateAnimator>()!.CurrentStateName;

    public void Dispose() => hero.Dispose();

    private GameObject ItemTemplate(string name, string bone)
    {
        var template = World.Create(name);
        // A scale of 2 tells the two treatments apart: a model scaled by its entry's 0.5 ends at
        // 1, while an unscaled one stays at 2.
        template.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var setup = template.Add<ItemAddHero>();

        // An entry for another body first: the runner's own body code must be the one used.
        setup.setupItem.Add(new SetupItemBody { codeBody = "N02", nameBoneAdd = "Hips" });
        // The offset of 0.1 and the angle of 90 differ from the defaults, so a test can see that
        // this entry was applied.
        setup.setupItem.Add(new SetupItemBody
        {
            codeBody = "N01",
            nameBoneAdd = bone,
            localPoint = new Vector3(0f, 0.1f, 0f),
            localAngle = new Vector3(0f, 90f, 0f),
            localScale = new Vector3(0.5f, 0.5f, 0.5f),
        });
        // The template stays inactive, so an active model found on a bone must be an attached
        // copy.
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Children are found by name, so renaming one here breaks the lookups that use it.
    /// </summary>
    private GameObject PanelTemplate(string name, GameObject parent)
    {
        var panel = World.Create(name, parent.Transform);
        panel.Add<UiRect>();
        World.Create("Icon", panel.Transform).Add<Image>();
        World.Create("RunTime", panel.Transform).Add<Image>();
        World.Create("Number", panel.Transform).Add<Label>();
        var animator = panel.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip(name + "Idle"));
        // Tests time their waits against these lengths, for instance 0.25 seconds as still closing
        // and 0.35 as finished, so a change here has to be carried over to them.
        animator.AddState("Open", new AnimationClip(name + "Open") { Length = 0.2f });
        animator.AddState("Close", new AnimationClip(name + "Close") { Length = 0.3f });
        // Transitions from any state let a panel that is already closing open again, which a
        // restarted power-up depends on.
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");
        panel.SetActive(false);
        return panel;
    }

    private static AnimationClip Clip(string name, float length, WrapMode wrap = WrapMode.Once) => new(name, wrap) { Length = length };
}
