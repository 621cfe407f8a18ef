/*
 * Runs a PhysicsRig for a number of 0.02 s steps and checks how a body's flags, velocities and
 * sleep state decide its motion. Each test builds its own rig, puts a runner in it, sets the body
 * up and then steps, so nothing carries over. The runner's position is at the bottom of its shape
 * and the floor's top is at y = 0.5, so a runner at rest has Position.Y = 0.5.
 */
using System.Numerics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>The body's three regimes and its motion settings.</summary>
public sealed class BodyRegimeTests
{
    // Semi-implicit Euler over 25 steps of 0.02 s: g · dt² · 25 · 26 / 2.
    private const float FreeFallIn25Steps = 9.81f * 0.0004f * 325f;

    [Theory]
    [InlineData(false, true, FreeFallIn25Steps, true)] // physics
    [InlineData(false, false, 0f, true)] // scripted
    [InlineData(true, false, 0f, false)] // kinematic
    public void RegimesDifferInFallingPushOutAndContacts(bool kinematic, bool gravity, float expectedDrop, bool solid)
    {
        // This rig has no floor, so the drop is free fall: 9.81 × 0.0004 × 325 is about 1.275,
        // from 5 down to about 3.725. The push-out is tested in a second rig.
        var air = new PhysicsRig();
        var flying = air.Runner(new Vector3(0f, 5f, 0f));
        flying.Body.Kinematic = kinematic;
        flying.Body.UseGravity = gravity;
        air.Run(25);
        Assert.Equal(5f - expectedDrop, flying.Position.Y, 1e-3f);

        // Sunk 0.2 into the floor: both non-kinematic regimes are pushed onto it and make the contact.
        var floor = new PhysicsRig();
        floor.Ground();
        var sunk = floor.Runner(new Vector3(0f, 0.3f, 0f));
        sunk.Body.Kinematic = kinematic;
        sunk.Body.UseGravity = gravity;
        floor.Run(1);
        Assert.Equal(solid ? 0.5f : 0.3f, sunk.Position.Y, 1e-3f);
        Assert.Equal(solid ? ["begin"] : [], sunk.Recorder.Kinds);
    }

    /// <summary>
    /// Five steps last 0.1 s, so a speed of 5 moves the body 0.5. Gravity adds its speed before
    /// each move, giving 1 + 2 + 3 + 4 + 5 = 15 parts of g · dt², about -0.059 for -9.81.
    /// </summary>
    [Theory]
    [InlineData(-9.81f, 0f, 0f, true, 0f, -9.81f * 0.0004f * 15f, 0f)]
    [InlineData(-20f, 0f, 0f, true, 0f, -20f * 0.0004f * 15f, 0f)]
    [InlineData(0f, 1f, 5f, false, 0.1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 5f, true, 0.1f, 0f, 0f)]
    public void VelocityAndGravityMoveTheBodyExceptAlongAFrozenZ(float gravityY, float vx, float vz, bool freezeZ, float dx, float dy, float dz)
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = new Vector3(0f, gravityY, 0f);
        var runner = rig.Runner(new Vector3(0f, 5f, 0f));
        runner.Body.FreezePositionZ = freezeZ;
        runner.Body.Velocity = new Vector3(vx, 0f, vz);

        rig.Run(5);

        var moved = runner.Position - new Vector3(0f, 5f, 0f);
        Assert.Equal(dx, moved.X, 1e-4f);
        Assert.Equal(dy, moved.Y, 1e-4f);
        Assert.Equal(dz, moved.Z, 1e-4f);
        // Freezing must also clear the velocity along z, not just ignore it.
        Assert.Equal(freezeZ ? 0f : vz, runner.Body.Velocity.Z);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 0f)]
    public void AngularVelocityTurnsTheBodyAboutWorldAxesUnlessRotationIsFrozen(bool freeze, float expectedYaw)
    {
        var rig = new PhysicsRig();
        var runner = rig.Runner(new Vector3(0f, 5f, 0f));
        runner.Body.UseGravity = false;
        runner.Body.FreezeRotation = freeze;
        // The starting pitch tells world axes from the body's own: a turn about world y leaves it
        // at 10°, one about the tilted axis would not. The yaw is π rad/s × 0.5 s = 90°.
        runner.Root.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
        runner.Body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        rig.Run(25);

        var angles = runner.Root.Transform.EulerAngles;
        Assert.Equal(10f, angles.X, 0.01f);
        Assert.Equal(expectedYaw, angles.Y, 0.01f);
    }

    [Theory]
    [InlineData(2.5f)] // deeper in one step than the runner is tall: its least overlap is its height
    [InlineData(0.8f)]
    public void ASolidThatComesAtAFrozenZBodyAlongZHoldsItInsteadOfSqueezingItThroughTheFloor(float stepZ)
    {
        var rig = new PhysicsRig();
        rig.Ground();
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f));
        // The near face starts at z = 6.6 - 6 = 0.6, ahead of the runner. One step of 2.5 takes it
        // to -1.9, past the runner, where the shortest way out is vertical and could lead down
        // through the floor.
        var train = rig.Box("Train", new Vector3(0f, 3.5f, 6.6f), new Vector3(4f, 6f, 12f)); // bottom on the floor top
        rig.Run(3);

        rig.Run(6, () => train.Transform.Position -= new Vector3(0f, 0f, stepZ));

        Assert.Equal(0.5f, runner.Position.Y, 1e-3f);
        Assert.Contains("begin", runner.Recorder.Kinds); // the head-on touch is heard
    }

    /// <summary>
    /// FreeFallIn25Steps relies on this default, as its test leaves Gravity unset.
    /// </summary>
    [Fact]
    public void GravityDefaultsToTheUsualDownwardPull() =>
        Assert.Equal(new Vector3(0f, -9.81f, 0f), new PhysicsRig().Physics.Gravity);

    [Fact]
    public void SleepingBodyStaysStillUntilWokenOrGivenAVelocityChange()
    {
        var rig = new PhysicsRig();
        var runner = rig.Runner(new Vector3(0f, 5f, 0f));
        runner.Body.Velocity = new Vector3(0f, -3f, 0f);

        // Sleep comes after the velocity is set and must clear it, so the body neither drifts on
        // nor falls.
        runner.Body.Sleep();
        rig.Run(5);
        Assert.True(runner.Body.IsSleeping);
        Assert.Equal(Vector3.Zero, runner.Body.Velocity);
        Assert.Equal(5f, runner.Position.Y);

        runner.Body.WakeUp();
        rig.Run(1);
        Assert.False(runner.Body.IsSleeping);
        Assert.True(runner.Position.Y < 5f);

        // The step above gave the body some falling speed. Sleeping again clears it, which is why
        // the velocity below is exactly -14. The change wakes the body at once, without a step.
        runner.Body.Sleep();
        runner.Body.AddVelocityChange(new Vector3(0f, -14f, 0f));
        Assert.False(runner.Body.IsSleeping);
        Assert.Equal(-14f, runner.Body.Velocity.Y);
    }

    [Fact]
    public void VelocityChangeHasNoEffectOnAKinematicBody()
    {
        var rig = new PhysicsRig();
        var runner = rig.Runner(new Vector3(0f, 5f, 0f));
        runner.Body.Kinematic = true;

        runner.Body.AddVelocityChange(new Vector3(0f, -14f, 0f));
        rig.Run(3);

        // The change is dropped, not stored for a later switch out of the kinematic state.
        Assert.Equal(Vector3.Zero, runner.Body.Velocity);
        Assert.Equal(5f, runner.Position.Y);
    }
}
