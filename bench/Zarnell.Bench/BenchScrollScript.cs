using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>Moves its object toward −z every frame and wraps it around, as the track moves its segments.</summary>
public sealed class BenchScrollScript : Script
{
    public float speed = 30f;
    public float wrapLength = 600f;

    protected override void OnLateFrame()
    {
        var p = Transform.LocalPosition;
        p.Z -= speed * Clock.FrameDelta;
        if (p.Z < -50f)
        {
            p.Z += wrapLength;
        }

        Transform.LocalPosition = p;
    }
}
