using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>A ball with a physics body that falls under gravity and notes the step its contact with the ground began.</summary>
public sealed class DemoFall : Script
{
    public Transform? ground;
    public float velocity;
    public bool landed;
    public long landedStep;

    protected override void OnFixedStep()
    {
        velocity = GameObject.Get<Body>()?.Velocity.Y ?? 0f;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (landed || contact.OtherObject.Transform != ground)
        {
            return;
        }

        landed = true;
        landedStep = Clock.FixedStepCount;
    }
}
