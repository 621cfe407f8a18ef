/*
 * Checks which objects are told about contacts and triggers, how often and in what order.
 * PhysicsRecorder components on both sides log the callbacks while the rig steps, and the tests
 * compare the logs afterwards. A callback marks a change, so an overlap that lasts several steps
 * is logged once. Runners made with Scripted() stay where they are put, which lets a test start
 * and end a contact by setting Position.
 */
using System.Numerics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Which objects hear contact and trigger callbacks, and when.</summary>
public sealed class ContactCallbackTests
{
    [Fact]
    public void ContactBeginsAndEndsOnTheBodysObjectAndOnTheStaticSide()
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        var groundRecorder = ground.GameObject.Add<PhysicsRecorder>();
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f)).Scripted();

        rig.Run(3);
        // One unit above the floor's top at 0.5, clear of it, so the contact ends; going back to
        // 0.5 begins a new one.
        runner.Position = new Vector3(0f, 1.5f, 0f);
        rig.Run(3);
        runner.Position = new Vector3(0f, 0.5f, 0f);
        rig.Run(3);

        Assert.Equal(["begin", "end", "begin"], runner.Recorder.Kinds);
        Assert.All(runner.Recorder.Calls, c => Assert.Same(ground, c.Other));
        // The end callback hands over the same contact object as its begin, so a listener can
        // match the two by reference.
        Assert.Same(runner.Recorder.Calls[0].Contact, runner.Recorder.Calls[1].Contact);

        Assert.Equal(["begin", "end", "begin"], groundRecorder.Kinds);
        // The static side is given the collider that touched it, not the body that owns it.
        Assert.All(groundRecorder.Calls, c => Assert.Same(runner.Shape, c.Other));
        Assert.Equal("myCollider", groundRecorder.Calls[0].Contact!.OtherObject.Name);
        Assert.Equal(runner.Recorder.Calls[0].Contact!.Points, groundRecorder.Calls[0].Contact!.Points);

        // The shape sits on a child: its own object hears nothing, the body's object hears it all.
        Assert.Empty(runner.ShapeRecorder.Calls);
    }

    [Theory]
    [InlineData("ground object hidden")]
    [InlineData("ground collider disabled")]
    [InlineData("shape object hidden")]
    [InlineData("shape collider disabled")]
    [InlineData("body disabled")]
    public void LeavingTheWorldGivesNoEndAndComingBackWhileTouchingBeginsAfresh(string how)
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        var groundRecorder = ground.GameObject.Add<PhysicsRecorder>();
        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f)).Scripted();
        // The last arm serves "body disabled" and also catches unknown names, so a new row needs
        // its own arm.
        Action<bool> show = how switch
        {
            "ground object hidden" => ground.GameObject.SetActive,
            "ground collider disabled" => on => ground.Enabled = on,
            "shape object hidden" => runner.Shape.GameObject.SetActive,
            "shape collider disabled" => on => runner.Shape.Enabled = on,
            _ => on => runner.Body.Enabled = on,
        };

        rig.Run(2);
        show(false);
        rig.Run(3);
        // Three steps after vanishing there is still no "end", on either side.
        Assert.Equal(["begin"], runner.Recorder.Kinds);
        Assert.Equal(["begin"], groundRecorder.Kinds);

        show(true);
        rig.Run(3);
        // Two begins in a row with no end between them: a listener that counts touches cannot rely
        // on the calls pairing up.
        Assert.Equal(["begin", "begin"], runner.Recorder.Kinds);
        Assert.Equal(["begin", "begin"], groundRecorder.Kinds);
    }

    [Fact]
    public void KinematicBodyHearsTriggersButMakesNoContactsAndIsNotPushedOut()
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        var groundRecorder = ground.GameObject.Add<PhysicsRecorder>();
        var coin = rig.Box("Coin", new Vector3(0f, 1.5f, 0f), Vector3.One, trigger: true);
        var coinRecorder = coin.GameObject.Add<PhysicsRecorder>();
        // Sunk 0.2 into the floor and reaching into the coin, which spans y = 1 to 2, so one pose
        // tests both kinds of overlap.
        var runner = rig.Runner(new Vector3(0f, 0.3f, 0f));
        runner.Body.Kinematic = true;
        runner.Body.UseGravity = false;

        rig.Run(5);

        Assert.Equal(0.3f, runner.Position.Y, 1e-5f);
        // Five steps of overlap give a single trigger call, and the floor adds none.
        var pickup = Assert.Single(runner.Recorder.Calls);
        Assert.Equal(("trigger", coin), (pickup.Kind, pickup.Other));
        var seen = Assert.Single(coinRecorder.Calls);
        Assert.Equal(("trigger", runner.Shape), (seen.Kind, seen.Other));
        Assert.Empty(groundRecorder.Calls);

        // Back to a non-kinematic regime while still inside the floor: pushed out, and the contact begins now.
        runner.Body.Kinematic = false;
        rig.Run(2);
        Assert.Equal(0.5f, runner.Position.Y, 1e-3f);
        // Leaving the kinematic state does not repeat the trigger, though the runner is still
        // inside the coin.
        Assert.Equal(["trigger", "begin"], runner.Recorder.Kinds);
        Assert.Equal(["begin"], groundRecorder.Kinds);
    }

    [Fact]
    public void TriggerBeginsOncePerOverlapAndIsHeardBeforeContactsOfTheSameStep()
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        var coin = rig.Box("Coin", new Vector3(0f, 1.5f, 0f), Vector3.One, trigger: true);
        var runner = rig.Runner(new Vector3(0f, 10f, 0f)).Scripted();
        var onTrack = new Vector3(0f, 0.5f, 0f);
        var away = new Vector3(0f, 10f, 0f);

        // A first step far from everything, so that the overlaps begin with the move and not at
        // the start.
        rig.Run(1);
        runner.Position = onTrack;
        rig.Run(5);
        runner.Position = away;
        rig.Run(1);
        runner.Position = onTrack;
        rig.Run(1);

        // The five steps on the track add one trigger and one begin. Moving away logs the floor's
        // "end" but nothing for the coin, and coming back starts both again, trigger first.
        Assert.Equal(["trigger", "begin", "end", "trigger", "begin"], runner.Recorder.Kinds);
        Assert.Equal([coin, ground, ground, coin, ground], runner.Recorder.Calls.ConvertAll(c => c.Other));
    }
}
