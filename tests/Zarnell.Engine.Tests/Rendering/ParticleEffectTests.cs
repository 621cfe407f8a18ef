using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    [Fact]
    public void OnceEffectPlaysUntilItsLastParticleDiesAndLoopGoesOn()
    {
        var world = TestWorld.Create();
        var once = world.Create("Collect").Add<ParticleEffect>();
        once.Duration = 0.5f;
        once.Lifetime = 0.5f;
        var looping = world.Create("Speed").Add<ParticleEffect>();
        looping.Loop = true;
        looping.Play();

        world.RunFrames(45);
        Assert.True(once.IsPlaying);
        Assert.True(once.ParticleCount > 0);
        world.RunFrames(30);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        world.RunFrames(60);
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void CurveIsFlatWhenDisabledOrZeroAndGrowsWithDepthSquared()
    {
        var curve = new CurvedWorldSettings();
        Assert.Equal((0f, 0f), curve.Offset(100));
        curve.HorizontalBend = 2;
        curve.VerticalBend = 1;
        curve.VerticalBias = 10;
        var (x, y) = curve.Offset(30);
        Assert.Equal(2 * 900 * CurvedWorldSettings.Scale, x, 5);
        Assert.Equal(-400 * CurvedWorldSettings.Scale, y, 5);
        curve.Enabled = false;
        Assert.Equal((0f, 0f), curve.Offset(30));
    }
}
