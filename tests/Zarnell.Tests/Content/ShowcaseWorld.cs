/*
 * Returns a new world with a main camera, a sun, sky colours and distance fog already set, ready
 * for models to be added. The camera, light and sky values equal those in LitShowcase and the fog
 * equals that of ModelShowcase.LitWorld, so a change to the look has to be made in both places to
 * keep the pictures alike.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

/// <summary>The warm afternoon the model showcases are drawn in.</summary>
internal static class ShowcaseWorld
{
    public static World Lit(Vector3 cameraAt, float pitch)
    {
        var world = new World { ThrowScriptErrors = true };
        var cam = world.Create("MainCamera");
        cam.Transform.Position = cameraAt;
        cam.Transform.EulerAngles = new Vector3(pitch, 0, 0);
        var camera = cam.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(48, 35, 0);
        var light = sun.Add<Light>();
        light.Intensity = 0.8f;
        light.Color = Color.FromHex("#FFF1DC");
        world.Rendering.Ambient = new Color(0.52f, 0.5f, 0.55f);
        world.Rendering.SkyHorizon = Color.FromHex("#FCE3C4");
        world.Rendering.SkyZenith = Color.FromHex("#7DB8E8");
        world.Rendering.Fog.Enabled = true;
        // Distances from the camera: things nearer than 70 stay clear, and the haze thickens until
        // 220.
        world.Rendering.Fog.Start = 70;
        world.Rendering.Fog.End = 220;
        world.Rendering.Fog.Color = Color.FromHex("#F4DCC4");
        return world;
    }
}
