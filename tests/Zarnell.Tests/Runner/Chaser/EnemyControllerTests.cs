/*
 * Tests how the chaser follows the runner, comes close, falls back, catches and restarts, in the
 * scene that ChaserFixture builds. A typical test calls StartRun, changes Modules or the Hero's
 * fields as the game would, steps frames, and reads the chaser's place, queue, clip and sounds.
 * One frame is one physics step, so frame counts stand for exact queue and distance steps. The
 * replay runs nine steps behind the runner, so a new status takes ten frames to reach the chaser.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Chaser;

[Collection(ModulesCollection.Name)]
public sealed class EnemyControllerTests : ChaserFixture
{
    [Fact]
    public void WhenCreatedItIdlesInALoop()
    {
        Assert.Equal("idle", Player.CurrentClipName);
        Assert.Equal(WrapMode.Loop, Player.Current!.Wrap);
        Assert.Equal(0.75f, Player.Current.Speed);
        Assert.Equal(StatusHero.idle, Chaser.mesRunAniNow);
    }

    [Fact]
    public void ItReplaysTheRunnersSideAndHeightNineStepsLateButNotItsDepth()
    {
        Runner.Transform.Position = new Vector3(0f, 1f, 0f);
        StartRun(1);
        Assert.Equal(new Vector3(0f, 1f, Near), ChaserObject.Transform.Position);
        // detalPoint is the runner's place less the chaser's: (0, 1, 0) - (0, 1, -4) = (0, 0, 4).
        Assert.Equal(new Vector3(0f, 0f, -Near), Chaser.detalPoint);

        var path = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            var p = new Vector3(0.25f * i, 1f + (0.5f * i), 2f * i);
            // The runner moves before the frame, so frame i records path[i]. At i = 12 the target
            // comes from path[3] = (0.75, 2.5, 6) and is (0.75, 2.5, -4): side and height are
            // replayed, the depth stays Near.
            Runner.Transform.Position = p;
            path.Add(p);
            var before = ChaserObject.Transform.Position;
            Frames(1);

            if (i < 9)
            {
                // Until a tenth step is recorded nothing is old enough to replay, and the target
                // stays where the restart put it.
                Assert.Equal(new Vector3(0f, 1f, Near), Chaser.pointNewEnemy);
                continue;
            }

            var replayed = path[i - 9];
            Assert.Equal(new Vector3(replayed.X, replayed.Y, Near), Chaser.pointNewEnemy);

            // The chaser goes a third of the way there each 1/60 s frame.
            var expected = before + ((Chaser.pointNewEnemy - before) * (20f / 60f));
            Assert.Equal(expected.X, ChaserObject.Transform.Position.X, 1e-4f);
            Assert.Equal(expected.Y, ChaserObject.Transform.Position.Y, 1e-4f);
            Assert.Equal(Near, ChaserObject.Transform.Position.Z);
            // Once the lag is reached, a step goes in and the oldest comes out in the same frame,
            // so the queue stays at nine.
            Assert.Equal(9, Chaser.stepHero.Count);
        }
    }

    [Fact]
    public void ItReplaysTheRunnersStatusWithTheSameLag()
    {
        StartRun(1);
        // Twenty frames fill the queue with the run status, so the jump has nine older entries
        // ahead of it.
        Frames(20);
        Hero.statusHero = StatusHero.jump;

        Frames(9);
        Assert.Equal(StatusHero.run, Chaser.mesRunAniNow);
        Assert.Equal("run", Player.CurrentClipName);

        Frames(1);
        Assert.Equal(StatusHero.jump, Chaser.mesRunAniNow);
        Assert.Equal("jump", Player.CurrentClipName);
    }

    [Theory]
    [InlineData(StatusGame.pause, 1f)]
    [InlineData(StatusGame.menu, 1f)]
    [InlineData(StatusGame.play, 0f)]
    public void PausedOrStoppedNothingIsRecordedOrMoved(StatusGame state, float timeScale)
    {
        StartRun(1);
        // Twelve frames exceed the lag, so the chaser is already replaying when the game stops.
        Frames(12);
        var queue = Chaser.stepHero.ToList();
        var place = ChaserObject.Transform.Position;

        Modules.statusGame = state;
        World.Clock.TimeScale = timeScale;
        // In a running game the runner's move would show in the queue and the new distance as a
        // sound and a retreat. The third case keeps the play state and stops only the clock.
        Runner.Transform.Position = new Vector3(5f, 3f, 0f);
        Modules.distanceEnemy = 2;
        Frames(20);

        Assert.Equal(queue, Chaser.stepHero);
        Assert.Equal(place, ChaserObject.Transform.Position);
        Assert.Empty(SoundsPlayed);
    }

    [Fact]
    public void FallingBackSoundsMovesToTheFarDepthAndHidesOnlyThere()
    {
        Modules.speedGame = 0.78f;
        StartRun(1);
        Assert.True(ModelShown);

        Modules.distanceEnemy = 2;
        Frames(1);

        Assert.Equal([FarSound], SoundsPlayed);
        // 0.78 × 15 = 11.7 units a second, or 0.195 a frame.
        Assert.Equal(0.78f * 15f, Chaser.speedMove, 1e-4f);
        Assert.Equal(Near - (0.78f * 15f / 60f), ChaserObject.Transform.Position.Z, 1e-4f);
        Assert.True(ModelShown);

        // 8 units at 11.7 units a second: just over 41 frames.
        Frames(40);
        Assert.True(ModelShown);
        Assert.True(Chaser.mesMoveNearFar);
        // The 41 frames so far cover 7.995 of the 8 units. A full 42nd step would overshoot, so
        // the chaser is set exactly on Far, and only then is the model hidden and the move flag
        // cleared.
        Frames(1);
        Assert.Equal(Far, ChaserObject.Transform.Position.Z);
        Assert.True(ModelHidden);
        Assert.False(Chaser.mesMoveNearFar);
    }

    [Fact]
    public void AStumbleFromFarShowsItAtOnceAndBringsItClose()
    {
        StartRun(2);
        Assert.True(ModelHidden);
        Assert.Equal(Far, ChaserObject.Transform.Position.Z);

        Modules.distanceEnemy = 1;
        Frames(1);

        Assert.Equal([NearSound], SoundsPlayed);
        // Coming close shows the model at the start of the move, while falling back hides it at
        // the end, so it can be seen the whole way in both directions.
        Assert.True(ModelShown);
        Frames(60);
        Assert.Equal(Near, ChaserObject.Transform.Position.Z);
        Assert.True(ModelShown);
    }

    [Fact]
    public void WithoutSoundTheMovesAreSilent()
    {
        Chaser.playAudio = false;
        StartRun(2);

        Modules.distanceEnemy = 1;
        Frames(60);
        Modules.distanceEnemy = 2;
        Frames(60);

        Assert.Empty(SoundsPlayed);
        // The depth proves that the chaser did move, so the empty sound list does not come from
        // one that stood still.
        Assert.Equal(Far, ChaserObject.Transform.Position.Z);
    }

    [Fact]
    public void OnTheBonusRoadItMovesButStaysHidden()
    {
        StartRun(2);
        Modules.useBonus = true;

        Modules.distanceEnemy = 1;
        Frames(60);

        Assert.Equal(Near, ChaserObject.Transform.Position.Z);
        Assert.True(ModelHidden);
        Modules.useBonus = false;
        // With the flag off the same chaser at the same place can be shown, so it was useBonus
        // that kept it hidden.
        Chaser.ShowMesh();
        Assert.True(ModelShown);
    }

    [Fact]
    public void CaughtItStandsCloseInItsOwnLaneCatchesOnceAndKeepsToTheCrashLane()
    {
        StartRun(2);
        // The chaser is put off the runner's lane, so an X still at 2 shows that SetNearFarPoint
        // changes its depth and not its lane. No frame runs in between: the place is set at once.
        ChaserObject.Transform.Position = new Vector3(2f, 0f, Far);

        // What the runner does when it is caught.
        Modules.distanceEnemy = 0;
        Chaser.SetNearFarPoint(false);
        Assert.Equal(new Vector3(2f, 0f, Near), ChaserObject.Transform.Position);
        Assert.True(ModelShown);

        Modules.statusGame = StatusGame.over;
        Hero.statusHero = StatusHero.fallC;
        // This side position differs from the runner's 0 and the chaser's 2, so a target X of 5
        // later can only come from oldPointBefore.
        Hero.oldPointBefore = new Vector3(5f, 0f, 0f);
        Frames(1);

        Assert.Equal("attack", Player.CurrentClipName);
        Assert.Equal(WrapMode.Once, Player.Current!.Wrap);
        Assert.True(Chaser.overGame);
        var started = Player.Current.Time;

        Frames(15);
        Assert.Equal("attack", Player.CurrentClipName);
        // The clip's time has moved on over 15 frames with the crash status unchanged, so the
        // catch is not started afresh on later frames.
        Assert.True(Player.Current.Time > started);
        Assert.Equal(5f, Chaser.pointNewEnemy.X);
        Assert.Equal(Near, ChaserObject.Transform.Position.Z);
    }

    [Fact]
    public void ACrashWhileFarStillPlaysTheStunnedClipOnceHidden()
    {
        StartRun(2);
        Modules.statusGame = StatusGame.over;
        Hero.statusHero = StatusHero.run;

        // The runner has not reached its crash status yet: nothing is played.
        Frames(3);
        Assert.False(Chaser.overGame);
        Assert.Equal("run", Player.CurrentClipName);

        Hero.statusHero = StatusHero.fallB;
        Frames(1);
        // fallB selects the stunned clip where fallC selects the attack. It plays and sets
        // overGame although the far chaser's model is hidden.
        Assert.Equal("stan", Player.CurrentClipName);
        Assert.True(Chaser.overGame);
        Assert.True(ModelHidden);

        // Ninety frames are 1.5 s, longer than the one-second clip, which ends and is not replayed
        // although the status is still fallB.
        Frames(90);
        Assert.False(Player.IsPlaying());
    }

    [Fact]
    public void AReplayedJumpRestartsItsClipButAFallPlaysOnce()
    {
        StartRun(1);
        Hero.statusHero = StatusHero.jump;
        Frames(10);
        Assert.Equal("jump", Player.CurrentClipName);

        // The jump clip is a quarter second long; it plays on as long as the replayed status is a jump.
        Frames(50);
        // Fifty frames are 0.83 s, more than three lengths of the clip, so it must have been
        // started again.
        Assert.Equal("jump", Player.CurrentClipName);

        Hero.statusHero = StatusHero.fall;
        Frames(10);
        Assert.Equal("fall", Player.CurrentClipName);
        // These 40 frames are 0.67 s against a fall clip of 0.5 s. The replayed status is still a
        // fall, yet the clip is left finished.
        Frames(40);
        Assert.False(Player.IsPlaying());
        Assert.Equal(StatusHero.fall, Chaser.mesRunAniNow);
    }

    [Fact]
    public void TheRunClipIsSpedUpAndCapped()
    {
        Modules.moreSpeedAni = 0.5f;
        Modules.maxSpeedAni = 1.75f;
        StartRun(1);
        Assert.Equal("run", Player.CurrentClipName);
        // 1.25 is moreSpeedAni's 0.5 on top of 0.75. With 1.5 the sum would be 2.25, so the second
        // check sees the cap of 1.75.
        Assert.Equal(1.25f, Player.Current!.Speed, 1e-5f);
        Assert.Equal(WrapMode.Loop, Player.Current.Wrap);

        Modules.moreSpeedAni = 1.5f;
        Chaser.PlayAnimation();
        Assert.Equal(1.75f, Player.Current!.Speed, 1e-5f);

        Chaser.CallAniNew(Chaser.aniRun, StatusHero.run, true, 4f, 0f, -1f);
        // 4 and -1 give 3 while maxSpeedAni is still 1.75, so the cap does not hold for this
        // direct call.
        Assert.Equal(3f, Player.Current!.Speed, 1e-5f);
    }

    [Fact]
    public void TheMenuClipPlaysAtItsSpeedAndReportsItsLength()
    {
        // The reported length is the time the clip takes at the given speed: 1 s / 0.5 = 2 s.
        Assert.Equal(2f, Chaser.CallAniMenu(Chaser.aniStan, 0.5f));
        Assert.Equal("stan", Player.CurrentClipName);
        // Without a clip the call returns 0 and leaves the playing clip alone; without a player it
        // returns 0 as well.
        Assert.Equal(0f, Chaser.CallAniMenu(null, 1f));
        Assert.Equal("stan", Player.CurrentClipName);

        Chaser.aniEnemy = null;
        Assert.Equal(0f, Chaser.CallAniMenu(Chaser.aniRun, 1f));
    }

    [Fact]
    public void TheContinueAfterSaveMeRestartsFarAndHidden()
    {
        StartRun(1);
        Modules.statusGame = StatusGame.over;
        Hero.statusHero = StatusHero.fallA;
        Frames(2);
        Assert.True(Chaser.overGame);

        Modules.statusGame = StatusGame.play;
        Modules.distanceEnemy = 2;
        // The new state and distance are set before the restart because ReStart places the chaser
        // by them: distance 2 puts it at Far and hides it at once, with no retreat to play out.
        Chaser.ReStart(false);

        Assert.False(Chaser.overGame);
        // An empty queue means that the lag builds up anew and no step from before the crash is
        // replayed.
        Assert.Empty(Chaser.stepHero);
        Assert.Equal(Far, ChaserObject.Transform.Position.Z);
        Assert.True(ModelHidden);
        Assert.Equal("run", Player.CurrentClipName);
    }
}
