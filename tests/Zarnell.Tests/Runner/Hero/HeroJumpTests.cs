/*
 * Checks how the runner leaves the ground and returns to it: jumps, the trampoline, rolls, and a
 * climb over a ramp and a train roof. Each test builds its own HeroFixture, which leaves a runner
 * standing in lane 0, then drives the controller directly or through a swipe script. Time passes
 * only while the test runs frames, so durations are compared on the frame clock with a few
 * sixtieths of slack. Flags in Modules, such as sneakers or trampoline, are set after the fixture
 * is built and before the move they affect.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

/// <summary>
/// Modules and RunnerOutsideCalls are static, so the shared collection keeps these tests from
/// running in parallel with others that change the same state.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class HeroJumpTests
{
    // Heights above the take-off at y 0: ordinary 5, sneakers 7; under a ceiling closer than 7 + 3.6 the sneakers give 5.
    [Theory]
    [InlineData(false, float.NaN, 5f)]
    [InlineData(true, float.NaN, 7f)]
    [InlineData(true, 11f, 7f)]
    [InlineData(true, 10f, 5f)]
    public void AJumpRisesToItsHeightHangsAndLands(bool sneakers, float ceilingBottom, float height)
    {
        // NaN stands for no ceiling. The box is 1 thick, so a centre 0.5 above ceilingBottom puts
        // its underside exactly there: 11 clears 7 + 3.6 = 10.6 and 10 does not.
        using var f = new HeroFixture();
        Modules.usePower = sneakers;
        if (!float.IsNaN(ceilingBottom))
        {
            // On "Default" so the half-second hoverbike probe leaves the permission (not built here) alone.
            f.Box("Bridge", "Default", new Vector3(0f, ceilingBottom + 0.5f, 0f), new Vector3(20f, 1f, 4f));
        }

        // Status and clip are checked before any frame runs, so the take-off has to set both
        // within this call.
        f.Hero.MoveUp(false);
        Assert.Equal(StatusHero.jump, f.Hero.statusHero);
        Assert.Equal(sneakers ? TypeAniRun.jumpPower : TypeAniRun.jumpNormal, f.Hero.mesAniRunNow);

        var top = 0f;
        var framesAtTop = 0;
        // The condition runs once before each frame, so it doubles as a sampler. The exact
        // comparison with height works only if the rise is clamped to that value and then held.
        Assert.True(f.RunUntil(
            () =>
            {
                top = MathF.Max(top, f.Position.Y);
                framesAtTop += f.Position.Y == height ? 1 : 0;
                return f.Hero.checkFalling;
            },
            3f));
        Assert.Equal(height, top, 4);

        // Held at the top for the hang time (0.2 s, and 0.3 s more with sneakers).
        var hang = sneakers ? 0.3f + 0.2f : 0.2f;
        // The hang is 12 frames, or 30 with sneakers; up to two more are accepted for the samples
        // at either end.
        Assert.InRange(framesAtTop, (int)(hang * 60f), (int)(hang * 60f) + 2);

        Assert.True(f.RunUntil(() => !f.Hero.checkFalling, 3f));
        // The extra half second lets the landing settle before the resting state is read.
        f.RunSeconds(0.5f);
        Assert.Equal(0f, f.Position.Y, 2);
        Assert.Equal(StatusHero.run, f.Hero.statusHero);
        Assert.True(f.Hero.doneJumpHero);
        Assert.False(f.Hero.mesStartJump);
        Assert.Equal(TypeAniRun.runNormal, f.Hero.mesAniRunNow);
    }

    [Fact]
    public void TheRiseSlowsByAHundredthPerFrameDownToTwoThirds()
    {
        // The divisor starts at 1 and grows by 0.01 a frame, so ten frames give 1.1.
        using var f = new HeroFixture();
        f.Hero.MoveUp(false);
        f.World.RunFrames(10);
        Assert.Equal(1.1f, f.Hero.timeBeginJump, 4);

        // Frame 11 moves by speedJump / 1.11 × 1/60.
        var before = f.Position.Y;
        f.World.RunFrame(HeroFixture.Frame);
        Assert.Equal(20f / 1.11f / 60f, f.Position.Y - before, 3);

        // The runner is about 3.5 up by now, so the ceiling of the jump is raised to keep the rise
        // going. After 71 frames the divisor would be 1.71 without its limit of 1.5, which is two
        // thirds of the starting speed.
        f.Hero.maxHeightJump = 100f;
        f.World.RunFrames(60);
        Assert.Equal(1.5f, f.Hero.timeBeginJump, 5);
    }

    [Fact]
    public void ATrampolineHangsForItsOwnTimeAndThenTheOrdinaryOne()
    {
        // The fixture sets no trampoline speed, so it is given here, and the flag has to be up
        // before JumpHero for the trampoline branch to be taken.
        using var f = new HeroFixture();
        f.Hero.speedJumpJumper = 40f;
        Modules.useJumper = true;
        f.Hero.JumpHero();
        Assert.True(f.Hero.HeroBody!.Kinematic);

        // The body stays kinematic during the lift, and the hang is timed from the first frame
        // that shows the full height.
        Assert.True(f.RunUntil(() => f.Position.Y >= f.Hero.jumpJumperHeight, 3f));
        var reached = f.Time;
        Assert.True(f.RunUntil(() => f.Hero.checkFalling, 5f));

        // 2.0 s of trampoline hang, then 0.2 s of the ordinary one.
        Assert.InRange(f.Time - reached, 2.2f - HeroFixture.Frame, 2.2f + (2f * HeroFixture.Frame));
        Assert.False(Modules.useJumper);
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.False(f.Hero.HeroBody.Kinematic);
    }

    [Fact]
    public void ASwipeUpDuringARiseIsReplayedOnLanding()
    {
        // The second swipe comes five frames into the rise, is refused, and is held as code 3, the
        // value for up; 0 means nothing is queued.
        using var f = new HeroFixture();
        f.Swipe("U +5 U");
        Assert.Equal(3, f.Hero.addMoreMove);

        var takeOffs = 0;
        var grounded = true;
        // Returning false makes this run the whole 4 s. A take-off is a change from below 0.5 to
        // above it; the jump already under way, about 1.6 up, counts as the first and the replay
        // as the second.
        f.RunUntil(
            () =>
            {
                var up = f.Position.Y > 0.5f;
                takeOffs += up && grounded ? 1 : 0;
                grounded = !up;
                return false;
            },
            4f);

        Assert.Equal(2, takeOffs);
        Assert.Equal(0, f.Hero.addMoreMove);
    }

    [Fact]
    public void ARollHalvesTheShapeUntilItsClipEnds()
    {
        // Halving the height from 2 to 1 also moves the centre from 1 to 0.5, so the bottom of the
        // shape stays at the feet.
        using var f = new HeroFixture();
        var shape = f.Hero.myCollider!.Transform;
        var start = f.Time;
        f.Hero.MoveDown(false);

        Assert.True(f.Hero.isDown);
        Assert.Equal(TypeAniRun.downNormal, f.Hero.mesAniRunNow);
        Assert.Equal(new Vector3(1f, 1f, 1f), shape.LocalScale);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), shape.LocalPosition);

        // The 0.8 s clip plays at speed 3; the base run follows.
        Assert.True(f.RunUntil(() => !f.Hero.isDown, 1f));
        Assert.InRange(f.Time - start, 0.8f / 3f, (0.8f / 3f) + (3f * HeroFixture.Frame));
        Assert.Equal(new Vector3(1f, 2f, 1f), shape.LocalScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), shape.LocalPosition);
        Assert.Equal(TypeAniRun.runNormal, f.Hero.mesAniRunNow);
    }

    [Fact]
    public void ASwipeDownWhileRollingIsQueuedAndRollsAgainWhenTheRollEnds()
    {
        // A refused swipe down is held as code 4. The replay starts without isDown being seen
        // false in between, so the wait covers both rolls, 2 × 0.8 / 3, or about 0.53 s.
        using var f = new HeroFixture();
        var start = f.Time;
        f.Hero.MoveDown(true);
        f.World.RunFrames(3);
        f.Hero.MoveDown(true);
        Assert.Equal(4, f.Hero.addMoreMove);

        Assert.True(f.RunUntil(() => !f.Hero.isDown, 2f));
        Assert.InRange(f.Time - start, 2f * 0.8f / 3f, (2f * 0.8f / 3f) + (4f * HeroFixture.Frame));
        Assert.Equal(0, f.Hero.addMoreMove);
    }

    [Fact]
    public void ASwipeDownInTheAirEndsTheJumpWithAHardPushDown()
    {
        using var f = new HeroFixture();
        f.Hero.MoveUp(false);
        f.World.RunFrames(10);
        Assert.True(f.Position.Y > 2f);

        f.Hero.MoveDown(false);

        // The push is the jump speed of 20 times 0.78, doubled: 31.2 units per second downward,
        // set at once rather than on the next frame.
        Assert.Equal(-20f * 0.78f * 2f, f.Hero.HeroBody!.Velocity.Y, 4);
        Assert.True(f.Hero.doneJumpHero);
        Assert.False(f.Hero.mesStartJump);
        Assert.True(f.Hero.HeroBody.UseGravity);
        Assert.True(f.RunUntil(() => f.Position.Y < 0.01f, 1f));
    }

    [Fact]
    public void TheRunnerClimbsARampOntoATrainRoofAndFallsBackToTheGroundBeyond()
    {
        // The ramp covers z 3 to 18 and the train 18 to 38, both 6 high and moving at 10 units per
        // second, so the roof begins where the slope ends.
        using var f = new HeroFixture();
        f.Ramp(0f, 3f, 15f, 6f, speed: 10f);
        var train = f.Train(0f, 18f, 20f, 6f, speed: 10f);

        // The ramp reaches the runner after 0.25 s and takes 1.5 s to pass under it.
        f.RunSeconds(2.5f);
        // By now the train spans z −7 to 13, so the runner at z 0 stands on its roof, and the last
        // contact recorded must be the train and not the ramp.
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(6f, f.Position.Y, 1);
        Assert.Equal(ObjectIdentityOf(train), f.Hero.checkEnterExitCol);
        Assert.Equal(StatusHero.run, f.Hero.statusHero);

        // The roof ends at 3.8 s: 7 units above the ground is more than 5.5, so the runner falls and then lands.
        Assert.True(f.RunUntil(() => f.Hero.checkFalling, 2f));
        Assert.Equal(StatusHero.fall, f.Hero.statusHero);
        Assert.Equal(TypeAniRun.fallNormal, f.Hero.mesAniRunNow);
        Assert.True(f.RunUntil(() => !f.Hero.checkFalling, 3f));
        Assert.Equal(0f, f.Position.Y, 1);
        Assert.Equal(StatusHero.run, f.Hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    /// <summary>
    /// The names are written in full because a plain Runner here would resolve to the namespace
    /// Zarnell.Tests.Runner.
    /// </summary>
    private static int ObjectIdentityOf(Zarnell.Engine.Scene.GameObject o) => Zarnell.Runner.ObjectIdentity.Of(o);
}
