/*
 * Runs copies of the runner templates through real frames and checks lane changes, jumps, rolls,
 * collisions with moving barriers, and the wiring of the template. ActorWorld supplies a copy
 * already in play on the ground; a test triggers a move on its HeroController and uses FramesUntil
 * to count frames of 1/60 s until a condition holds. Collision tests build a barrier with
 * Obstacle, let it travel toward the runner and read the outcome from Modules.statusGame.
 * FramesUntil returns -1 on a timeout, which falls outside the ranges asserted here.
 */
using System.Numerics;
using Zarnell.Content.Actors;
using Zarnell.Content.Track;
using Zarnell.Engine.Physics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.Runner.Hero;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Actors;

[Collection(ModulesCollection.Name)]
public sealed class RunnerTemplateTests
{
    // The track's speed at the start of a run: numEditSpeed × speedGame.
    private const float TrackSpeed = TrackTuning.NumEditSpeed * 0.78f;

    /// <summary>
    /// Feeds the movement tests one case per runner code, so a figure whose clips or body differ is
    /// tried by itself.
    /// </summary>
    public static TheoryData<string> Codes => [.. ActorTemplates.Codes];

    [Theory]
    [MemberData(nameof(Codes))]
    public void ACopyStandsOnTheGroundAndChangesLaneInAQuarterSecond(string code)
    {
        using var w = new ActorWorld(code);
        // ActorWorld puts the copy at height 0.3 and runs 30 frames, so a height of 0 means it has
        // settled on the ground box.
        Assert.Equal(0f, w.Position.Y, 2);
        Assert.Equal(StatusHero.run, w.Hero.statusHero);
        Assert.True(w.Hero.aniHero!.IsPlaying(w.Hero.aniRunNormal!.Name));

        w.Hero.MoveLeft(false);
        // A quarter second is 15 frames at 1/60 s; the range leaves room for the frames in which
        // the move starts and is noticed.
        Assert.InRange(w.FramesUntil(() => w.Hero.doneMoveLeftRight), 14, 17);
        Assert.Equal(-5f, w.Position.X, 3);

        w.Hero.MoveRight(false);
        Assert.InRange(w.FramesUntil(() => w.Hero.doneMoveLeftRight), 14, 17);
        // From the left lane two moves lead to the right one, -5 to 0 to 5, and the first is
        // awaited before the second is asked for.
        w.Hero.MoveRight(false);
        Assert.InRange(w.FramesUntil(() => w.Hero.doneMoveLeftRight), 14, 17);
        Assert.Equal(5f, w.Position.X, 3);
        Assert.Equal(1, w.Hero.numberLaneOld);
        Assert.Equal(0f, w.Position.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void AJumpRisesToFiveAndLandsWithinASecond(string code)
    {
        using var w = new ActorWorld(code);
        w.Hero.MoveUp(false);
        Assert.Equal(StatusHero.jump, w.Hero.statusHero);
        var top = 0f;
        // The condition is evaluated before each frame, so it also serves to sample the highest
        // point. It cannot hold at once, as the status was just seen to be jump; the low height is
        // asked for too, so that a run status in mid-air does not count as landing.
        var airborne = w.FramesUntil(
            () =>
            {
                top = MathF.Max(top, w.Position.Y);
                return w.Hero.statusHero == StatusHero.run && w.Position.Y < 0.05f;
            },
            2f);

        Assert.Equal(RunnerTuning.JumpNormalHeight, top, 2);
        // 40 to 60 frames are about 0.67 to 1 s in the air.
        Assert.InRange(airborne, 40, 60);
        Assert.True(w.Hero.doneJumpHero);
        Assert.False(w.Hero.checkFalling);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void ARollHalvesTheBodyUntilItsClipEnds(string code)
    {
        using var w = new ActorWorld(code);
        // The body's height is read from the scale of the collider object, which the roll changes
        // while the model plays its clip.
        var shape = w.Hero.myCollider!.Transform;
        w.Hero.MoveDown(false);
        Assert.True(w.Hero.isDown);
        Assert.Equal(TypeAniRun.downNormal, w.Hero.mesAniRunNow);
        // A standing body of 3 becomes 1.5, low enough for the high bar test below.
        Assert.Equal(RunnerTemplateBuilder.BodySize.Y / 2f, shape.LocalScale.Y, 4);

        var rolled = w.FramesUntil(() => !w.Hero.isDown, 2f);
        Assert.InRange(rolled, 40, 60);
        // The full height has to return with the end of the roll, or the runner would go on
        // passing under bars while standing.
        Assert.Equal(RunnerTemplateBuilder.BodySize.Y, shape.LocalScale.Y, 4);
        Assert.True(w.Hero.aniHero!.IsPlaying(w.Hero.aniRunNormal!.Name));
        Assert.Equal(0f, w.Position.Y, 1);
    }

    // A low barrier (1.5) met at the start speed: jumping 5 units before it clears it, running on crashes.
    [Theory]
    [InlineData(true, StatusGame.play)]
    [InlineData(false, StatusGame.over)]
    public void AJumpClearsALowBarrierComingAtTrackSpeed(bool jump, StatusGame after)
    {
        using var w = new ActorWorld();
        // The centre is at half the height, so the barrier rests on the ground. It starts 12 units
        // ahead, which leaves time to act before contact.
        var barrier = Obstacle(w, "Low", TrackDimensions.LowHeight / 2f, TrackDimensions.LowHeight, TrackDimensions.LowDepth, 12f);
        var jumped = false;
        w.FramesUntil(
            () =>
            {
                // The flag allows a single jump, since the condition stays true in the frames
                // after the barrier comes within 5.5.
                if (jump && !jumped && barrier.Transform.Position.Z < 5.5f)
                {
                    w.Hero.MoveUp(false);
                    jumped = true;
                }

                // Stops once the barrier is 3 units behind the runner or a crash has ended play.
                // The frame count is ignored, because the status tells the two apart.
                return barrier.Transform.Position.Z < -3f || Modules.statusGame != StatusGame.play;
            },
            2f);

        Assert.Equal(after, Modules.statusGame);
        if (jump)
        {
            // Clearing the barrier is not enough: the runner must also land within 1.5 s and still
            // be in play afterwards.
            Assert.True(w.FramesUntil(() => w.Hero.statusHero == StatusHero.run && w.Position.Y < 0.05f, 1.5f) >= 0);
            Assert.Equal(StatusGame.play, Modules.statusGame);
        }
    }

    // A high bar (2.4 to 4.2 above the ground) is over a rolled body (1.5) and across a standing one (3).
    [Theory]
    [InlineData(true, StatusGame.play)]
    [InlineData(false, StatusGame.over)]
    public void ARollPassesUnderAHighBarThatAStandingRunnerHits(bool roll, StatusGame after)
    {
        using var w = new ActorWorld();
        var height = TrackDimensions.HighBarTop - TrackDimensions.HighBarBottom;
        // Obstacle takes a centre, so half the height is added to the lower edge: 2.4 + 1.8 / 2 =
        // 3.3.
        var bar = Obstacle(w, "High", TrackDimensions.HighBarBottom + (height / 2f), height, TrackDimensions.HighDepth, 12f);
        var rolled = false;
        w.FramesUntil(
            () =>
            {
                // The roll waits until the bar is near, because it lasts just 40 to 60 frames and
                // the body must still be low when the bar arrives.
                if (roll && !rolled && bar.Transform.Position.Z < 5f)
                {
                    w.Hero.MoveDown(false);
                    rolled = true;
                }

                return bar.Transform.Position.Z < -3f || Modules.statusGame != StatusGame.play;
            },
            2f);

        Assert.Equal(after, Modules.statusGame);
    }

    [Fact]
    public void EveryClipFieldIsFilledAndPlayedOnTheCopysOwnModel()
    {
        using var w = new ActorWorld();
        foreach (var template in w.Templates.Runners)
        {
            Assert.Empty(ClipFields.MissingRunnerClips(template.Get<HeroController>()!));
        }

        var player = w.Hero.aniHero!;
        // A copy's references must lead to its own children; one still pointing into the template
        // would animate the hidden figure instead.
        Assert.True(player.Transform.IsChildOf(w.Runner.Transform));
        Assert.Equal(RunnerTemplateBuilder.ModelName, player.GameObject.Name);
        Assert.True(player.IsPlaying(w.Hero.aniRunNormal!.Name));
        Assert.Same(w.Runner.Transform.Find(RunnerTemplateBuilder.ColliderName)?.GameObject, w.Hero.myCollider);
        Assert.Same(w.Runner.Transform.Find(RunnerTemplateBuilder.ProbeName)?.GameObject, w.Hero.pointCheckRay);
        Assert.True(w.Hero.pointShowHero!.Transform.IsChildOf(w.Runner.Transform));
        Assert.All(w.Hero.listObjectHide, o => Assert.True(o.Transform.IsChildOf(w.Runner.Transform)));
        Assert.NotNull(w.Hero.HeroBody);
    }

    [Fact]
    public void TemplatesAreHiddenUnderTheHolderWithTheirCodesInOrder()
    {
        using var w = new ActorWorld();
        Assert.Equal(ActorTemplates.Codes, w.Templates.Runners.Select(r => r.Get<HeroController>()!.idHero));
        // The list order matters because ActorWorld finds a runner's template by the index of its
        // code.
        Assert.All(w.Templates.Runners.Append(w.Templates.Chaser).Append(w.Templates.PoliceCar), t =>
        {
            Assert.False(t.ActiveSelf);
            Assert.Same(w.Holder.Transform, t.Transform.Parent);
        });
    }

    [Fact]
    public void TheShadowLiesOnTheGroundBelowTheRunner()
    {
        using var w = new ActorWorld();
        // The container is put into Modules first, and the frames after it give the shadow time to
        // appear.
        Modules.containMainGame = w.World.Create("ContainMainGame");
        w.World.RunFrames(2);
        var shadow = w.Runner.Get<ShadowFixed>()!.shadowShow;
        Assert.NotNull(shadow);
        Assert.True(shadow!.ActiveInHierarchy);
        // The ground's top is at y 0, so the shadow floats 0.1 above it.
        Assert.Equal(0.1f, shadow.Transform.Position.Y, 2);
        Assert.Equal(w.Position.X, shadow.Transform.Position.X, 3);
    }

    /// <summary>A barrier across lane 0 with its centre at <paramref name="centreY"/>, moving toward the runner at the start speed.</summary>
    private static Zarnell.Engine.Scene.GameObject Obstacle(ActorWorld w, string name, float centreY, float height, float depth, float z)
    {
        // The box is centred on the given point and scaled to its size, so its lower edge is at
        // centreY minus half the height. Low and high barriers share one width, and both end the
        // run as front collisions.
        var o = w.Box(name, "VIZ-Barrier", new Vector3(0f, centreY, z), new Vector3(TrackDimensions.LowWidth, height, depth));
        o.Add<BarrierInformation>().typeFalling = TypeFalling.front;
        o.Add<TrackMover>().unitsPerSecond = TrackSpeed;
        return o;
    }
}
