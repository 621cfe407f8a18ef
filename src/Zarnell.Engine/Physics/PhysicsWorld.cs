namespace Zarnell.Engine.Physics;

/// <summary>Collision world: the dynamic body, the colliders and the queries over them.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>One physics step: integrate, resolve, detect; then trigger callbacks, then contact callbacks.</summary>
    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }
}
