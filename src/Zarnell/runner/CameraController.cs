using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Geometry;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The run camera: holds the menu shot until its fly-in ends, then follows the runner with smoothing, dropping under low ceilings.</summary>
public sealed class CameraController : Script
{
    /// <summary>The state of the camera's own animator in which its menu fly-in has ended.</summary>
    public const string StateMenuRun = "CameraMenuRun";

    private const float CheckPeriod = 0.1f;

    public float timeFollow = 0.25f;
    public float originTimeFollow = 0.25f;
    public Vector3 originDeltaPoint = Vector3.Zero;
    public Vector3 originPoint = Vector3.Zero;
    public Vector3 originAngle = Vector3.Zero;
    public Vector3 deltaPoint = Vector3.Zero;
    public Vector3 deltaAngle = Vector3.Zero;
    public bool mesStartFollow = false;
    public Vector3 velocityPoint = Vector3.Zero;
    public Vector3 velocityRotate = Vector3.Zero;
    public GameObject? objectFollow;
    public float heightBasic = -1f;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15f;
    public bool allowFollow = true;

    /// <summary>
    /// A run keeps everything drawn of the followed runner inside the picture: the smoothing lets the camera trail a
    /// lane change or a jump, and this stops the trail where the runner would start to leave the picture.
    /// </summary>
    public bool keepInFrame = true;

    /// <summary>How much of the half picture the box may reach, leaving a thin border at the edges.</summary>
    public float frameFill = 0.95f;

    /// <summary>Back to the menu shot, waiting for the take-over.</summary>
    public void CallStart()
    {
        CancelAllDeferred();
        deltaPoint = Vector3.Zero;
        deltaAngle = Vector3.Zero;
        allowFollow = true;

        // Waiting means not following: with a zero offset the follow would pull the camera into the runner.
        mesStartFollow = false;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Defer(nameof(CheckDoneAnimation), CheckPeriod);
    }

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    /// <summary>Holds a fixed shot for a while.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        timeFollow = newTimeFollow;
        allowFollow = false;
        Transform.Position = newPoint;
        Transform.EulerAngles = newAngle;
        Defer(nameof(StartAllowFollow), timeStay);
    }

    public void ResetPointAngle()
    {
        Transform.Position = originPoint;
        Transform.EulerAngles = originAngle;
    }

    public void StartAllowFollow() => allowFollow = true;

    /// <summary>Takes over from the fly-in once the camera's animator has reached its run state; otherwise looks again shortly.</summary>
    public void CheckDoneAnimation()
    {
        var animator = GameObject.Get<StateAnimator>();
        if (animator == null || !animator.IsInState(StateMenuRun))
        {
            Defer(nameof(CheckDoneAnimation), CheckPeriod);
            return;
        }

        objectFollow = Modules.mainCharacter;
        animator.Enabled = false;
        originDeltaPoint = originPoint;
        deltaPoint = originPoint;
        deltaAngle = originAngle;
        mesStartFollow = true;
    }

    /// <summary>The offset the follow aims at this frame: <see cref="deltaPoint"/>, lowered under a low ceiling.</summary>
    public Vector3 FollowOffset(Vector3 followed)
    {
        var offset = deltaPoint;
        if (!CeilingRuleApplies())
        {
            return offset;
        }

        var baseHeight = followed.Y < heightBasic ? heightUnder : heightBasic;
        if (followed.Y < baseHeight + heightMaxAllow)
        {
            offset.Y = deltaPoint.Y - ((followed.Y - baseHeight) / numConver);
        }

        return offset;
    }

    protected override void OnCreated() => originTimeFollow = timeFollow;

    protected override void OnEnabled() => Defer(nameof(CheckDoneAnimation), CheckPeriod);

    protected override void OnDisabled() => CancelDeferred(nameof(CheckDoneAnimation));

    // Before animation in the frame, so the fly-in owns the camera while its animator runs.
    protected override void OnFrame()
    {
        if (!mesStartFollow || !allowFollow || objectFollow is not { IsDestroyed: false } followed)
        {
            return;
        }

        var dt = Clock.FrameDelta;
        var target = followed.Transform.Position + FollowOffset(followed.Transform.Position);
        Transform.Position = SmoothDamp(Transform.Position, target, ref velocityPoint, timeFollow, dt);

        var current = Transform.EulerAngles;
        var aim = followed.Transform.EulerAngles + deltaAngle;
        Transform.EulerAngles = new Vector3(
            SmoothDampAngle(current.X, aim.X, ref velocityRotate.X, timeFollow, dt),
            SmoothDampAngle(current.Y, aim.Y, ref velocityRotate.Y, timeFollow, dt),
            SmoothDampAngle(current.Z, aim.Z, ref velocityRotate.Z, timeFollow, dt));
    }

    // After every frame routine and the animation, so the runner stands and bends as it will be drawn.
    protected override void OnLateFrame() => KeepFollowedInFrame();

    /// <summary>
    /// Slides the camera sideways or up just enough that the runner's drawn box fits the picture; its depth and aim
    /// stay. Calling it again in the same frame changes nothing, so what depends on the final shot may call it first.
    /// </summary>
    public void KeepFollowedInFrame()
    {
        if (!keepInFrame || !mesStartFollow || !allowFollow || Modules.statusGame != StatusGame.play
            || objectFollow is not { IsDestroyed: false } followed || followed.Get<HeroController>() is { hideMeshBonus: true }
            || GameObject.Get<Camera>() is not { } lens || World.Input.ScreenWidth <= 0 || World.Input.ScreenHeight <= 0
            || !DrawnBounds.TryGet(followed, out var box))
        {
            return;
        }

        var view = new ViewProjection(lens, (float)World.Input.ScreenWidth / World.Input.ScreenHeight, World.Rendering.Curve);
        Span<Vector3> corners = stackalloc Vector3[8];
        var (min, max) = (box.Min, box.Max);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }

        var side = view.SlideToFit(corners, 0, frameFill);
        var lift = view.SlideToFit(corners, 1, frameFill);
        if (side == 0f && lift == 0f)
        {
            return;
        }

        Transform.Position += (view.Right * side) + (view.Up * lift);

        // The follow goes on from the new place: the speed it had along a slid axis would only carry the runner out again.
        if (side != 0f)
        {
            velocityPoint -= view.Right * Vector3.Dot(velocityPoint, view.Right);
        }

        if (lift != 0f)
        {
            velocityPoint -= view.Up * Vector3.Dot(velocityPoint, view.Up);
        }
    }

    /// <summary>The camera drops under a ceiling only for a runner on foot: no lift, no flight, no bonus road, no room for a hoverbike.</summary>
    private bool CeilingRuleApplies()
    {
        if (Modules.useJumper || Modules.useRocket || Modules.useCable || Modules.statusGame == StatusGame.flyScene || Modules.allowUseHoverbike)
        {
            return false;
        }

        return objectFollow?.Get<HeroController>() is not { hideMeshBonus: true };
    }

    /// <summary>Critically damped approach of <paramref name="target"/>: closes most of the gap in about <paramref name="smoothTime"/> seconds, never overshooting.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, dt),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, dt),
        SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, dt));

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float)"/> for an angle in degrees, taking the short way round.</summary>
    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var delta = ((((target - current) % 360f) + 540f) % 360f) - 180f;
        return EulerAngles.Wrap360(SmoothDamp(current, current + delta, ref velocity, smoothTime, dt));
    }
}
