using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// Keeps the sky centred on the shown camera and turned by its material's "_Rotation", and holds it still while
/// the world bends: the curved-world shader bends the dome too, so the sky is moved back by the bend at the
/// clouds' depth. After the camera has moved and animations have played.
/// </summary>
public sealed class SkyFollow : Script
{
    public Material? skyMaterial;

    /// <summary>View depth at which the bend is undone exactly (the clouds'); elsewhere on the dome it is close.</summary>
    public float compensationDepth = 520f;

    protected override void OnLateFrame()
    {
        if (World.Rendering.MainCamera is not { } camera)
        {
            return;
        }

        var view = camera.Transform;
        var (sideways, vertical) = World.Rendering.Curve.Offset(compensationDepth);
        Transform.Position = view.Position - (view.Right * sideways) - (view.Up * vertical);
        var turn = skyMaterial?.GetFloat(RotateSkyBox.RotationProperty) ?? 0f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
    }
}
