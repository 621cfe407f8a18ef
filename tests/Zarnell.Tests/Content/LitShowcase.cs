/*
 * Prepares the scene that showcase pictures are taken in. Create makes a new world that throws
 * script errors and hands it to Stage, which adds the camera and sun and sets the ambient and sky
 * colours. Stage can also dress a world made elsewhere. It creates new objects on every call, so a
 * second call on the same world would leave two cameras marked as main.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

/// <summary>The showcases' stage: a main camera placed and pitched down, the warm afternoon sun, ambient light and sky.</summary>
internal static class LitShowcase
{
    public static World Create(Vector3 cameraAt, float pitch, float fieldOfView = 55f)
    {
        var world = new World { ThrowScriptErrors = true };
        Stage(world, cameraAt, pitch, fieldOfView);
        return world;
    }

    public static void Stage(World world, Vector3 cameraAt, float pitch, float fieldOfView = 55f)
    {
        var cam = world.Create("MainCamera");
        cam.Transform.Position = cameraAt;
        cam.Transform.EulerAngles = new Vector3(pitch, 0, 0);
        var camera = cam.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = fieldOfView;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(48, 35, 0);
        var light = sun.Add<Light>();
        light.Intensity = 0.8f;
        light.Color = Color.FromHex("#FFF1DC");
        world.Rendering.Ambient = new Color(0.52f, 0.5f, 0.55f);
        world.Rendering.SkyHorizon = Color.FromHex("#FCE3C4");
        world.Rendering.SkyZenith = Color.FromHex("#7DB8E8");
    }
}
