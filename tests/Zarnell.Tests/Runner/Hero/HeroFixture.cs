using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

/// <summary>
/// A headless run: a ground box on "VIZ-Terrain" with its top at y 0 and a runner standing on it in lane 0 — a body,
/// a child "myCollider" (a unit box scaled to 1 × 2 × 1, centred 1 above the feet), a probe point at mid height and
/// a clip player with short clips. Swipes are the calls the main screen makes; obstacles are added per test.
/// </summary>
public sealed class HeroFixture : ModulesTestBase
{
    public const float Frame = 1f / 60f;

    public HeroFixture(bool guide = false)
    {
        GameServices.Current = GameServices.Current with { Random = new Random(11) };
        RunnerOutsideCalls.Clear();
        Modules.gameGuide = guide ? "YES" : "NO";
        Modules.statusGame = StatusGame.play;

        Ground = Box("Ground", "VIZ-Terrain", new Vector3(0f, -0.5f, 40f), new Vector3(40f, 1f, 200f));

        Runner = World.Create("Runner");
        var body = Runner.Add<Body>();
        body.FreezePositionZ = true;
        body.FreezeRotation = true;
        var shape = World.Create("myCollider", Runner.Transform);
        shape.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        shape.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        shape.Add<BoxCollider>();
        var probe = World.Create("PointCheckRay", Runner.Transform);
        probe.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var player = Runner.Add<ClipPlayer>();

        Hero = Runner.Add<HeroController>();
        Hero.myCollider = shape;
        Hero.pointCheckRay = probe;
        Hero.aniHero = player;
        Hero.speedMoveLeftRight = 10f;
        Hero.speedMoveBack = 10f;
        Hero.speedJumpNormal = 10f;
        Hero.speedJumpPower = 10f;
        Hero.aniRunNormal = Clip("run", 1f, WrapMode.Loop);
        Hero.aniJumpNormal = [Clip("jump", 1f)];
        Hero.aniJumpPower = [Clip("jumpPower", 1f, WrapMode.Loop)];
        Hero.aniDownNormal = [Clip("roll", 0.8f)];
        Hero.aniLeftNormal = Clip("left", 0.5f);
        Hero.aniRightNormal = Clip("right", 0.5f);
        Hero.aniFallNormal = Clip("fall", 0.5f);
        Hero.aniSideLeft = Clip("seeLeft", 0.5f);
        Hero.aniSideRight = Clip("seeRight", 0.5f);
        Hero.aniDieFront = Clip("dieFront", 1f);
        Hero.aniDieBack = Clip("dieBack", 1f);
        Hero.aniDieBackScene = Clip("dieBackScene", 1f);
        Hero.aniDieCatch = Clip("dieCatch", 1f);
        Hero.aniIdleMenu = Clip("idle", 1f, WrapMode.Loop);
        Modules.mainCharacter = Runner;

        SaveMeBox = World.Create("MessageSaveMe");
        SaveMeBox.SetActive(false);
        Modules.mesSaveMeBox = SaveMeBox;

        Hero.ReStart();
        World.RunFrames(10);
    }

    public GameObject Ground { get; }

    public GameObject Runner { get; }

    public HeroController Hero { get; }

    public GameObject SaveMeBox { get; }

    public Vector3 Position => Runner.Transform.Position;

    public float Time => World.Clock.Time;

    /// <summary>A static box collider with its centre and size in world units, on a layer.</summary>
    public GameObject Box(string name, string layer, Vector3 centre, Vector3 size)
    {
        var box = World.Create(name);
        Layers.Set(box, layer, withChildren: false);
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        box.Add<BoxCollider>();
        return box;
    }

    /// <summary>A train: a barrier box standing on the ground with its front at <paramref name="frontZ"/>, moving toward the runner when <paramref name="speed"/> is set.</summary>
    public GameObject Train(float x, float frontZ, float length, float height, TypeFalling falling = TypeFalling.front, float speed = 0f)
    {
        var train = Box("Train", "VIZ-Barrier", new Vector3(x, height / 2f, frontZ + (length / 2f)), new Vector3(3f, height, length));
        var info = train.Add<BarrierInformation>();
        info.typeFalling = falling;
        if (speed > 0f)
        {
            train.Add<TrackMover>().unitsPerSecond = speed;
        }

        return train;
    }

    /// <summary>A ramp (<c>neverFall</c>) rising from the ground at <paramref name="startZ"/> to <paramref name="height"/> over <paramref name="length"/>, moving with the track.</summary>
    public GameObject Ramp(float x, float startZ, float length, float height, float speed)
    {
        const float thickness = 0.4f;
        var angle = MathF.Atan2(height, length);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var slope = MathF.Sqrt((length * length) + (height * height));
        var topMiddle = new Vector3(x, height / 2f, startZ + (length / 2f));
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var ramp = World.Create("Ramp");
        Layers.Set(ramp, "VIZ-Barrier", withChildren: false);
        ramp.Transform.Position = topMiddle - (normal * (thickness / 2f));
        ramp.Transform.Rotation = rotation;
        ramp.Transform.LocalScale = new Vector3(3f, thickness, slope);
        ramp.Add<BoxCollider>();
        ramp.Add<BarrierInformation>().typeBarrier = TypeBarrier.neverFall;
        ramp.Add<TrackMover>().unitsPerSecond = speed;
        return ramp;
    }

    public void RunSeconds(float seconds) => World.RunFrames((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)MathF.Round(maxSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.RunFrame(Frame);
        }

        return condition();
    }

    /// <summary>Plays a script of swipes: L, R, U, D, or +N to run N frames.</summary>
    public void Swipe(string script)
    {
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "L":
                    Hero.MoveLeft(true);
                    break;
                case "R":
                    Hero.MoveRight(true);
                    break;
                case "U":
                    Hero.MoveUp(true);
                    break;
                case "D":
                    Hero.MoveDown(true);
                    break;
                default:
                    World.RunFrames(int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        RunnerOutsideCalls.Clear();
    }

    private static AnimationClip Clip(string name, float length, WrapMode wrap = WrapMode.Once) => new(name, wrap) { Length = length };
}
