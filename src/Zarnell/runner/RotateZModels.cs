using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Spins a showcase model about its z axis on demand and puts it back when stopped.</summary>
public sealed class RotateZModels : Script
{
    public float speedRotate = 100f;
    public bool startStatus = false;
    public Vector3 originAngle = Vector3.Zero;

    public void StartRotate() => throw new NotImplementedException();

    public void StopRotate() => throw new NotImplementedException();
}
