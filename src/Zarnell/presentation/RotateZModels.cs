using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Presentation;

/// <summary>Spins a showcase model about its z axis on demand and puts it back when stopped.</summary>
public sealed class RotateZModels : Script
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100f;
    public bool startStatus = false;
    public Vector3 originAngle = Vector3.Zero;

    public void StartRotate() => startStatus = true;

    public void StopRotate()
    {
        startStatus = false;
        Transform.LocalEulerAngles = originAngle;
    }

    protected override void OnFixedStep()
    {
        if (startStatus)
        {
            Transform.RotateLocal(new Vector3(0f, 0f, speedRotate * Clock.FixedStep));
        }
    }
}
