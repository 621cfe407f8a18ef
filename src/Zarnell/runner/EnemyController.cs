using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The chaser: replays the runner's path a few steps late and shows the shared chase distance by closing in, falling back and catching.</summary>
public sealed class EnemyController : Script
{
    // The replayed sideways and vertical position is approached by this fraction per second of the way.
    private const float FollowRate = 20f;

    // A sliver of the picture (viewport units) kept between the figure's top and the runner's lane.
    private const float LaneClearance = 0.01f;

    public ClipPlayer? aniEnemy;
    public AnimationClip? aniRun;
    public AnimationClip? aniJump;
    public AnimationClip? aniFall;
    public AnimationClip? aniStan;
    public AnimationClip? aniAttack;
    public AnimationClip? aniIdleStart;
    public float numEditSpeed = 0.75f;
    public StatusHero mesRunAniNow = StatusHero.run;
    public StatusHero mesRunAniOld = StatusHero.run;
    public Vector3 detalPoint = Vector3.Zero;
    public int timeDelayFollow = 10;
    public bool playAudio = true;
    public List<Vector3> stepHero = [];
    public List<StatusHero> aniHero = [];
    public int speedMoveNearFar = 15;
    public float pointZNear;
    public float pointZFar;
    public float pointX;
    public int oldDistanceEnemy = 1;
    public bool mesMoveNearFar = false;
    public bool overGame = false;
    public HeroController? myHero;
    public Vector3 pointNewEnemy = Vector3.Zero;
    public float speedMove = 1f;
    public float pointFinalMove = 1f;
    public int sightCheckMove = 1;

    /// <summary>
    /// How far the drawn figure is let down this frame so that it stays below the runner's lane in the picture (0: not
    /// at all). Only the model moves: the chaser's own place, and so everything it replays, stays as it is.
    /// </summary>
    public float dropDrawn = 0f;

    public void ReStart(bool firstStart)
    {
        overGame = false;
        stepHero.Clear();
        aniHero.Clear();
        SetNearFarPoint(true);
        myHero = Modules.mainCharacter?.Get<HeroController>();
        if (Modules.mainCharacter != null)
        {
            detalPoint = Modules.mainCharacter.Transform.Position - Transform.Position;
        }

        if (!firstStart)
        {
            PlayRunClip();
        }
    }

    /// <summary>Places the chaser at once at its near or far depth.</summary>
    public void SetNearFarPoint(bool newPointX)
    {
        var current = Transform.Position;
        var x = newPointX ? pointX : current.X;
        var y = Modules.mainCharacter != null ? Modules.mainCharacter.Transform.Position.Y : current.Y;
        var z = Modules.distanceEnemy > 1 ? pointZFar : pointZNear;
        Transform.Position = new Vector3(x, y, z);
        pointNewEnemy = Transform.Position;
        if (Modules.distanceEnemy < 2)
        {
            ShowMesh();
        }
        else
        {
            HideMesh();
        }
    }

    /// <summary>Switches the model on, except on the bonus road.</summary>
    public void ShowMesh()
    {
        if (Modules.useBonus)
        {
            return;
        }

        SetModelActive(true);
    }

    public void HideMesh() => SetModelActive(false);

    public void CallAniNew(AnimationClip? clip, StatusHero typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniEnemy == null || clip == null)
        {
            return;
        }

        mesRunAniNow = typeAni;
        var speed = (numEditSpeed * speedMore) + speedAdd;
        if (speed > maxSpeed && maxSpeed != -1f)
        {
            speed = maxSpeed;
        }

        var state = aniEnemy.Add(clip);
        state.Speed = speed;
        state.Time = 0f;
        state.Wrap = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniEnemy.Play(clip.Name);
    }

    /// <summary>Plays a clip on the menu; its length at that speed, 0 without a clip.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni)
    {
        if (aniEnemy == null || clip == null)
        {
            return 0f;
        }

        aniEnemy.Add(clip).Speed = speedAni;
        aniEnemy.Play(clip.Name);
        return clip.Length / speedAni;
    }

    /// <summary>Starts the clip of the replayed runner status.</summary>
    public void PlayAnimation()
    {
        switch (mesRunAniNow)
        {
            case StatusHero.run:
                PlayRunClip();
                break;
            case StatusHero.jump:
                PlayOnce(aniJump, StatusHero.jump);
                break;
            case StatusHero.fall:
                PlayOnce(aniFall, StatusHero.fall);
                break;
        }
    }

    /// <summary>Restarts the replayed clip once it has stopped: a jump again while still jumping, a stopped run; never a fall.</summary>
    public void ReturnRunBasic()
    {
        if (Modules.statusGame != StatusGame.over && aniEnemy != null && !aniEnemy.IsPlaying() && mesRunAniNow != StatusHero.fall)
        {
            PlayAnimation();
        }
    }

    /// <summary>Starts the move toward the depth that the chase distance asks for.</summary>
    public void MoveNearFarFollow()
    {
        speedMove = Modules.speedGame * speedMoveNearFar;
        switch (oldDistanceEnemy)
        {
            case 2:
                if (playAudio)
                {
                    Modules.PlayAudioClipFree(Modules.audioPoFar, false);
                }

                pointFinalMove = pointZFar;
                sightCheckMove = -1;
                break;
            case 1:
                if (playAudio)
                {
                    Modules.PlayAudioClipFree(Modules.audioPoNear, false);
                }

                pointFinalMove = pointZNear;
                sightCheckMove = 1;
                ShowMesh();
                break;
        }

        mesMoveNearFar = true;
    }

    public void RunMoveNearFarFollow()
    {
        if (!mesMoveNearFar)
        {
            return;
        }

        var current = Transform.Position;
        var target = current with { Z = pointFinalMove };
        Transform.Position = MoveTowards(current, target, speedMove * Clock.FrameDelta);
        if ((pointFinalMove - Transform.Position.Z) * sightCheckMove <= 0f)
        {
            mesMoveNearFar = false;
            if (oldDistanceEnemy == 2)
            {
                HideMesh();
            }
        }
    }

    protected override void OnCreated() => CallAniNew(aniIdleStart, StatusHero.idle, true, 1f, 0f, -1f);

    // Recording and replay run on the fixed step so that the lag is a whole number of steps.
    protected override void OnFixedStep()
    {
        if (!IsFollowing())
        {
            return;
        }

        var runner = Modules.mainCharacter;
        if (runner == null || myHero == null)
        {
            return;
        }

        stepHero.Add(runner.Transform.Position);
        aniHero.Add(myHero.statusHero);
        if (stepHero.Count < timeDelayFollow)
        {
            return;
        }

        var target = stepHero[0] - detalPoint;
        if (Modules.statusGame == StatusGame.over)
        {
            // Caught or crashed: the chaser keeps to the lane where the runner stopped.
            target.X = myHero.oldPointBefore.X;
        }

        pointNewEnemy = new Vector3(target.X, target.Y, Transform.Position.Z);
        mesRunAniNow = aniHero[0];
        stepHero.RemoveAt(0);
        aniHero.RemoveAt(0);
    }

    protected override void OnFrame()
    {
        if (!IsFollowing())
        {
            return;
        }

        if (Modules.statusGame is (StatusGame.over or StatusGame.stop) && !overGame && myHero != null)
        {
            PlayEndOfRun(myHero.statusHero);
        }

        if (Modules.distanceEnemy != oldDistanceEnemy && Modules.distanceEnemy != 0)
        {
            oldDistanceEnemy = Modules.distanceEnemy;
            MoveNearFarFollow();
        }

        RunMoveNearFarFollow();

        var current = Transform.Position;
        var follow = new Vector3(pointNewEnemy.X, pointNewEnemy.Y, current.Z);
        Transform.Position = Vector3.Lerp(current, follow, Math.Min(1f, FollowRate * Clock.FrameDelta));

        if (mesRunAniNow != mesRunAniOld && Modules.statusGame == StatusGame.play)
        {
            PlayAnimation();
            mesRunAniOld = mesRunAniNow;
        }

        ReturnRunBasic();
    }

    // After the camera has taken its final shot of the frame and the clips have posed the figure.
    // Held as it is while the game stands still (a paused jump stays where it was drawn).
    protected override void OnLateFrame()
    {
        if (!IsFollowing())
        {
            return;
        }

        LetModelDown(0f);
        if (Modules.statusGame == StatusGame.play)
        {
            LetModelDown(DropBelowRunnersLane());
        }
    }

    /// <summary>
    /// How far the figure must go down so its top is drawn no higher than where the runner's lane meets the ground
    /// under the runner: close behind, a replayed jump would otherwise rise over the lane the player is reading.
    /// </summary>
    private float DropBelowRunnersLane()
    {
        var camera = World.Rendering.MainCamera;
        var runner = Modules.mainCharacter;
        if (camera == null || runner == null || World.Input.ScreenWidth <= 0 || World.Input.ScreenHeight <= 0 || !DrawnBounds.TryGet(GameObject, out var figure))
        {
            return 0f;
        }

        camera.GameObject.Get<CameraController>()?.KeepFollowedInFrame();
        var view = new ViewProjection(camera, (float)World.Input.ScreenWidth / World.Input.ScreenHeight, World.Rendering.Curve);
        var feet = runner.Transform.Position;
        var ground = runner.Get<ShadowFixed>()?.hit is { } hit ? MathF.Min(hit.Point.Y, feet.Y) : feet.Y;
        var lane = view.ToViewport(new Vector3(feet.X, ground, feet.Z)).Y - LaneClearance;
        var (min, max) = (figure.Min, figure.Max);
        var drop = 0f;
        for (var i = 0; i < 4; i++)
        {
            var top = new Vector3((i & 1) == 0 ? min.X : max.X, max.Y, (i & 2) == 0 ? min.Z : max.Z);
            drop = MathF.Max(drop, view.DropBelow(top, lane));
        }

        return drop;
    }

    /// <summary>Lowers the visible model to <paramref name="drop"/> below its authored place.</summary>
    private void LetModelDown(float drop)
    {
        if (drop == dropDrawn)
        {
            return;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(p.X, p.Y + dropDrawn - drop, p.Z);
        }

        dropDrawn = drop;
    }

    private bool IsFollowing() =>
        Clock.TimeScale > 0f && Modules.statusGame is not (StatusGame.menu or StatusGame.start or StatusGame.pause);

    private void PlayEndOfRun(StatusHero status)
    {
        switch (status)
        {
            case StatusHero.fallC:
                PlayOnce(aniAttack, StatusHero.fallC);
                break;
            case StatusHero.fallB:
                PlayOnce(aniStan, StatusHero.fallB);
                break;
            case StatusHero.fallA:
                PlayOnce(aniStan, StatusHero.fallA);
                break;
            default:
                // The runner has not reached its crash status yet; look again next frame.
                return;
        }

        overGame = true;
    }

    private void PlayRunClip() =>
        CallAniNew(aniRun, StatusHero.run, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);

    private void PlayOnce(AnimationClip? clip, StatusHero status) => CallAniNew(clip, status, false, 1f, 0f, -1f);

    private void SetModelActive(bool value)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(value);
        }
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxStep || length == 0f ? target : current + (delta / length * maxStep);
    }
}
