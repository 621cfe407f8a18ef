/*
 * Tests how a BarrierController decides on CallStart whether its slot, its alternative or nothing
 * is shown, and how a started obstacle then moves, lights up and hides. The tests create their own
 * HeroFixture and place a slot by its distance from the runner. State, position and barrier fields
 * are set before CallStart, since the outcome is read from them there. The percentages are 0 or
 * 100 where a draw matters, which makes the random choice certain.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

[Collection(ModulesCollection.Name)]
public sealed class BarrierControllerTests
{
    [Fact]
    public void AMovingObstacleStartsWithinRangeMovesInFixedStepsAndHidesBehindTheRunner()
    {
        using var f = new HeroFixture();
        var slot = f.World.Create("Slot");
        slot.Transform.Position = new Vector3(0f, 0f, 110f);
        var barrier = slot.Add<BarrierController>();
        barrier.lengthBarrier = 20f;
        barrier.speedMove = -1f;
        barrier.CallStart();
        Assert.True(barrier.startNow);

        // Its front (z − 10) is at 100 = rangeRunObj: it moves 1 × 0.78 per physics step from the first step.
        f.World.RunFrames(6);
        // Six frames give five steps here: 110 - 5 × 0.78 = 106.1. The last argument is a number
        // of decimal places, not a tolerance.
        Assert.Equal(110f - (5 * 0.78f), slot.Transform.Position.Z, 3);

        // Hidden once its front is 20 + 10 behind the runner.
        Assert.True(f.RunUntil(() => !slot.ActiveSelf, 10f));
        // Movement comes in steps of 0.78, so the front may pass the -30 mark by up to one step
        // before the slot hides.
        Assert.InRange(slot.Transform.Position.Z - 10f, -30f - 0.78f, -30f);
    }

    [Theory]
    [InlineData(0f, 100, true)]
    [InlineData(6f, 100, false)] // another lane: no horn
    [InlineData(0f, 0, false)] // never sounds
    public void TheHornDecisionIsMadeOnceNearTheRunner(float x, int percent, bool lights)
    {
        using var f = new HeroFixture();
        var slot = f.World.Create("Slot");
        slot.Transform.Position = new Vector3(x, 0f, 72f);
        var lamp = f.World.Create("Lights", slot.Transform);
        var barrier = slot.Add<BarrierController>();
        barrier.listLights = lamp;
        barrier.speedMove = -1f;
        barrier.percentPlay = percent;
        barrier.CallStart();
        // CallStart leaves the lights off, so a lamp that is lit later was lit by the horn
        // decision.
        Assert.False(lamp.ActiveSelf);

        f.World.RunFrames(6);
        // statusPlay records that the decision was made, whatever came out of it: it is true in
        // the silent cases too, and only the lamp tells them apart.
        Assert.True(barrier.statusPlay);
        Assert.Equal(lights, lamp.ActiveSelf);
    }

    [Theory]
    [InlineData(StatusGame.play, "NO", 50f, true)]
    [InlineData(StatusGame.play, "YES", 50f, false)] // the tutorial shows no barriers
    [InlineData(StatusGame.start, "NO", 20f, false)] // too close to the runner before the run
    [InlineData(StatusGame.start, "NO", 40f, true)]
    [InlineData(StatusGame.over, "NO", 50f, false)]
    public void ASlotShowsItsBarrierByStateAndDistance(StatusGame status, string guide, float z, bool shown)
    {
        using var f = new HeroFixture();
        Modules.statusGame = status;
        Modules.gameGuide = guide;
        var slot = f.World.Create("Slot");
        slot.Transform.Position = new Vector3(0f, 0f, z);
        var other = f.World.Create("Other");
        other.SetActive(false);
        var barrier = slot.Add<BarrierController>();
        barrier.objectOther = other;
        barrier.CallStart();

        Assert.Equal(shown, slot.ActiveSelf);
        // The slot's visibility and startNow go together: a slot that stays hidden is not started
        // either.
        Assert.Equal(shown, barrier.startNow);
    }

    [Fact]
    public void ASlotThatDrawsItsAlternativeShowsItInstead()
    {
        using var f = new HeroFixture();
        var slot = f.World.Create("Slot");
        slot.Transform.Position = new Vector3(0f, 0f, 50f);
        var other = f.World.Create("Other");
        other.SetActive(false);
        var otherBarrier = other.Add<BarrierController>();
        var barrier = slot.Add<BarrierController>();
        barrier.objectOther = other;
        // At 0 percent the slot can never draw its own barrier, so the alternative is certain to
        // be taken.
        barrier.percentShow = 0;
        barrier.CallStart();

        Assert.False(slot.ActiveSelf);
        Assert.True(other.ActiveSelf);
        // Nothing in the test calls CallStart on the alternative, so the slot's own call has
        // passed the start on to it.
        Assert.True(otherBarrier.startNow);
    }
}
