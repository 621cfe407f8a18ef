using System.Numerics;

namespace Zarnell.Runner;

/// <summary>Where an item model sits on one character body: the bone it hangs on and its offset, rotation and scale there.</summary>
public sealed class SetupItemBody
{
    public string codeBody = "";
    public string nameBoneAdd = "";
    public Vector3 localPoint = Vector3.Zero;
    public Vector3 localAngle = Vector3.Zero;

    // Multiplies the model's own scale, so one keeps it unchanged.
    public Vector3 localScale = Vector3.One;
}
