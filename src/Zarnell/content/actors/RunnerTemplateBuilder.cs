using System.Numerics;
using Zarnell.Content.Clips;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Content.Actors;

/// <summary>
/// One runner template: the character's model drawn at <see cref="ActorScale.Model"/> under "Model" (which carries
/// the clip player, since the clips' paths start at the model's root), a physics body that slides in its lane, the
/// collision shape "myCollider", the probe "PointCheckRay", the intro's start point "PointShowHero", the shadow, the
/// board stowed on its back, the menu prop the run start puts away, the three display models, every clip field and
/// the movement tuning.
/// </summary>
public static class RunnerTemplateBuilder
{
    public const string ModelName = "Model";
    public const string ColliderName = "myCollider";
    public const string ProbeName = "PointCheckRay";
    public const string ShowPointName = "PointShowHero";
    public const string PhoneName = "Phone";

    /// <summary>Size of the collision shape standing: the body the track is checked against (rolled, half as tall).</summary>
    public static readonly Vector3 BodySize = new(1f, 3f, 1f);

    /// <summary>
    /// Where the intro starts: two units behind the menu place, so the runner sets off forward into its lane while it
    /// plays its surprised clip, and the chaser comes up behind it.
    /// </summary>
    public static readonly Vector3 ShowPoint = new(0f, 0f, -2f);

    /// <summary>The runner with <paramref name="code"/>, inactive under <paramref name="holder"/>.</summary>
    /// <param name="shadow">The shadow's template, shared by every runner.</param>
    public static GameObject Build(World world, string code, Transform holder, GameObject shadow)
    {
        var look = CharacterLooks.ForCode(code) is { } found && found != CharacterLooks.Chaser
            ? found
            : throw new ArgumentException($"no runner has the code '{code}'", nameof(code));

        var root = world.Create("Runner" + code, holder);
        root.SetActive(false);
        var model = Model(world, look, root.Transform);
        var player = model.Add<ClipPlayer>();
        var phone = PhoneProp.Build(world, model);

        // The runner never moves forward and never turns: depth and rotation are frozen, lanes and heights are set by the hero.
        var body = root.Add<Body>();
        body.FreezePositionZ = true;
        body.FreezeRotation = true;
        body.Interpolate = true;

        var shape = world.Create(ColliderName, root.Transform);
        shape.Transform.LocalPosition = new Vector3(0f, BodySize.Y / 2f, 0f);

        // A unit box scaled to the body: the hero reads contact heights in the shape's own units and halves its scale to roll.
        shape.Transform.LocalScale = BodySize;
        shape.Add<BoxCollider>();

        // Mid-body, so the 5.5 ground probe reaches 4 below the soles and the ceiling probe starts inside the body.
        var probe = world.Create(ProbeName, root.Transform);
        probe.Transform.LocalPosition = new Vector3(0f, BodySize.Y / 2f, 0f);
        var showPoint = world.Create(ShowPointName, root.Transform);
        showPoint.Transform.LocalPosition = ShowPoint;

        var index = IndexOf(look);
        var hero = root.Add<HeroController>();
        hero.idHero = look.Code;
        hero.costHero = CastPrices.Characters[index];
        hero.noteHero = index;
        hero.codeBody = look.BodyCode;
        hero.listObjectHide = [phone];
        hero.aniHero = player;
        hero.myCollider = shape;
        hero.pointCheckRay = probe;
        hero.pointShowHero = showPoint;
        ClipFields.FillRunner(hero);
        Tune(hero);

        StowedBoard(world, root, model, look);

        var shadowFixed = root.Add<ShadowFixed>();
        shadowFixed.fakeShadow = shadow;
        shadowFixed.pointRaycast = probe;
        shadowFixed.colliderAllow = Layers.Mask("VIZ-Terrain", "VIZ-Barrier");

        Layers.Set(root, "VIZ-Hero", withChildren: true);

        hero.modelIdelStun = DisplayModel(world, look, holder, "Stun", "modelIdelStun");
        hero.modelIdelWin = DisplayModel(world, look, holder, "Win", "modelIdelWin");
        hero.modelIdelLose = DisplayModel(world, look, holder, "Lose", "modelIdelLose");
        return root;
    }

    /// <summary>
    /// The board carried on the back (<see cref="ItemNames.StowedSkis"/>), shown by <see cref="CheckUseSkis"/>
    /// while none is ridden; its child takes the look of the chosen board whenever it is shown.
    /// </summary>
    private static void StowedBoard(World world, GameObject root, GameObject model, CharacterLook look)
    {
        var mount = ItemMounts.For(ItemNames.StowedSkis, look)!.Value;
        var back = model.Transform.FindDescendant(mount.Bone) ?? throw new InvalidOperationException($"no bone '{mount.Bone}'");
        var cache = ModelCache.Of(world);
        var stowed = world.Create(ItemNames.StowedSkis, back);
        stowed.Transform.LocalPosition = mount.LocalPoint;
        stowed.Transform.LocalEulerAngles = mount.LocalAngle;
        stowed.Transform.LocalScale = mount.LocalScale;
        ModelParts.Draw(stowed, HoverboardBuilder.StowedMesh(world, HoverboardBuilder.Codes[0]), cache.Painted);
        var skin = world.Create("BoardSkin", stowed.Transform).Add<ChangeMeshHoverboard>();
        foreach (var code in HoverboardBuilder.Codes)
        {
            skin.listHoverboard.Add(new SetupMeshHoverboard { id = code, mesh = HoverboardBuilder.StowedMesh(world, code), material = cache.Painted });
        }

        var check = root.Add<CheckUseSkis>();
        check.boneControllSkis = model.Transform.FindDescendant(HumanBones.BoardMount)?.GameObject;
        check.meshShowSkis = stowed;
    }

    /// <summary>The movement values of <see cref="RunnerTuning"/>.</summary>
    public static void Tune(HeroController hero)
    {
        hero.numSpeedAni = RunnerTuning.NumSpeedAni;
        hero.numSpeedAct = RunnerTuning.NumSpeedAct;
        hero.moveLeftRight = RunnerTuning.LaneSpacing;
        hero.speedMoveLeftRight = RunnerTuning.SpeedMoveLeftRight;
        hero.speedMoveBack = RunnerTuning.SpeedMoveBack;
        hero.jumpNormalHeight = RunnerTuning.JumpNormalHeight;
        hero.speedJumpNormal = RunnerTuning.SpeedJumpNormal;
        hero.jumpPowerHeight = RunnerTuning.JumpPowerHeight;
        hero.speedJumpPower = RunnerTuning.SpeedJumpPower;
        hero.jumpRocketHeight = RunnerTuning.LiftHeight;
        hero.speedJumpRocket = RunnerTuning.SpeedLift;
        hero.jumpJumperHeight = RunnerTuning.LiftHeight;
        hero.speedJumpJumper = RunnerTuning.SpeedTrampoline;
        hero.jumpCableHeight = RunnerTuning.LiftHeight;
        hero.speedJumpCable = RunnerTuning.SpeedLift;
        hero.jumpBonusHeight = RunnerTuning.BonusHeight;
        hero.speedJumpBonus = RunnerTuning.SpeedJumpBonus;
        hero.balloonHeight = RunnerTuning.BalloonHeight;
        hero.speedBalloonFly = RunnerTuning.SpeedBalloonFly;
    }

    /// <summary>The character's model under <paramref name="parent"/>, named "Model" and drawn at the actors' scale.</summary>
    public static GameObject Model(World world, CharacterLook look, Transform parent)
    {
        var model = CharacterBuilder.Build(world, look, parent);
        model.Name = ModelName;
        model.Transform.LocalScale *= ActorScale.Model;
        return model;
    }

    // The runners come in the order of their description cards, so the place in the list is the card's index.
    private static int IndexOf(CharacterLook look)
    {
        for (var i = 0; i < CharacterLooks.Runners.Count; i++)
        {
            if (CharacterLooks.Runners[i] == look)
            {
                return i;
            }
        }

        throw new ArgumentException($"'{look.Code}' is not a runner", nameof(look));
    }

    /// <summary>
    /// A display model: the same character holding one looping pose, for the result and high-score screens. It has a
    /// hero script in display mode (those screens play its menu idle, which is the pose) and no physics.
    /// </summary>
    private static GameObject DisplayModel(World world, CharacterLook look, Transform holder, string suffix, string field)
    {
        var root = world.Create("Runner" + look.Code + suffix, holder);
        root.SetActive(false);
        var model = Model(world, look, root.Transform);
        var player = model.Add<ClipPlayer>();
        var pose = RunnerClips.DisplayPoses[field];
        var hero = root.Add<HeroController>();
        hero.idHero = look.Code;
        hero.codeBody = look.BodyCode;
        hero.onlyShowMenu = 2;
        hero.aniHero = player;
        hero.aniIdleMenu = pose;
        var loop = root.Add<DisplayPoseLoop>();
        loop.player = player;
        loop.clip = pose;
        return root;
    }
}
