/*
 * Checks parts of the runner's controller that need little or no running: the ground probe, clip
 * speeds, the display copy shown in menus, and the stop at the end of a race. Each test puts the
 * fixture's runner into one special state, calls a single controller method and reads the outcome.
 * The probe and clip tests run no further frames, so their results come from the call alone.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

[Collection(ModulesCollection.Name)]
public sealed class HeroSceneTests
{
    // The probe starts at the runner's probe height (11) over x 0; the ground's top is at 0 and a train's roof at 4.
    [Theory]
    [InlineData("ground", 0f)]
    [InlineData("barrier", 0f)] // an obstacle is looked through
    [InlineData("solid barrier", 4f)] // neverDestroy marks solid ground
    [InlineData("untagged ground", 0f)] // not on "VIZ-Terrain": looked through, and below it nothing
    public void TheGroundProbeFindsWalkableGroundUnderTheMiddleLane(string below, float expected)
    {
        // Feet at 10 plus the probe point's 1 give the start at 11. The train covers z −5 to 5,
        // right under the runner, with its roof at 4. With nothing walkable below, the result
        // falls back to 0.
        using var f = new HeroFixture();
        f.Hero.HeroBody!.Kinematic = true;
        f.Runner.Transform.Position = new Vector3(0f, 10f, 0f);
        if (below == "untagged ground")
        {
            f.Ground.Layer = 0;
        }
        else if (below != "ground")
        {
            var train = f.Train(0f, -5f, 10f, 4f);
            train.Get<BarrierInformation>()!.neverDestroy = below == "solid barrier";
        }

        Assert.Equal(expected, f.Hero.GetGroundNear(), 3);
    }

    [Theory]
    [InlineData(1f, 0f, -1f, 3f)]
    [InlineData(0.75f, 0f, -1f, 2.25f)]
    [InlineData(1f, 0.5f, 1.75f, 1.75f)]
    [InlineData(0.5f, 0.1f, 1.75f, 1.6f)]
    public void AClipPlaysAtTheBaseFactorTimesItsFactorPlusExtraUpToTheCap(float factor, float extra, float cap, float speed)
    {
        // Speed is 3 × factor + extra, limited by the cap, and a negative cap means no limit: 3 ×
        // 0.5 + 0.1 = 1.6 stays under 1.75, while 3 × 1 + 0.5 = 3.5 is cut to it.
        using var f = new HeroFixture();
        var clip = new AnimationClip("probe") { Length = 1f };
        f.Hero.CallAniNew(clip, TypeAniRun.seeSideLeft, false, factor, extra, cap);

        var state = f.Hero.aniHero!.GetState("probe")!;
        Assert.Equal(speed, state.Speed, 4);
        Assert.Equal(WrapMode.Once, state.Wrap);
        Assert.True(f.Hero.aniHero.IsPlaying("probe"));
        Assert.Equal(TypeAniRun.seeSideLeft, f.Hero.mesAniRunNow);

        // A missing clip must leave the recorded animation as it was, so the state never names a
        // clip that is not playing.
        f.Hero.CallAniNew(null, TypeAniRun.dieBack, false, 1f, 0f, -1f);
        Assert.Equal(TypeAniRun.seeSideLeft, f.Hero.mesAniRunNow);
    }

    [Fact]
    public void ADisplayCopyHasNoBodyOrShapeAndIgnoresRuns()
    {
        // The frame after SetupShowMenu lets the removals take effect before they are checked.
        using var f = new HeroFixture();
        f.Runner.Add<ShadowFixed>();
        f.Hero.SetupShowMenu(2);
        f.World.RunFrame(HeroFixture.Frame);

        Assert.Null(f.Runner.Get<Body>());
        Assert.Null(f.Runner.Get<ShadowFixed>());
        Assert.Null(f.Runner.Transform.Find("myCollider"));

        // At y 2 a live runner would fall or be put back at its start; the copy must stay put
        // through ReStart and 30 frames.
        f.Runner.Transform.Position = new Vector3(3f, 2f, 0f);
        f.Hero.ReStart();
        f.World.RunFrames(30);
        Assert.Equal(new Vector3(3f, 2f, 0f), f.Position);

        var clip = new AnimationClip("wave") { Length = 1.5f };
        // The return value is the playing time, length over speed: 1.5 / 2 = 0.75 s. Without a
        // clip it is 0.
        Assert.Equal(0.75f, f.Hero.CallAniMenu(clip, 2f, true), 4);
        Assert.Equal(WrapMode.Loop, f.Hero.aniHero!.GetState("wave")!.Wrap);
        Assert.Equal(0f, f.Hero.CallAniMenu(null, 2f, true));
    }

    [Fact]
    public void StoppingForTheEndOfARaceRestsTheRunnerAndCancelsItsTimers()
    {
        using var f = new HeroFixture();
        f.Hero.SetStopGame();

        Assert.Equal(StatusGame.stop, Modules.statusGame);
        Assert.Equal(StatusHero.fallB, f.Hero.statusHero);
        Assert.Equal(TypeAniRun.idleMenu, f.Hero.mesAniRunNow);
        // Idle plays at plain speed 1, without the base factor of 3 used for running clips.
        Assert.Equal(1f, f.Hero.aniHero!.GetState("idle")!.Speed);
        Assert.False(f.Hero.IsAnyDeferred());
        Assert.Equal(1, RunnerOutsideCalls.Count("PageMainGame.ButtonStopRecord"));

        // A crash in the stopped state does nothing.
        f.Hero.ColliderWithBarrier(TypeFalling.front);
        Assert.Equal(StatusHero.fallB, f.Hero.statusHero);
    }
}
