/*
 * Builds the worlds that the plain run and BenchmarkDotNet both measure. Each builder makes a new
 * world on every call and runs no frames, so warming up is left to the caller. Layouts come from
 * loop counters, not random numbers, which keeps repeated runs comparable.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>The worlds the benchmarks measure, built the same way for the plain run and for BenchmarkDotNet.</summary>
public static class BenchScenes
{
    public const int FrameObjects = 2000;
    public const int FrameScripts = 300;
    /// <summary>
    /// Also used as OperationsPerInvoke in an attribute, so it must stay a compile-time constant.
    /// </summary>
    public const int DeferredOwners = 1000;
    /// <summary>
    /// CopyWorld pads its template up to this size and throws when it cannot match it, as with a
    /// value below 50.
    /// </summary>
    public const int CopySize = 50;
    public const int PhysicsColliders = 300;

    /// <summary>2,000 objects (200 parents of 9 children each), 300 of them with a frame routine.</summary>
    public static World FrameWorld()
    {
        var world = new World { ThrowScriptErrors = true };
        var made = 0;
        var scripted = 0;
        while (made < FrameObjects)
        {
            var parent = world.Create("Group" + made);
            parent.Transform.LocalPosition = new Vector3(made % 13, 0f, made % 7);
            made++;
            // Parents and children share the counter made: 0 is a parent, 1 to 9 its children, 10
            // the next parent. The second condition stops a group early, so the total never passes
            // FrameObjects.
            for (var i = 0; i < 9 && made < FrameObjects; i++, made++)
            {
                var child = world.Create("Item" + i, parent.Transform);
                child.Transform.LocalPosition = new Vector3(i, 1f, 0f);
                if (made % 6 == 0 && scripted < FrameScripts)
                {
                    child.Add<BenchFrameScript>();
                    scripted++;
                }
            }
        }

        return world;
    }

    /// <summary>Owners of a repeating deferred call that falls due every frame; the ticks count the dispatches.</summary>
    public static (World World, List<BenchTickScript> Owners) DeferredWorld()
    {
        var world = new World { ThrowScriptErrors = true };
        var owners = new List<BenchTickScript>();
        for (var i = 0; i < DeferredOwners; i++)
        {
            var tick = world.Create("Ticker" + i).Add<BenchTickScript>();
            // The interval equals the 1/60 s frame the benchmarks step by, so each owner comes due
            // once a frame.
            tick.DeferRepeating(nameof(BenchTickScript.Tick), 0f, 1f / 60f);
            owners.Add(tick);
        }

        return (world, owners);
    }

    /// <summary>A template of 50 objects (a root, 7 branches of 7 leaves), each with a script that points at a sibling.</summary>
    public static (World World, GameObject Template) CopyWorld()
    {
        var world = new World { ThrowScriptErrors = true };
        var root = world.Create("Template");
        // Copies are taken from an inactive template, so callers activate each copy themselves.
        root.SetActive(false);
        root.Add<BenchCopyScript>();
        for (var b = 0; b < 7; b++)
        {
            var branch = world.Create("Branch" + b, root.Transform);
            var previous = branch.Add<BenchCopyScript>();
            for (var l = 0; l < 6; l++)
            {
                var leaf = world.Create("Leaf" + l, branch.Transform);
                var script = leaf.Add<BenchCopyScript>();
                // The first leaf points at its branch and each later one at the leaf before it, so
                // these references stay inside the subtree.
                script.sibling = previous.GameObject;
                previous = script;
            }
        }

        // One root, 7 branches and 7 × 6 leaves already make 50, so this pads only when CopySize
        // is raised.
        var extra = CopySize - world.Objects.CountAll();
        for (var i = 0; i < extra; i++)
        {
            world.Create("Extra" + i, root.Transform).Add<BenchCopyScript>();
        }

        if (world.Objects.CountAll() != CopySize)
        {
            throw new InvalidOperationException($"copy template has {world.Objects.CountAll()} objects, not {CopySize}");
        }

        return (world, root);
    }

    /// <summary>
    /// One dynamic body swaying over a floor between lanes, and 300 box colliders (ground tiles, obstacles, trigger
    /// pickups) in 30 segments that scroll toward it every frame.
    /// </summary>
    public static World PhysicsWorld()
    {
        var world = new World { ThrowScriptErrors = true };
        var floor = world.Create("Floor");
        floor.Transform.LocalScale = new Vector3(15f, 1f, 60f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>();

        var made = 0;
        for (var s = 0; made < PhysicsColliders; s++)
        {
            var segment = world.Create("Segment" + s);
            segment.Transform.Position = new Vector3(0f, 0f, 20f * s);
            // 30 segments spaced 20 apart give 600, so a wrapped segment lands one spacing behind
            // the last. The integer division fits only while PhysicsColliders is a multiple of 10.
            segment.Add<BenchScrollScript>().wrapLength = 20f * (PhysicsColliders / 10);
            for (var i = 0; i < 10 && made < PhysicsColliders; i++, made++)
            {
                var piece = world.Create("Piece" + i, segment.Transform);
                // i % 3 picks the lane (−5, 0 or 5) and i * 2 the depth, 0 to 18, inside the
                // 20-unit spacing. Pieces 0 to 2 are solid, the other seven triggers.
                piece.Transform.LocalPosition = new Vector3(((i % 3) - 1) * 5f, i < 3 ? 1f : 0.5f, i * 2f);
                piece.Transform.LocalScale = i < 3 ? new Vector3(3f, 2f, 1f) : new Vector3(1f, 1f, 1f);
                piece.Add<BoxCollider>().IsTrigger = i >= 3;
            }
        }

        var runner = world.Create("Runner");
        runner.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var body = runner.Add<Body>();
        body.FreezePositionZ = true;
        body.FreezeRotation = true;
        world.Create("Shape", runner.Transform).Add<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        runner.Add<BenchSwayScript>();
        return world;
    }
}
