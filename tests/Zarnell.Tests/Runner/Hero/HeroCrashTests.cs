/*
 * Tests what happens when the runner meets a train or a ramp: a crash that ends the run, a stumble
 * that bounces back, a catch by the chaser, or a sweep with the hoverboard. HeroFixture supplies
 * the runner, the obstacles and RunUntil, which steps until a condition holds or a time limit
 * passes. Modules.distanceEnemy links the cases: 2 is far, 1 is close after a stumble, and 0 is
 * caught. Outside effects are counted by name in RunnerOutsideCalls.
 */
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

[Collection(ModulesCollection.Name)]
public sealed class HeroCrashTests
{
    [Theory]
    [InlineData(TypeFalling.front, StatusHero.fallA, TypeAniRun.dieFront, 1f)]
    [InlineData(TypeFalling.back, StatusHero.fallA, TypeAniRun.dieBack, 1f)]
    [InlineData(TypeFalling.backScene, StatusHero.fallB, TypeAniRun.dieBackScene, 2f)]
    [InlineData(TypeFalling.policeCatch, StatusHero.fallC, TypeAniRun.dieCatch, 3f)]
    public void AHeadOnTrainEndsTheRunWithItsCrashKindAndOffersSaveMeAfterItsDelay(
        TypeFalling falling, StatusHero status, TypeAniRun clip, float delay)
    {
        using var f = new HeroFixture();
        var train = f.Train(0f, 6f, 20f, 4f, falling, speed: 10f);

        Assert.True(f.RunUntil(() => Modules.statusGame == StatusGame.over, 2f));
        // The delay is counted from the moment the run is over, so this time is taken before
        // anything else runs.
        var crashedAt = f.Time;
        Assert.Equal(TypeCollider.front, f.Hero.typeCollider);
        Assert.Equal(status, f.Hero.statusHero);
        Assert.Equal(clip, f.Hero.mesAniRunNow);
        // A policeCatch crash brings the chaser right up to the runner; the other kinds leave it
        // close.
        Assert.Equal(falling == TypeFalling.policeCatch ? 0 : 1, Modules.distanceEnemy);

        // The track stops with the run: the train stays where it met the runner.
        var trainZ = train.Transform.Position.Z;
        Assert.True(f.RunUntil(() => f.SaveMeBox.ActiveSelf, delay + 1f));
        // The box can only be seen at the end of a frame, hence the allowance of two frames above
        // the delay.
        Assert.InRange(f.Time - crashedAt, delay, delay + (2f * HeroFixture.Frame));
        Assert.Equal(trainZ, train.Transform.Position.Z);
        Assert.Equal(1, RunnerOutsideCalls.Count("PageMainGame.ButtonStopRecord"));
        Assert.Equal(1, RunnerOutsideCalls.Count("MessageSaveMe.StartShowMessage"));

        // The crash cancelled the runner's own timers: the chaser does not fall back later.
        f.RunSeconds(6f);
        // Six seconds outlast the five-second timer that would otherwise have set the distance to
        // 2. The value must still be that of the crash.
        Assert.Equal(falling == TypeFalling.policeCatch ? 0 : 1, Modules.distanceEnemy);
    }

    [Fact]
    public void DuringAnOnlineRaceTheCrashCancelsTheRoomInsteadOfOfferingSaveMe()
    {
        using var f = new HeroFixture();
        Modules.startViewOnline = true;
        f.Train(0f, 6f, 20f, 4f, TypeFalling.back, speed: 10f);

        // Two seconds cover the train's approach and the one-second delay after which a back crash
        // would offer the box.
        f.RunSeconds(2f);

        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(1, RunnerOutsideCalls.Count("NetworkMagnager.CancelRoom"));
        Assert.False(f.SaveMeBox.ActiveSelf);
    }

    [Fact]
    public void ARampMetHeadOnIsGroundAndAnObstacleThatAlwaysFellsIsNot()
    {
        using var f = new HeroFixture();
        f.Ramp(0f, 3f, 15f, 6f, speed: 10f);
        f.RunSeconds(0.6f);
        // The first runner is checked before the second fixture is made, because both share the
        // static Modules state.
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(TypeCollider.bottom, f.Hero.typeCollider);

        using var g = new HeroFixture();
        var ramp = g.Ramp(0f, 3f, 15f, 6f, speed: 10f);
        // The ramp has the same size and speed as before. Only its barrier type differs, so that
        // alone turns ground into a crash.
        ramp.Get<BarrierInformation>()!.typeBarrier = TypeBarrier.alwaysFall;
        g.RunSeconds(0.6f);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(StatusHero.fallA, g.Hero.statusHero);
    }

    // The runner starts a right change into a train standing in lane 1 (its face at x 3.5).
    [Theory]
    [InlineData(false, 1, 0f)]
    [InlineData(true, 2, 1f)] // during the guide the side touch bounces back but slows nothing
    public void ASideHitStumblesAndBouncesBackToTheLaneLeft(bool guide, int chaserAfter, float speedDuringBounce)
    {
        using var f = new HeroFixture(guide);
        // The chaser starts far, so a stumble shows as 1 and a touch that does not count leaves it
        // at 2.
        Modules.distanceEnemy = 2;
        f.Train(5f, -20f, 40f, 4f);

        f.Hero.MoveRight(false);
        // doneBackHero is false only while the bounce is under way, so the checks that follow see
        // the runner in the middle of it.
        Assert.True(f.RunUntil(() => !f.Hero.doneBackHero, 1f));

        Assert.Equal(TypeCollider.right, f.Hero.typeCollider);
        Assert.Equal(chaserAfter, Modules.distanceEnemy);
        Assert.Equal(speedDuringBounce, Modules.speedAddMoreUse);
        Assert.True(f.Hero.stopMoveLeftRight);
        Assert.True(f.Hero.doneMoveLeftRight);
        Assert.Equal(0, f.Hero.numberLaneNew);
        // The target lane is already 0 while the runner is still beyond 2.5, more than half a lane
        // out, so lane number and place disagree until the bounce ends.
        Assert.True(f.Position.X > 2.5f);

        Assert.True(f.RunUntil(() => f.Hero.doneBackHero, 1f));
        Assert.Equal(0f, f.Position.X, 4);
        Assert.Equal(0, f.Hero.numberLaneOld);
        // The 0 of the bounce was a standstill of the track; it returns to 1 once the runner is
        // back in its lane.
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Contains(f.Hero.mesAniRunNow, new[] { TypeAniRun.seeSideLeft, TypeAniRun.seeSideRight });
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // A new swipe lifts the lane-change freeze.
        f.Hero.MoveLeft(false);
        f.RunSeconds(0.5f);
        Assert.Equal(-1, f.Hero.numberLaneOld);
    }

    // The run starts with the chaser close (1); ReStart's "UpdateFarEnemy" lets it fall back after 5 s.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(4.5f, true)]
    [InlineData(5.5f, false)]
    public void TwoStumblesWithinFiveSecondsAreCaughtByTheChaser(float gap, bool caught)
    {
        using var f = new HeroFixture();
        f.Train(5f, -20f, 200f, 4f);
        // The first stumble needs a chaser that is far. Starting from 1 it would itself be a
        // catch, so the test waits for the five-second timer, with six seconds as the limit.
        Assert.True(f.RunUntil(() => Modules.distanceEnemy == 2, 6f));

        f.Hero.MoveRight(false);
        Assert.True(f.RunUntil(() => Modules.distanceEnemy == 1, 1f));
        var firstAt = f.Time;
        Assert.True(f.RunUntil(() => f.Hero.doneBackHero, 1f));
        // The wait takes off the time used by the bounce and about 0.15 s for the next swipe to
        // reach the train. If the bounce ended 0.4 s after the first hit, a gap of 1 s leaves 0.45
        // s to run.
        f.RunSeconds(gap - (f.Time - firstAt) - 0.15f);

        f.Hero.MoveRight(false);
        f.RunSeconds(0.5f);

        if (caught)
        {
            // Both short gaps find the chaser still at 1, so the second hit takes it to 0.
            Assert.Equal(0, Modules.distanceEnemy);
            Assert.Equal(StatusHero.fallC, f.Hero.statusHero);
            Assert.Equal(TypeAniRun.dieCatch, f.Hero.mesAniRunNow);
            Assert.Equal(StatusGame.over, Modules.statusGame);
            Assert.True(f.RunUntil(() => f.SaveMeBox.ActiveSelf, 3.5f));
        }
        else
        {
            // After 5.5 s the chaser has fallen back to 2, so the second hit counts as a first one
            // and only brings it to 1.
            Assert.Equal(1, Modules.distanceEnemy);
            Assert.Equal(StatusGame.play, Modules.statusGame);
        }
    }

    [Fact]
    public void WithAHoverboardAHeadOnCrashSweepsTheObstaclesAndTheRunGoesOn()
    {
        using var f = new HeroFixture();
        Modules.useSkis = true;
        var near = f.Train(0f, 6f, 20f, 4f, speed: 10f);
        var side = f.Train(5f, 30f, 20f, 4f);
        var kept = f.Train(-5f, 30f, 20f, 4f);
        // This train stands as near as the one in the other side lane, so only neverDestroy can
        // explain why it is still there.
        kept.Get<BarrierInformation>()!.neverDestroy = true;
        var far = f.Train(0f, 150f, 20f, 4f);

        f.RunSeconds(1f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(near.ActiveSelf);
        Assert.False(side.ActiveSelf);
        Assert.True(kept.ActiveSelf);
        Assert.True(far.ActiveSelf); // beyond 100 × speedGame
        // The run starts with the chaser at 1, and one second is too short for the five-second
        // timer, so the crash on the board itself has sent it back.
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(StatusHero.run, f.Hero.statusHero);
    }

    [Fact]
    public void ABounceBackIntoABarrierCrashesThrownTowardTheCamera()
    {
        using var f = new HeroFixture();
        Modules.distanceEnemy = 2;
        f.Train(5f, -20f, 40f, 4f);
        var behind = f.Train(0f, -0.5f, 1f, 4f);
        // The obstacle is kept out of the scene at first so that the side hit and the start of the
        // bounce are not disturbed.
        behind.SetActive(false);

        f.Hero.MoveRight(false);
        Assert.True(f.RunUntil(() => !f.Hero.doneBackHero, 1f));

        // A barrier appears across the way back before the bounce ends; as a trigger it makes no contact, so only
        // the bounds test of the bounce back can catch it.
        behind.Get<Zarnell.Engine.Physics.BoxCollider>()!.IsTrigger = true;
        behind.SetActive(true);
        // X 1.5 lies between the runner, still out toward the train, and the lane centre at 0 to
        // which it must return.
        behind.Transform.Position = new System.Numerics.Vector3(1.5f, 1.5f, 0f);
        behind.Transform.LocalScale = new System.Numerics.Vector3(1.5f, 4f, 3f);
        // The call comes after the obstacle is active and in place. It was absent when the bounce
        // began, so the bounce has to take in the barriers again to find it.
        f.Hero.GetCollWhenBack();

        Assert.True(f.RunUntil(() => Modules.statusGame == StatusGame.over, 1f));
        // Status and clip are those of the backScene kind in the first test, though this obstacle
        // was given no falling kind.
        Assert.Equal(StatusHero.fallB, f.Hero.statusHero);
        Assert.Equal(TypeAniRun.dieBackScene, f.Hero.mesAniRunNow);
    }
}
