using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A traffic light that cycles red, green and yellow at random intervals.</summary>
public sealed class ChangeLightFence : Script
{
    public Material? lightRed;
    public Material? lightGreen;
    public Material? lightYellow;
    public Vector2 timeChange = new(5f, 10f);
    public bool lightRedNow = true;
    public bool lightYellowNow = false;
    public MeshRenderer? myMesh;

    public void UpdateNewLight() => throw new NotImplementedException();
}
