using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// Puts the run camera's scripts on the main camera: the follow, with the shot behind and above the runner, and
/// the balloon flight's height fog (off until a flight), fading this look's city backdrop.
/// </summary>
public static class CameraRig
{
    /// <summary>The menu shot and, after the take-over, the follow offset: behind and above the runner, looking down the track.</summary>
    public static readonly Vector3 Point = new(0f, 6.2f, -9.5f);
    public static readonly Vector3 Angle = new(17f, 0f, 0f);
    public const float FieldOfView = 60f;
    public const float Far = 700f;

    /// <summary>
    /// Just under the horizontal field a 9 : 16 window sees at <see cref="FieldOfView"/> (36°): the three lanes and
    /// the walls beside them. Narrower windows widen the view to keep it; 9 : 16 and wider draw as they always did.
    /// </summary>
    public const float MinHorizontalFieldOfView = 35.9f;

    public static CameraController Fit(GameObject camera, WorldLookParts look)
    {
        var lens = camera.Get<Camera>() ?? camera.Add<Camera>();
        lens.FieldOfView = FieldOfView;
        lens.MinHorizontalFieldOfView = MinHorizontalFieldOfView;
        lens.Far = Far;

        var follow = camera.Get<CameraController>() ?? camera.Add<CameraController>();
        follow.originPoint = Point;
        follow.originAngle = Angle;
        camera.Transform.Position = Point;
        camera.Transform.EulerAngles = Angle;

        var fog = camera.Get<ChangeHeightFog>() ?? camera.Add<ChangeHeightFog>();
        fog.matBGFakeCity = look.FakeCityMaterial;
        fog.fogOrigin = new Vector2(FogSetup.Start, FogSetup.End);
        fog.colorOrigin = look.FakeCityMaterial.Color;
        fog.Enabled = false;
        return follow;
    }
}
