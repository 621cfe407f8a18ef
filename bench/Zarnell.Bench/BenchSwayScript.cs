using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>Pushes the body from lane to lane, so it keeps touching, leaving and re-touching colliders.</summary>
public sealed class BenchSwayScript : Script
{
    private Body? body;

    protected override void OnStart() => body = GameObject.Get<Body>();

    protected override void OnFixedStep()
    {
        if (body == null)
        {
            return;
        }

        var x = Transform.Position.X;
        var v = body.Velocity;
        body.Velocity = new Vector3(x > 4f ? -8f : x < -4f ? 8f : (v.X == 0f ? 8f : v.X), v.Y, 0f);
    }
}
