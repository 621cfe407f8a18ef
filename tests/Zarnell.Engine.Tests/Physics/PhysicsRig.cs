using System.Numerics;
using Zarnell.Engine.Physics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>A world with script errors rethrown, plus helpers to place boxes and run whole fixed steps.</summary>
internal sealed class PhysicsRig
{
    public const float Step = 0.02f;

    public World World { get; } = new() { ThrowScriptErrors = true };

    public PhysicsWorld Physics => World.Physics;

    /// <summary>A unit box collider sized by its object's scale.</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 scale, bool trigger = false, int layer = 0, Vector3 euler = default)
    {
        var o = World.Create(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.Transform.EulerAngles = euler;
        var box = o.Add<BoxCollider>();
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 20 × 1 × 20 floor whose top is at y = 0.5.</summary>
    public BoxCollider Ground() => Box("Ground", Vector3.Zero, new Vector3(20f, 1f, 20f));

    public TestRunner Runner(Vector3 position) => new(World, position);

    /// <summary>Runs frames of exactly one fixed step each, calling <paramref name="beforeEach"/> first (code moving things).</summary>
    public void Run(int steps, Action? beforeEach = null)
    {
        for (var i = 0; i < steps; i++)
        {
            beforeEach?.Invoke();
            World.RunFrame(Step);
        }
    }
}
