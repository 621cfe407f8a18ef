using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Builders.Scenery;

/// <summary>A warm afternoon sun behind the camera's left shoulder, so the faces toward the player are lit and shadows fall ahead.</summary>
public static class SunBuilder
{
    public static readonly Vector3 Angles = new(48f, 35f, 0f);
    public const float Intensity = 0.82f;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var sun = world.Create("Sun", parent);
        sun.Transform.EulerAngles = Angles;
        var light = sun.Add<Light>();
        light.Color = SkyColors.Sun;
        light.Intensity = Intensity;
        world.Rendering.Ambient = SkyColors.Ambient;
        return sun;
    }
}
