/*
 * Checks the fake shadow that a character casts on the ground by probing downwards. The
 * constructor lays out three grounds, publishes the two screens through Modules and hangs the
 * character under the run screen with a probe one unit above it. Each test moves the character or
 * switches a screen or status, runs a frame and reads the shadow copy and the last hit.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class ShadowFixedTests : ModulesTestBase
{
    private readonly GameObject runScreen;
    private readonly GameObject highScoreScreen;
    private readonly GameObject character;
    private readonly ShadowFixed shadow;

    public ShadowFixedTests()
    {
        runScreen = World.Create("ContainMainGame");
        highScoreScreen = World.Create("ContainHighScore");
        highScoreScreen.SetActive(false);
        Modules.containMainGame = runScreen;
        Modules.containHighScore = highScoreScreen;
        Modules.statusGame = StatusGame.play;

        // A street whose top is at y = 0 for |x| < 10, and a deep yard at x = 30 whose top is at y = −55.
        Ground("Street", new Vector3(0f, -0.5f, 0f), "VIZ-Terrain");
        // The box is one unit high, so its top lies at -55.5 + 0.5 = -55.
        Ground("Yard", new Vector3(30f, -55.5f, 0f), "VIZ-Terrain");
        Ground("Roof", new Vector3(-30f, 3.5f, 0f), "VIZ-Barrier");

        var template = World.Create("FakeShadow");
        template.SetActive(false);
        character = World.Create("Runner", runScreen.Transform);
        var probe = World.Create("PointRaycast", character.Transform);
        probe.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        shadow = character.Add<ShadowFixed>();
        shadow.fakeShadow = template;
        shadow.pointRaycast = probe;
        // Only the terrain layer is allowed, which leaves out the roof on the barrier layer.
        shadow.colliderAllow = Layers.Mask("VIZ-Terrain");
    }

    [Fact]
    public void TheShadowLiesJustAboveTheGroundBelowTheProbeOnTheRunScreen()
    {
        character.Transform.Position = new Vector3(2f, 5f, 0f);
        World.RunFrames(1);

        var copy = Assert.IsType<GameObject>(shadow.shadowShow);
        Assert.True(copy.ActiveSelf);
        Assert.Same(runScreen.Transform, copy.Transform.Parent);
        // The ground top is at 0 and the copy is lifted by 0.1. The hit distance of 6 is the
        // character's height of 5 plus the probe's offset of 1.
        Assert.Equal(new Vector3(2f, 0.1f, 0f), copy.Transform.Position);
        Assert.Equal(6f, shadow.hit!.Value.Distance, 1e-4f);
    }

    [Fact]
    public void NoGroundWithinFiftyHidesTheShadowAndNearerGroundShowsTheSameCopyAgain()
    {
        World.RunFrames(1);
        var copy = shadow.shadowShow!;

        // The probe is at y = 1 and the yard top at -55, so the 56 between them exceeds the reach
        // of 50. At y = -10 the gap is 46 and the shadow returns at -55 + 0.1 = -54.9.
        character.Transform.Position = new Vector3(30f, 0f, 0f);
        World.RunFrames(1);
        Assert.False(copy.ActiveSelf);
        Assert.Null(shadow.hit);

        character.Transform.Position = new Vector3(30f, -10f, 0f);
        World.RunFrames(1);
        Assert.Same(copy, shadow.shadowShow);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(-54.9f, copy.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void GroundOnLayersOutsideTheMaskCastsNoShadow()
    {
        // The probe at y = 7 is only 3 above the roof top at y = 4, and no terrain lies below x =
        // -30, so the layer alone decides the result.
        character.Transform.Position = new Vector3(-30f, 6f, 0f);
        World.RunFrames(1);

        Assert.Null(shadow.shadowShow);
    }

    [Fact]
    public void TheShadowJoinsTheHighScoreScreenWhenThatIsShownAndHidesDuringTheBonusEffect()
    {
        // The run screen is still shown here, so the high score screen takes precedence as the
        // parent.
        highScoreScreen.SetActive(true);
        World.RunFrames(1);
        Assert.Same(highScoreScreen.Transform, shadow.shadowShow!.Transform.Parent);

        Modules.statusGame = StatusGame.bonusEffect;
        World.RunFrames(1);
        Assert.False(shadow.shadowShow.ActiveSelf);
    }

    [Fact]
    public void WithNeitherScreenShownNothingIsCast()
    {
        runScreen.SetActive(false);
        // This model stands outside the run screen, so hiding that screen does not deactivate it
        // and its script still runs.
        var onMenu = World.Create("Model");
        var probe = World.Create("Probe", onMenu.Transform);
        var own = onMenu.Add<ShadowFixed>();
        own.fakeShadow = shadow.fakeShadow;
        own.pointRaycast = probe;
        own.colliderAllow = shadow.colliderAllow;

        World.RunFrames(3);

        Assert.Null(own.shadowShow);
    }

    [Fact]
    public void RemovingTheShadowDestroysTheCopyAndSwitchingItOffHidesIt()
    {
        World.RunFrames(1);
        var copy = shadow.shadowShow!;
        shadow.SetActiveShadow(false);
        Assert.False(copy.ActiveSelf);

        shadow.RemoveShadow();
        // The character sits under the run screen, so hiding it keeps the script from casting a
        // new copy in the next frame.
        runScreen.SetActive(false);
        World.RunFrames(1);

        Assert.True(copy.IsDestroyed);
        Assert.Null(shadow.shadowShow);
    }

    private void Ground(string name, Vector3 centre, string layer)
    {
        var ground = World.Create(name);
        ground.Transform.Position = centre;
        // The box reaches 10 to each side in x, 0.5 in y and 20 in z, so a ground's top is half a
        // unit above its centre.
        ground.Add<BoxCollider>().Size = new Vector3(20f, 1f, 40f);
        Layers.Set(ground, layer, withChildren: false);
    }
}
