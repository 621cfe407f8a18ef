using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class RotateQuads : Script
{
    public float speedRotate = 100f;
}
