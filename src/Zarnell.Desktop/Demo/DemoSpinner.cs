using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>Turns about its own vertical axis every frame, at a speed in degrees per second of game time.</summary>
public sealed class DemoSpinner : Script
{
    public float degreesPerSecond = 90f;
    public long frames;

    protected override void OnFrame()
    {
        frames++;
        Transform.RotateLocal(new Vector3(0f, degreesPerSecond * Clock.FrameDelta, 0f));
    }
}
