/*
 * Keeps the runner's state and clips for the rest of the class, with small helpers for lanes,
 * rays, random choice and stepping. OnCreated and OnStart fetch the body and record the collider's
 * original measures once, and SetColliderWidth later scales from that record. During a run OnFrame
 * drives the movement, ReStart returns flags and lanes to their starting values, and typeAniRun
 * remembers the base run that goes with the active power-ups. On a display copy SetupShowMenu
 * removes body and collider, so code that uses them must expect null.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The playable character: lane changes, jumps, rolls, contacts, power-ups and flights of the runner, or a display copy on menu screens.</summary>
public sealed partial class HeroController : Script
{
    // Catalogue data of the character; not used during a run.
    public string idHero = "001";
    public float costHero = 10000f;
    public int noteHero = 0;
    public Sprite? iconSale;

    /// <summary>
    /// Passed to Modules.SetModelUseItem together with the item's name when a model such as the
    /// board is put on.
    /// </summary>
    public string codeBody = "N01";
    public List<GameObject> listObjectHide = [];
    public GameObject? modelIdelStun;
    public GameObject? modelIdelWin;
    public GameObject? modelIdelLose;
    public ClipPlayer? aniHero;

    // Base run clips.
    public AnimationClip? aniRunNormal;
    public AnimationClip? aniRunMagnet;
    public AnimationClip? aniRunSkis;
    public AnimationClip? aniRunSkisMagnet;
    public AnimationClip? aniRunRocket;
    public AnimationClip? aniRunRocketMagnet;
    public AnimationClip? aniRunJumper;
    public AnimationClip? aniRunCable;
    public AnimationClip? aniRunCableMagnet;
    public AnimationClip? aniRunBonus;

    // Jump clips; each list holds alternatives drawn at random.
    public List<AnimationClip> aniJumpPower = [];
    public List<AnimationClip> aniJumpMagnetPower = [];
    public List<AnimationClip> aniJumpSkisPower = [];
    public List<AnimationClip> aniJumpSkisMagnetPower = [];
    public List<AnimationClip> aniJumpNormal = [];
    public List<AnimationClip> aniJumpMagnet = [];
    public List<AnimationClip> aniJumpSkis = [];
    public List<AnimationClip> aniJumpSkisMagnet = [];

    // Roll clips.
    public List<AnimationClip> aniDownNormal = [];
    public List<AnimationClip> aniDownMagnet = [];
    public List<AnimationClip> aniDownSkis = [];
    public List<AnimationClip> aniDownSkisMagnet = [];

    // Lane change clips.
    public AnimationClip? aniLeftNormal;
    public AnimationClip? aniRightNormal;
    public AnimationClip? aniLeftMagnet;
    public AnimationClip? aniRightMagnet;
    public AnimationClip? aniLeftRocket;
    public AnimationClip? aniRightRocket;
    public AnimationClip? aniLeftRocketMagnet;
    public AnimationClip? aniRightRocketMagnet;
    public List<AnimationClip> aniLeftCable = [];
    public List<AnimationClip> aniRightCable = [];
    public List<AnimationClip> aniLeftCableMagnet = [];
    public List<AnimationClip> aniRightCableMagnet = [];
    public AnimationClip? aniLeftSkis;
    public AnimationClip? aniRightSkis;
    public AnimationClip? aniLeftSkisMagnet;
    public AnimationClip? aniRightSkisMagnet;

    // Wall ride clips.
    public AnimationClip? aniLeftSkisWall;
    public AnimationClip? aniRightSkisWall;
    public AnimationClip? aniLeftSkisWallMagnet;
    public AnimationClip? aniRightSkisWallMagnet;

    // Fall clips.
    public AnimationClip? aniFallNormal;
    public AnimationClip? aniFallMagnet;
    public AnimationClip? aniFallSkis;
    public AnimationClip? aniFallSkisMagnet;
    public AnimationClip? aniFallRocket;
    public AnimationClip? aniFallJumper;
    public AnimationClip? aniFallCable;

    // Crash clips.
    public AnimationClip? aniDieFront;
    public AnimationClip? aniDieBack;
    public AnimationClip? aniDieBackScene;
    public AnimationClip? aniDieCatch;

    // Balloon clips.
    public AnimationClip? aniMoveUp;
    public AnimationClip? aniMoveDown;
    public AnimationClip? aniDriver;

    // Menu and other clips.
    public AnimationClip? aniIdleMenu;
    public AnimationClip? aniActionMenu;
    public AnimationClip? aniOhNoMenu;
    public AnimationClip? aniSideLeft;
    public AnimationClip? aniSideRight;
    public AnimationClip? aniCallSkis;

    public float numSpeedAni = 3f;
    public float numSpeedAct = 2f;
    public TypeAniRun mesAniRunNow = TypeAniRun.runNormal;
    /// <summary>
    /// The base run to be in, kept while a one-off clip plays: during callSkis it already reads
    /// runSkis. The power-up methods choose the next kind from it.
    /// </summary>
    public TypeAniRun typeAniRun = TypeAniRun.runNormal;
    public GameObject? pointCheckRay;
    public GameObject? pointShowHero;
    /// <summary>
    /// Distance between lane centres. OnFrame ends the run beyond X 10 on either side, so a value
    /// above 10 would put the side lanes off the track.
    /// </summary>
    public float moveLeftRight = 5f;
    public float speedMoveLeftRight = 1f;
    public float speedMoveBack = 1f;
    public float jumpNormalHeight = 5f;
    public float speedJumpNormal = 1f;
    public float jumpPowerHeight = 7f;
    public float speedJumpPower = 1f;
    public float jumpRocketHeight = 20f;
    public float speedJumpRocket = 1f;
    public float jumpJumperHeight = 20f;
    public float speedJumpJumper = 1f;
    public float jumpCableHeight = 20f;
    public float speedJumpCable = 1f;
    public float jumpBonusHeight = 10f;
    public float speedJumpBonus = 1f;
    public float balloonHeight = 100f;
    public float speedBalloonFly = 1f;
    public GameObject? mySkis;
    /// <summary>
    /// The object that carries the runner's shape, apart from the script's own object, so it can be
    /// scaled without scaling the model. Null once SetupShowMenu has made a display copy.
    /// </summary>
    public GameObject? myCollider;
    public float originScaleY = 1f;
    public float originScaleX = 1f;
    public float originPointY = 0.5f;
    public StatusHero statusHero = StatusHero.run;
    /// <summary>
    /// At 0 the runner plays. From 1 up, OnFrame and ReStart do nothing and SetupShowMenu has
    /// removed body and collider; from 2 up the shadow is gone as well.
    /// </summary>
    public int onlyShowMenu = 0;
    /// <summary>
    /// The queued swipe that AutoControlLast replays: 1 left, 2 right, 3 up, 4 down, and 0 for
    /// none. A sideways swipe is skipped when numberLaneOld is already the outer lane on that side.
    /// </summary>
    public int addMoreMove = 0;
    public bool isDown = false;

    // Lane change.
    public bool mesStartMove = false;
    public float speedMove = 1f;
    /// <summary>
    /// True while no lane change is under way. It is reset together with mesStartMove, and the jump
    /// and bounce-back pairs follow the same rule.
    /// </summary>
    public bool doneMoveLeftRight = true;
    public bool stopMoveLeftRight = false;
    public int sightCheckMove = 1;

    // Jump and fall.
    public bool mesStartJump = false;
    public float speedJump = 1f;
    public bool doneJumpHero = true;
    public bool checkFalling = false;
    public float timeLerpJump = 100f;
    public float maxHeightJump = 100f;
    public float timeBeginJump = 0f;
    public float timeFallJumper = 2f;
    public float countTimeFallJumper = 0f;
    public float timeFallPower = 0.3f;
    public float countTimeFallPower = 0f;
    public float timeFallNormal = 0.2f;
    public float countTimeFallNormal = 0f;
    public bool hideMeshBonus = false;
    public bool overBonusRoad = false;

    // Bounce back.
    public bool mesStartBack = false;
    public float speedBack = 1f;
    public bool doneBackHero = true;
    public int sightCheckBack = 1;

    public int handleJumpSkisWall = 0;
    /// <summary>
    /// Set to the new position by ReStart and SetLaneFollowItem right after they place the runner;
    /// code that moves the runner in the same way should keep the two together.
    /// </summary>
    public Vector3 oldPointBefore = Vector3.Zero;
    /// <summary>
    /// Lanes are -1, 0 and 1 from left to right. Old and new are equal when the runner is placed in
    /// a lane directly.
    /// </summary>
    public int numberLaneOld = 0;
    public int numberLaneNew = 0;
    public TypeCollider typeCollider = TypeCollider.top;
    public int checkEnterExitCol = 0;
    public List<Collider> listCollCheck = [];
    public string valueChallenge = "";
    /// <summary>
    /// The starting value of -1 can't equal a count of collected letters, so no letter is counted
    /// before a pickup has set it.
    /// </summary>
    public int indexChallenge = -1;
    /// <summary>
    /// The gate that TakeGate took off the track; the runner is responsible for it until
    /// SetBackObjectFollow destroys it.
    /// </summary>
    public GameObject? itemCamera;
    public GameObject? skisHide;
    public GameObject? skisNow;
    /// <summary>
    /// The runner's own copy of the balloon slot, not the pooled slot, so it may be destroyed.
    /// </summary>
    public GameObject? myHotAirBalloon;

    // Balloon flight.
    public float speedFlying = 1f;
    public float timeFlying = 0f;
    public float runTimeFlying = 0f;
    public bool isFlying = false;
    public bool mesFlyBalloon = false;

    private static readonly int BarrierMask = Layers.Mask("VIZ-Barrier");
    private static readonly int TerrainLayer = Layers.Of("VIZ-Terrain");
    /// <summary>
    /// Reused by every probe to avoid a new list each time, so its contents hold only until the
    /// next call of RayFromProbe.
    /// </summary>
    private readonly List<RayHit> rayHits = [];
    private readonly List<Collider> sweepShapes = [];
    private Body? body;
    private bool originCaptured;

    /// <summary>The rigid body of the runner; null on a display copy.</summary>
    public Body? HeroBody => body;

    protected override void OnCreated()
    {
        body = GameObject.Get<Body>();
        CaptureColliderOrigin();
    }

    // A builder may set myCollider after adding the script: capture it before the first frame then.
    protected override void OnStart()
    {
        // Fetches the body only if OnCreated found none, for a body added after the script.
        body ??= GameObject.Get<Body>();
        CaptureColliderOrigin();
    }

    private void CaptureColliderOrigin()
    {
        // Records once only. A second reading could take a widened collider for the original, and
        // all later widths would be scaled from it.
        if (originCaptured || myCollider == null)
        {
            return;
        }

        var t = myCollider.Transform;
        originScaleY = t.LocalScale.Y;
        originScaleX = t.LocalScale.X;
        originPointY = t.LocalPosition.Y;
        originCaptured = true;
    }

    /// <summary>The main camera's follow script, when the scene has one.</summary>
    private CameraController? RunCamera => World.Rendering.MainCamera?.GameObject.Get<CameraController>();

    /// <summary>
    /// With the default spacing of 5, lanes -1, 0 and 1 lie at X -5, 0 and 5.
    /// </summary>
    private float LaneX(int lane) => moveLeftRight * lane;

    /// <summary>
    /// Reads flags shared through Modules, so the answer belongs to the run and not to one
    /// instance. The balloon flight is not included.
    /// </summary>
    private static bool LiftActive => Modules.useJumper || Modules.useRocket || Modules.useCable;

    /// <summary>
    /// Falls back to the runner's own position when no probe object is set.
    /// </summary>
    private Vector3 ProbePoint => pointCheckRay != null ? pointCheckRay.Transform.Position : Transform.Position;

    /// <summary>Nearest hit of a ray from the probe point that is not one of the runner's own shapes.</summary>
    private bool RayFromProbe(Vector3 origin, Vector3 direction, out RayHit hit)
    {
        // The first foreign hit in the list is returned, so it is the nearest only as long as
        // RaycastAll lists hits by distance.
        var count = World.Physics.RaycastAll(origin, direction, rayHits);
        for (var i = 0; i < count; i++)
        {
            var c = rayHits[i].Collider;
            // The ray can start within the runner's own shapes; without this test they would count
            // as obstacles, such as a ceiling in CheckCeintBlock.
            if (!c.Transform.IsChildOf(Transform))
            {
                hit = rayHits[i];
                return true;
            }
        }

        // On false the hit is empty, so a caller must test the result before it reads the hit's
        // object.
        hit = default;
        return false;
    }

    /// <summary>
    /// An empty list gives null, so callers must cope with a missing clip. With three choices the
    /// index drawn is 0, 1 or 2.
    /// </summary>
    private static T? Pick<T>(List<T> choices) where T : class =>
        choices.Count == 0 ? null : choices[GameServices.Current.Random.Next(choices.Count)];

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        // Lands exactly on the target instead of passing it: from 0 to 10 in steps of 4 gives 4,
        // 8, 10. The second test prevents a division by zero when the points coincide and maxStep
        // is negative.
        return length <= maxStep || length < 1e-9f ? to : from + (d / length * maxStep);
    }
}
