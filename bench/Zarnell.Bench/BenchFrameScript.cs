using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>A typical small frame routine: read the clock, move its object a little, read back its world position.</summary>
public class BenchFrameScript : Script
{
    public float speed = 0.5f;
    public float travelled;

    protected override void OnFrame()
    {
        var step = speed * Clock.FrameDelta;
        travelled += step;
        Transform.LocalPosition += new Vector3(0f, 0f, step);
        if (Transform.Position.Z > 100f)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
    }
}
