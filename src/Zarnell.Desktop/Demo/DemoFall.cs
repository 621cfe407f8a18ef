using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>
/// A ball dropping onto the top of a box under gravity, integrated in fixed steps.
/// A scripted stand-in until the engine's physics body is in; then the demo uses a real body and collider.
/// </summary>
public sealed class DemoFall : Script
{
    public float gravity = -9.81f;
    public float radius = 0.5f;
    public Transform? ground;
    public float velocity;
    public bool landed;
    public long landedStep;

    protected override void OnFixedStep()
    {
        if (landed || ground == null)
        {
            return;
        }

        var dt = Clock.FixedStep;
        velocity += gravity * dt;
        var p = Transform.Position;
        p.Y += velocity * dt;
        var top = ground.Position.Y + (ground.LossyScale.Y / 2f);
        if (p.Y - radius <= top)
        {
            p.Y = top + radius;
            velocity = 0f;
            landed = true;
            landedStep = Clock.FixedStepCount;
        }

        Transform.Position = p;
    }
}
