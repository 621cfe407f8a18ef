/*
 * Checks the scenery that WorldLook.Build makes against the camera and the world's rendering
 * settings. Two tests build the look, add a main camera, run frames so that the components update,
 * and read positions, fog and material colours back. The last sets Modules.curvedWorld before the
 * build and runs no frames, because the build itself acts on that setting.
 */
using System.Numerics;
using Zarnell.Builders.Scenery;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class WorldLookTests : ModulesTestBase
{
    [Fact]
    public void TheSkyFollowsTheShownCameraTurnsWithItsMaterialAndIsMovedBackByTheBend()
    {
        var look = WorldLook.Build(World);
        var camera = World.Create("MainCamera");
        camera.Add<Camera>().IsMain = true;
        camera.Transform.Position = new Vector3(5f, 7f, -9f);
        camera.Transform.EulerAngles = new Vector3(17f, 10f, 0f);
        var curve = World.Rendering.Curve;
        (curve.HorizontalBend, curve.VerticalBend, curve.HorizontalBias, curve.VerticalBias) = (0.5f, 0.3f, 10f, 5f);

        World.RunFrames(30);

        var follow = look.Sky.Get<SkyFollow>()!;
        // The expected shift is the curve's offset at the sky's compensation depth with its sign
        // turned. It is measured along the camera's own axes because the camera is pitched and
        // yawed; along its forward axis there must be none.
        var (sideways, vertical) = curve.Offset(follow.compensationDepth);
        var shift = look.Sky.Transform.Position - camera.Transform.Position;
        Assert.Equal(-sideways, Vector3.Dot(shift, camera.Transform.Right), 1e-3f);
        Assert.Equal(-vertical, Vector3.Dot(shift, camera.Transform.Up), 1e-3f);
        Assert.Equal(0f, Vector3.Dot(shift, camera.Transform.Forward), 1e-3f);
        // The yaw in degrees equals the clock's time, so the sky turns one degree a second.
        Assert.Equal(World.Clock.Time, look.Sky.Transform.EulerAngles.Y, 0.01f);

        look.CurvedWorld.SetActive(false);
        // With the curve off there is no offset to undo, so one frame puts the sky exactly on the
        // camera.
        World.RunFrames(1);
        Assert.Equal(camera.Transform.Position, look.Sky.Transform.Position);
    }

    [Fact]
    public void TheFogMeetsTheSkyAtTheHorizonAndTheBalloonFogReturnsToTheLooksDistancesAndBackdrop()
    {
        var look = WorldLook.Build(World);
        var camera = World.Create("MainCamera");
        var rig = CameraRig.Fit(camera, look);
        var heightFog = camera.Get<ChangeHeightFog>()!;

        Assert.Equal(World.Rendering.Fog.Color, SkyGradient.At(-5f));
        Assert.Equal(World.Rendering.Fog.Color, SkyGradient.At(0f));
        Assert.False(heightFog.Enabled);
        Assert.Equal(rig.originPoint, camera.Transform.Position);
        Assert.False(look.FakeCity.Transform.Find("Clouds")!.GameObject.ActiveSelf);

        Modules.statusGame = StatusGame.flyScene;
        Modules.mainCharacter = World.Create("Runner");
        Modules.mainCharacter.Transform.Position = new Vector3(0f, 30f, 0f);
        heightFog.Enabled = true;
        // At height 30 in the fly scene three frames fade the city, which gives ResetValue
        // something to undo.
        World.RunFrames(3);
        Assert.True(look.FakeCityMaterial.Color.A < 0.5f);

        heightFog.ResetValue();
        Assert.Equal((FogSetup.Start, FogSetup.End), (World.Rendering.Fog.Start, World.Rendering.Fog.End));
        Assert.Equal(1f, look.FakeCityMaterial.Color.A);
    }

    [Fact]
    public void WithTheCurvedHorizonSettingOffTheLookIsFlat()
    {
        Modules.curvedWorld = 0;

        var look = WorldLook.Build(World);

        Assert.False(look.CurvedWorld.ActiveSelf);
        Assert.Equal((0f, 0f), World.Rendering.Curve.Offset(200f));
    }
}
