/*
 * Holds the physics step to zero allocated bytes: each test builds a scene, warms it up, then adds
 * up the thread's allocation count over several hundred direct Step calls. One scene keeps two
 * contacts lasting while 300 colliders move; the other drives a row of triggers through a
 * kinematic runner. Both finish by checking which colliders were heard and how many pairs touch,
 * so a step that did no work could not pass.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>A steady physics step must not feed the garbage collector (the game steps 50 times a second).</summary>
public sealed class PhysicsAllocationTests
{
    [Fact]
    public void SteadyStepsWithLastingContactsAndMovingCollidersAllocateNothing()
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        var coin = rig.Box("Coin", new Vector3(0f, 1.5f, 0f), Vector3.One, trigger: true);
        var segments = new List<Transform>();
        for (var s = 0; s < 30; s++)
        {
            var segment = rig.World.Create("Segment");
            segment.Transform.Position = new Vector3(0f, 0f, 20f + (s * 12f));
            segments.Add(segment.Transform);
            for (var k = 0; k < 10; k++)
            {
                var part = rig.World.Create("Part", segment.Transform);
                part.Transform.LocalPosition = new Vector3((k % 3 - 1) * 5f, 1.5f, k);
                part.Transform.LocalScale = new Vector3(2f, 2f, 0.8f);
                part.Add<BoxCollider>().IsTrigger = k % 4 == 0;
            }
        }

        var runner = rig.Runner(new Vector3(0f, 0.5f, 0f));
        rig.Run(5);
        Assert.Equal(1 + 1 + 300 + 1, rig.Physics.ColliderCount);

        long allocated = 0;
        for (var i = 0; i < 220; i++)
        {
            // Read before the segments move, so the cost of writing their 30 positions is counted
            // along with the step.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var segment in segments)
            {
                // 220 moves of 0.05 bring the first segment from z = 20 to 9. Its nearest part
                // then begins at 8.6, short of the runner's face at 0.5, so the parts never become
                // contacts of the runner.
                segment.LocalPosition += new Vector3(0f, 0f, -0.05f);
            }

            rig.Physics.Step(PhysicsRig.Step);
            if (i >= 20)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Assert.Equal(0, allocated);
        // Two calls in the whole run: a lasting contact is reported once, not at each step.
        // Sorting by name keeps the order of the two begins out of the check.
        Assert.Equal([coin, ground], runner.Recorder.Calls.ConvertAll(c => c.Other).OrderBy(c => c.Name));
        Assert.Equal(2, rig.Physics.TouchingPairCount);
    }

    [Fact]
    public void TriggersPassingThroughOneAfterAnotherAllocateNothingOnceWarm()
    {
        var rig = new PhysicsRig();
        var row = rig.World.Create("Row").Transform;
        var coins = new List<BoxCollider>();
        for (var k = 0; k < 40; k++)
        {
            var coin = rig.World.Create("Coin" + k, row);
            coin.Transform.LocalPosition = new Vector3(0f, 1f, 2f + (k * 2f));
            var box = coin.Add<BoxCollider>();
            box.IsTrigger = true;
            coins.Add(box);
        }

        var runner = rig.World.Create("Runner");
        runner.Transform.Position = new Vector3(0f, 1f, 0f);
        runner.Add<Body>().Kinematic = true;
        runner.Add<BoxCollider>();
        var counter = runner.Add<TriggerCounter>();
        rig.Run(3);

        long allocated = 0;
        for (var i = 0; i < 700; i++)
        {
            row.LocalPosition += new Vector3(0f, 0f, -0.1f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Physics.Step(PhysicsRig.Step);
            // By now the row has moved 10 units and five coins have come in, so the begin and end
            // paths have both run before counting starts.
            if (i >= 100)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Assert.Equal(0, allocated);

        // The row moved 70 units: 35 coins reached the runner, each heard once, in order; the last one is in it now.
        Assert.Equal(coins.Take(35), counter.Heard);
        Assert.Equal(1, rig.Physics.TouchingPairCount);
    }
}
