using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Presentation;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class RotateQuads : Script
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100f;

    protected override void OnFixedStep() => Transform.RotateLocal(new Vector3(0f, 0f, speedRotate * Clock.FixedStep));
}
