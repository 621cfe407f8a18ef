using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

/// <summary>Pooled objects are hidden and shown all through a run; doing so must not feed the garbage collector.</summary>
public sealed class ActivationAllocationTests
{
    private sealed class Probe : Script
    {
        public int frames;

        protected internal override void OnFrame() => frames++;
    }

    [Fact]
    public void HidingAndShowingASubtreeWithScriptsAndCollidersAllocatesNothing()
    {
        var world = TestWorld.Create();
        var root = world.Create("Segment");
        for (var i = 0; i < 20; i++)
        {
            var part = world.Create("Part", root.Transform);
            part.Add<BoxCollider>();
            part.Add<Probe>();
        }

        // A routine elsewhere keeps the routine list non-empty, as in a running game.
        var other = world.Create("Other").Add<Probe>();
        other.StartRoutine(Forever());
        world.RunFrames(2);
        for (var i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, world.Physics.ColliderCount);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
