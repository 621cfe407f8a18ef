/*
 * Checks the random drift that bends the world: when it may run, how far it may go and how fast.
 * Build makes a controller with symmetric bounds, Steps advances the world one physics step per
 * frame, and the results are read from the world's shared curve settings. The setting and status
 * in Modules are assigned before Build, so the controller starts under them.
 */
using Zarnell.Engine.Rendering;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class CurvedControllerTests : ModulesTestBase
{
    private CurvedWorldSettings Curve => World.Rendering.Curve;

    [Fact]
    public void WithTheSettingOffTheWorldNeverBendsUntilTheObjectIsShownAgain()
    {
        Modules.curvedWorld = 0;
        Modules.statusGame = StatusGame.play;
        var curved = Build(bendBound: 2f, biasBound: 20f);
        // Non-zero bends make the zero offset below meaningful: it comes from the curve being
        // disabled, not from flat settings, and the bend is still 1 afterwards.
        Curve.HorizontalBend = 1f;
        Curve.VerticalBend = 1f;

        Steps(200);

        Assert.False(curved.GameObject.ActiveSelf);
        Assert.False(Curve.Enabled);
        Assert.Equal((0f, 0f), Curve.Offset(120f));
        Assert.Equal(1f, Curve.HorizontalBend);

        curved.GameObject.SetActive(true);
        Assert.True(Curve.Enabled);
        curved.GameObject.SetActive(false);
        Assert.False(Curve.Enabled);
    }

    [Fact]
    public void WithAllBoundsZeroEveryDriftStopsAtOnceAndTheBendsStayZero()
    {
        Modules.statusGame = StatusGame.play;
        var curved = Build(bendBound: 0f, biasBound: 0f);

        // Checking after each single step catches a drift flag that is raised for a moment, which
        // one check at the end could miss.
        for (var i = 0; i < 50; i++)
        {
            Steps(1);
            Assert.False(curved.mesRunXBend || curved.mesRunYBend || curved.mesRunXBias || curved.mesRunYBias);
            Assert.Equal((0f, 0f, 0f, 0f), (Curve.HorizontalBend, Curve.VerticalBend, Curve.HorizontalBias, Curve.VerticalBias));
        }
    }

    [Theory]
    [InlineData(0.78f)]
    [InlineData(1.5f)]
    public void TheBendsSwayWithinTheirBoundsByAtMostOneRateStepScaledByTheGameSpeed(float speedGame)
    {
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = speedGame;
        var curved = Build(bendBound: 0.3f, biasBound: 0.5f);
        // The largest change allowed in one physics step: 0.0078 at speed 0.78 and 0.015 at speed
        // 1.5.
        var step = 0.01f * speedGame;
        float[] previous = [0f, 0f, 0f, 0f];
        var boundsReached = 0;

        for (var i = 0; i < 3000; i++)
        {
            Steps(1);
            float[] now = [Curve.HorizontalBend, Curve.VerticalBend, Curve.HorizontalBias, Curve.VerticalBias];
            for (var k = 0; k < 4; k++)
            {
                var bound = k < 2 ? 0.3f : 0.5f;
                Assert.InRange(now[k], -bound, bound);
                Assert.True(MathF.Abs(now[k] - previous[k]) <= step + 1e-6f, $"setting {k} jumped by {now[k] - previous[k]}");
                // Exact equality works only if the value is clamped onto its bound; a drift that
                // merely stopped near it would not count. With four settings, more than 8 hits
                // over the run means they keep going after the first arrival.
                boundsReached += MathF.Abs(now[k]) == bound ? 1 : 0;
            }

            previous = now;
        }

        Assert.True(boundsReached > 8, "drifts run into their bounds and start again");
        Assert.InRange(curved.valueXBend, -step, step);
    }

    [Fact]
    public void NothingDriftsOutsideARun()
    {
        Modules.statusGame = StatusGame.menu;
        Build(bendBound: 1f, biasBound: 1f);

        Steps(100);

        Assert.Equal((0f, 0f), (Curve.HorizontalBend, Curve.VerticalBend));
    }

    private CurvedController Build(float bendBound, float biasBound)
    {
        var curved = World.Create("CurvedWorld").Add<CurvedController>();
        (curved.minXBend, curved.maxXBend, curved.minYBend, curved.maxYBend) = (-bendBound, bendBound, -bendBound, bendBound);
        (curved.minXBias, curved.maxXBias, curved.minYBias, curved.maxYBias) = (-biasBound, biasBound, -biasBound, biasBound);
        return curved;
    }

    /// <summary>Frames one physics step long.</summary>
    private void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A frame of exactly one fixed step keeps frames and drift steps in line, so the
            // per-step limit is compared over a single step.
            World.RunFrame(World.Clock.FixedStep);
        }
    }
}
