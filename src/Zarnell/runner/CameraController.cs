using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>The run camera: holds the menu shot until its fly-in ends, then follows the runner with smoothing, dropping under low ceilings.</summary>
public sealed class CameraController : Script
{
    public float timeFollow = 0.25f;
    public float originTimeFollow = 0.25f;
    public Vector3 originDeltaPoint = Vector3.Zero;
    public Vector3 originPoint = Vector3.Zero;
    public Vector3 originAngle = Vector3.Zero;
    public Vector3 deltaPoint = Vector3.Zero;
    public Vector3 deltaAngle = Vector3.Zero;
    public bool mesStartFollow = false;
    public Vector3 velocityPoint = Vector3.Zero;
    public Vector3 velocityRotate = Vector3.Zero;
    public GameObject? objectFollow;
    public float heightBasic = -1f;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15f;
    public bool allowFollow = true;

    /// <summary>Back to the menu shot, waiting for the take-over.</summary>
    public void CallStart() => throw new NotImplementedException();

    public void ResetTimeFollow() => throw new NotImplementedException();

    public void UpdateDeltaPoint(Vector3 addMore) => throw new NotImplementedException();

    public void ResetDeltaPoint() => throw new NotImplementedException();

    /// <summary>Holds a fixed shot for a while.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow) =>
        throw new NotImplementedException();

    public void ResetPointAngle() => throw new NotImplementedException();

    public void StartAllowFollow() => throw new NotImplementedException();

    public void CheckDoneAnimation() => throw new NotImplementedException();
}
