using System.Numerics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Where the contact point lands on the runner's shape, which is how the game tells a landing from a side or head-on hit.</summary>
public sealed class ContactPointTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(40f, 0.4f)] // a fast drop onto a thin floor must not pass through it
    [InlineData(80f, 0.4f)]
    public void FallingBodyLandsOnTheFloorWithThePointOnItsBottomFace(float downwardSpeed, float floorThickness)
    {
        var rig = new PhysicsRig();
        var floor = rig.Box("Floor", new Vector3(0f, 0.5f - (floorThickness / 2f), 0f), new Vector3(20f, floorThickness, 20f));
        var runner = rig.Runner(new Vector3(0f, 3f, 0f));
        runner.Body.AddVelocityChange(new Vector3(0f, -downwardSpeed, 0f));

        rig.Run(60);

        var landing = Assert.Single(runner.Recorder.Calls);
        Assert.Equal(("begin", floor), (landing.Kind, landing.Other));
        var local = landing.Local;
        Assert.Equal(-0.5f, local.Y, 0.01f);
        Assert.Equal(0f, local.X, 0.01f);
        Assert.Equal(0f, local.Z, 0.01f);
        Assert.Equal(0.5f, runner.Position.Y, 0.01f);
        Assert.Equal(0f, runner.Body.Velocity.Y, 0.3f);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(-1f, -0.5f)]
    public void MovingSidewaysIntoABarrierTouchesTheSideFace(float direction, float expectedLocalX)
    {
        var rig = new PhysicsRig();
        rig.Ground();
        var barrier = rig.Box("Barrier", new Vector3(3f * direction, 2f, 0f), new Vector3(2f, 3f, 4f));
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f));

        // A lane change: code moves the body each frame; physics pushes it back out of the barrier.
        rig.Run(40, () => runner.Position += new Vector3(0.1f * direction, 0f, 0f));

        var hit = Assert.Single(runner.Recorder.With(barrier));
        var local = hit.Local;
        Assert.Equal(expectedLocalX, local.X, 0.01f);
        Assert.InRange(local.Y, -0.1f, 0.1f);
        Assert.Equal(2f - 0.5f, MathF.Abs(runner.Position.X), 0.02f);
        Assert.Equal(0.5f, runner.Position.Y, 0.01f);
    }

    [Fact]
    public void BarrierComingHeadOnTouchesTheMiddleAndCannotPushTheFrozenBodyAlongZ()
    {
        var rig = new PhysicsRig();
        rig.Ground();
        var barrier = rig.Box("Train", new Vector3(0f, 2f, 5f), new Vector3(3f, 3f, 2f));
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f));

        rig.Run(25, () => barrier.Transform.Position += new Vector3(0f, 0f, -0.2f));

        var hit = Assert.Single(runner.Recorder.With(barrier));
        var local = hit.Local;
        Assert.InRange(local.X, -0.05f, 0.05f);
        Assert.InRange(local.Y, -0.1f, 0.1f);
        Assert.InRange(local.Z, 0f, 0.5f);
        Assert.Equal(0f, runner.Position.Z);
        Assert.Equal(0.5f, runner.Position.Y, 0.01f);
        Assert.Equal(0f, runner.Position.X, 0.001f);
    }

    [Fact]
    public void RampPitchedAboutXLiftsTheBodyAndIsTouchedByItsBottomFace()
    {
        var rig = new PhysicsRig();
        rig.Ground();

        // 15° up toward +z; the low end's top edge sits just under the floor's top at z = 3.
        var ramp = rig.Box("Ramp", new Vector3(0f, 1.211f, 7.959f), new Vector3(4f, 1f, 10f), euler: new Vector3(-15f, 0f, 0f));
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f));

        rig.Run(40, () => ramp.Transform.Position += new Vector3(0f, 0f, -0.1f));

        var touch = Assert.Single(runner.Recorder.With(ramp));
        var local = touch.Local;
        Assert.Equal(-0.5f, local.Y, 0.02f);
        Assert.InRange(local.X, -0.05f, 0.05f);

        // The ramp's low end passed the runner's front face by about 1.1 units: the body rode up the slope.
        Assert.InRange(runner.Position.Y, 0.5f + (0.9f * MathF.Tan(MathF.PI / 12f)), 0.5f + (1.4f * MathF.Tan(MathF.PI / 12f)));
        Assert.Equal(0f, runner.Position.Z);
    }
}
