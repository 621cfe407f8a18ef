/*
 * Pins how the character's height drives the fog distances and the backdrop's alpha. The
 * constructor publishes the character and the flyScene status through the shared Modules state, so
 * both are in place before a frame runs. Each test then moves the character, runs a few frames and
 * reads the world's fog and the backdrop material.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class ChangeHeightFogTests : ModulesTestBase
{
    private readonly Material backdrop = new("FakeCity", Color.White);
    private readonly ChangeHeightFog fog;

    public ChangeHeightFogTests()
    {
        Modules.mainCharacter = World.Create("Runner");
        fog = World.Create("MainCamera").Add<ChangeHeightFog>();
        fog.matBGFakeCity = backdrop;
        Modules.statusGame = StatusGame.flyScene;
    }

    /// <summary>
    /// The rows follow a factor of 1 - height / 50 that stops at 0: height 25 halves 70, 130 and 1.
    /// At 40 the factor 0.2 would put the end at 26, so the expected 30 shows the end's lower
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 130f, 1f)]
    [InlineData(25f, 35f, 65f, 0.5f)]
    [InlineData(40f, 14f, 30f, 0.2f)]
    [InlineData(80f, 0f, 30f, 0f)]
    public void TheHigherTheBalloonTheCloserTheFogAndTheFainterTheCity(float height, float start, float end, float alpha)
    {
        Modules.mainCharacter!.Transform.Position = new Vector3(0f, height, 0f);

        World.RunFrames(3);

        Assert.Equal(start, World.Rendering.Fog.Start, 1e-3f);
        Assert.Equal(end, World.Rendering.Fog.End, 1e-3f);
        Assert.Equal(alpha, backdrop.Color.A, 1e-4f);
    }

    [Fact]
    public void OutsideABalloonFlightNothingChangesAndResetRestoresTheNormalLook()
    {
        Modules.mainCharacter!.Transform.Position = new Vector3(0f, 40f, 0f);
        World.RunFrames(3);
        // The fog was set for height 40, so a start still at 14 after the move to height 10 (which
        // would give 56) proves the update is skipped.
        Modules.statusGame = StatusGame.play;
        Modules.mainCharacter.Transform.Position = new Vector3(0f, 10f, 0f);
        World.RunFrames(3);
        Assert.Equal(14f, World.Rendering.Fog.Start, 1e-3f);

        fog.ResetValue();

        Assert.Equal((70f, 130f), (World.Rendering.Fog.Start, World.Rendering.Fog.End));
        Assert.Equal(Color.White, backdrop.Color);
    }
}
