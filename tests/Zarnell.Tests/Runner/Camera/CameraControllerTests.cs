/*
 * Tests the camera that waits in a menu shot, takes over when the fly-in animation reaches its run
 * state, and then follows the runner with smoothing. The constructor builds a runner and a camera
 * rig with a two-state animator; the trigger "TriPlay" starts the take-over, which a repeated
 * check notices some frames after CallStart. Most tests begin with StartFollowing to reach a
 * settled follow, then change the runner, Modules or the camera and run frames. Positions are
 * compared with the runner's position plus the offset.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class CameraControllerTests : ModulesTestBase
{
    /// <summary>
    /// Serves twice: as the camera's place in the menu and, after the take-over, as its offset from
    /// the runner.
    /// </summary>
    private static readonly Vector3 MenuPoint = new(0f, 6f, -9f);
    private static readonly Vector3 MenuAngle = new(18f, 0f, 0f);
    private readonly GameObject runner;
    private readonly StateAnimator flyIn;
    private readonly CameraController camera;

    public CameraControllerTests()
    {
        runner = World.Create("Runner");
        Modules.mainCharacter = runner;
        var rig = World.Create("MainCamera");
        flyIn = rig.Add<StateAnimator>();
        flyIn.AddState("CameraMenuIdle", new AnimationClip("CameraMenuIdle"));
        flyIn.AddState(CameraController.StateMenuRun, new AnimationClip(CameraController.StateMenuRun));
        // The transition works from any state, so the trigger reaches the run state wherever the
        // animator stands.
        flyIn.AddAnyStateTransition(CameraController.StateMenuRun, "TriPlay");
        camera = rig.Add<CameraController>();
        camera.originPoint = MenuPoint;
        camera.originAngle = MenuAngle;
    }

    [Fact]
    public void TheMenuShotHoldsUntilTheFlyInReachesItsRunStateThenTheCameraFollowsTheRunner()
    {
        // Off the origin on purpose: the take-over offset must equal MenuPoint itself, not the
        // distance to the runner, which would be (−5, 6, −9).
        runner.Transform.Position = new Vector3(5f, 0f, 0f);
        camera.CallStart();
        World.RunFrames(60);

        Assert.False(camera.mesStartFollow);
        Assert.Equal(MenuPoint, camera.Transform.Position);

        flyIn.SetTrigger("TriPlay");
        World.RunFrames(12);

        Assert.True(camera.mesStartFollow);
        Assert.Same(runner, camera.objectFollow);
        // The animator is switched off at the take-over, so a later return to the menu has to
        // enable it again.
        Assert.False(flyIn.Enabled);
        Assert.Equal(MenuPoint, camera.deltaPoint);
        Assert.Equal(MenuPoint, camera.originDeltaPoint);
        Assert.Equal(MenuAngle, camera.deltaAngle);

        World.RunFrames(180);
        AssertNear(runner.Transform.Position + MenuPoint, camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void CallStartEndsAFixedShotAndReturnsToTheMenuShotToWaitAgain()
    {
        StartFollowing();
        // Leaves a delayed StartAllowFollow pending and following off; CallStart has to cancel the
        // one and restore the other.
        camera.SetPointAngle(new Vector3(0f, 19.5f, -5.5f), new Vector3(25f, 0f, 0f), 5f, 1f);
        camera.UpdateDeltaPoint(new Vector3(0f, 3f, 0f));

        // The take-over disabled the animator and left it in its run state. Without going back to
        // idle, the check would find that state and begin to follow at once.
        flyIn.Enabled = true;
        flyIn.PlayState("CameraMenuIdle");
        camera.CallStart();
        World.RunFrames(30);

        Assert.True(camera.allowFollow);
        Assert.False(camera.IsDeferred(nameof(CameraController.StartAllowFollow)));
        Assert.Equal(Vector3.Zero, camera.deltaPoint);
        Assert.Equal(camera.originTimeFollow, camera.timeFollow);
        Assert.False(camera.mesStartFollow);
        Assert.Equal(MenuPoint, camera.Transform.Position);
        AssertNear(MenuAngle, camera.Transform.EulerAngles, 1e-3f);
    }

    /// <summary>
    /// The check is a deferred call that ends when the object is hidden, so showing the camera must
    /// schedule it again or the take-over would never come.
    /// </summary>
    [Fact]
    public void HidingTheCameraStopsTheTakeOverCheckAndShowingItStartsItAgain()
    {
        camera.CallStart();
        camera.GameObject.SetActive(false);
        Assert.False(camera.IsDeferred(nameof(CameraController.CheckDoneAnimation)));

        camera.GameObject.SetActive(true);
        Assert.True(camera.IsDeferred(nameof(CameraController.CheckDoneAnimation)));
    }

    /// <summary>Critically damped: from rest, the gap left after t is (1 + 2t/T)·e^(−2t/T) of the start.</summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.0f)]
    public void TheFollowClosesTheGapCriticallyDampedWithinItsSmoothingTime(float smoothing)
    {
        StartFollowing();
        camera.timeFollow = smoothing;
        var start = camera.Transform.Position;
        runner.Transform.Position = new Vector3(10f, 0f, 0f);

        var worst = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            World.RunFrame(1f / 60f);
            worst = MathF.Max(worst, camera.Transform.Position.X);
        }

        // Thirty frames are t = 0.5 s. With T = 0.25 the exponent is 4 and 5·e^−4 ≈ 0.09 of the
        // gap is left; with T = 1 it is 1 and 2·e^−1 ≈ 0.74 is left.
        var omegaT = 2f * 0.5f / smoothing;
        var expectedLeft = (1f + omegaT) * MathF.Exp(-omegaT);
        Assert.Equal(expectedLeft, (10f - camera.Transform.Position.X) / 10f, 0.02f);
        Assert.Equal(start.Y, camera.Transform.Position.Y, 1e-4f);

        World.RunFrames(600);
        Assert.True(worst <= 10f, "the camera never overshoots its target");
        Assert.Equal(10f, camera.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void TheCameraTurnsTheShortWayRoundToTheRunnersHeading()
    {
        StartFollowing();
        // 340 is 20 degrees to the left of 0. The short way passes only angles from 360 down to
        // 340, while the long way would show yaws such as 90 and fail in the loop.
        runner.Transform.EulerAngles = new Vector3(0f, 340f, 0f);

        for (var frame = 0; frame < 120; frame++)
        {
            World.RunFrame(1f / 60f);
            var yaw = camera.Transform.EulerAngles.Y;
            Assert.True(yaw < 1e-3f || yaw > 339.99f, $"yaw {yaw} went the long way");
        }

        Assert.Equal(340f, camera.Transform.EulerAngles.Y, 0.05f);
        Assert.Equal(MenuAngle.X, camera.Transform.EulerAngles.X, 0.05f);
    }

    /// <summary>Under a ceiling (no hoverbike allowed) the offset drops by (y − base) ÷ 2.5 within 15 above the base.</summary>
    [Theory]
    [InlineData(5f, "ceiling", 5f + 6f - 2.4f)]
    [InlineData(5f, "open sky", 11f)]
    [InlineData(5f, "jetpack", 11f)]
    [InlineData(5f, "trampoline", 11f)]
    [InlineData(5f, "hoverbike", 11f)]
    [InlineData(5f, "balloon flight", 11f)]
    [InlineData(20f, "ceiling", 26f)]
    [InlineData(-10f, "ceiling", -10f + 6f - 4.28f)]
    public void UnderALowCeilingTheCameraDropsAsTheRunnerClimbs(float runnerY, string situation, float expectedCameraY)
    {
        StartFollowing();
        // False in all but the open-sky case, so the other flying cases show that their own flag
        // lifts the drop even under a ceiling.
        Modules.allowUseHoverbike = situation == "open sky";
        Modules.useRocket = situation == "jetpack";
        Modules.useJumper = situation == "trampoline";
        Modules.useCable = situation == "hoverbike";
        Modules.statusGame = situation == "balloon flight" ? StatusGame.flyScene : StatusGame.play;
        runner.Transform.Position = new Vector3(0f, runnerY, 0f);

        World.RunFrames(180);

        Assert.Equal(expectedCameraY, camera.Transform.Position.Y, 0.01f);
        // The drop goes into the position alone; the stored offset stays whole, so nothing has to
        // be undone afterwards.
        Assert.Equal(MenuPoint, camera.deltaPoint);
    }

    [Fact]
    public void ABonusRoadShotHoldsForItsTimeThenTheFollowResumesSlowlyUntilReset()
    {
        StartFollowing();
        runner.Transform.Position = new Vector3(0f, 10f, 0f);
        var shot = new Vector3(0f, 19.5f, -5.5f);

        // The third argument is how long the shot holds, the fourth the smoothing time used once
        // following resumes.
        camera.SetPointAngle(shot, new Vector3(25f, 0f, 0f), Modules.timeShowChest, 1f);
        World.RunFrames(84);

        Assert.False(camera.allowFollow);
        Assert.Equal(shot, camera.Transform.Position);
        AssertNear(new Vector3(25f, 0f, 0f), camera.Transform.EulerAngles, 1e-3f);

        World.RunFrames(12);
        Assert.True(camera.allowFollow);
        var target = runner.Transform.Position + MenuPoint;
        // The share of the way back already covered. It must be above zero, so the follow has
        // started, but at most 5 %, so it does not jump.
        var moved = Vector3.Distance(shot, camera.Transform.Position) / Vector3.Distance(shot, target);
        Assert.InRange(moved, 1e-4f, 0.05f);

        World.RunFrames(180);
        // The slow smoothing lasts until ResetTimeFollow is called; reaching the runner does not
        // end it.
        Assert.Equal(1f, camera.timeFollow);
        camera.ResetTimeFollow();
        Assert.Equal(0.25f, camera.timeFollow);
    }

    [Fact]
    public void OffsetChangesAddUpAndResetToTheTakeOverOffset()
    {
        StartFollowing();
        camera.UpdateDeltaPoint(new Vector3(0f, 2f, -1f));
        camera.UpdateDeltaPoint(new Vector3(1f, 0f, 0f));
        Assert.Equal(MenuPoint + new Vector3(1f, 2f, -1f), camera.deltaPoint);

        // Goes back to the offset of the take-over, not to zero as CallStart does.
        camera.ResetDeltaPoint();
        Assert.Equal(MenuPoint, camera.deltaPoint);
    }

    /// <summary>
    /// Twelve frames let the check notice the run state; the further 120 let the camera settle. The
    /// damping test needs this, as its formula holds from rest.
    /// </summary>
    private void StartFollowing()
    {
        camera.CallStart();
        flyIn.SetTrigger("TriPlay");
        World.RunFrames(12);
        Assert.True(camera.mesStartFollow);
        World.RunFrames(120);
    }

    /// <summary>
    /// Compares by distance between the vectors. Used on angles it knows no wrap-round: 359.9 and
    /// 0.1 count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
