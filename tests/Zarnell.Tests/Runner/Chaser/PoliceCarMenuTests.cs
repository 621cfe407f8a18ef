/*
 * Tests the police car that PoliceCarMenu copies from a template and hangs on the first track
 * segment. The constructor puts the menu on the same object as the TerrainController whose segment
 * list it uses, and the tests call CreateCarPolice first and StartHideCarPolice after it. The hide
 * runs on the world's clock, so the tests step frames of 1/60 s to reach it.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Chaser;

[Collection(ModulesCollection.Name)]
public sealed class PoliceCarMenuTests : ModulesTestBase
{
    private readonly GameObject firstSegment;
    private readonly PoliceCarMenu menu;

    public PoliceCarMenuTests()
    {
        World.Clock.FixedStep = 1f / 60f;
        var cameraObject = World.Create("MainCamera");
        cameraObject.Add<Camera>().IsMain = true;
        var terrain = cameraObject.Add<TerrainController>();
        // The controller is only needed for its segment list. Disabled, it does not run its own
        // updates, and a test moves the segment by hand.
        terrain.Enabled = false;
        firstSegment = World.Create("FirstSegment");
        firstSegment.Transform.Position = new Vector3(0f, 0f, 20f);
        terrain.listShowTerrain.AddRange([firstSegment, World.Create("SecondSegment")]);

        menu = cameraObject.Add<PoliceCarMenu>();
        var template = World.Create("PoliceCar");
        template.SetActive(false);
        World.Create("Lights", template.Transform);
        menu.policeCar = template;
        menu.pointPoliceCar = new Vector3(-4f, 0.5f, 6f);
        Modules.pointHeroTerrain = 2f;
    }

    [Fact]
    public void TheCarStandsOnTheFirstSegmentAtItsPointAboveTheSavedGround()
    {
        menu.CreateCarPolice();

        var car = menu.carPolice!;
        Assert.True(car.ActiveInHierarchy);
        Assert.Same(firstSegment.Transform, car.Transform.Parent);
        // The height is 0.5 from the car's point plus 2 from pointHeroTerrain. The Z is 6 and not
        // 26: the point is a world place, although the parent stands at Z 20.
        Assert.Equal(new Vector3(-4f, 2.5f, 6f), car.Transform.Position);

        // It belongs to the track: when the segment moves toward the runner, so does the car.
        firstSegment.Transform.Position -= new Vector3(0f, 0f, 10f);
        Assert.Equal(new Vector3(-4f, 2.5f, -4f), car.Transform.Position);
    }

    [Fact]
    public void TheCarGoesFiveSecondsAfterTheStart()
    {
        menu.CreateCarPolice();
        menu.StartHideCarPolice();

        // 295 frames are 4.92 s and ten more make 5.08 s, so the two checks lie on either side of
        // the five seconds.
        World.RunFrames(295, 1f / 60f);
        Assert.True(menu.carPolice!.ActiveSelf);
        World.RunFrames(10, 1f / 60f);
        Assert.False(menu.carPolice.ActiveSelf);
    }

    [Fact]
    public void ANewMenuReplacesTheCarAndCancelsAPendingHide()
    {
        menu.CreateCarPolice();
        var first = menu.carPolice!;
        menu.StartHideCarPolice();
        World.RunFrames(200, 1f / 60f);

        menu.CreateCarPolice();
        // The first hide was due at frame 300, which falls 100 frames into this stretch. The new
        // car is still active at frame 400, so the old timer did not carry over to it.
        World.RunFrames(200, 1f / 60f);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, menu.carPolice);
        Assert.True(menu.carPolice!.ActiveSelf);
    }

    [Fact]
    public void WithoutATemplateThereIsNoCar()
    {
        menu.policeCar = null;

        menu.CreateCarPolice();

        Assert.Null(menu.carPolice);
    }
}
