/*
 * Runs particle effects inside a test world and checks their life cycle, the places and directions
 * their particles start with, and the copying of their settings. The last test needs no world: it
 * checks the depth offsets of the curved world as plain arithmetic.
 */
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

        // Emission ends at 0.5 s and the last particle lives 0.5 s longer, so this check must fall
        // before about 1 s and the one after 30 more frames beyond it.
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
    public void ARingEmitterStartsItsParticlesBetweenItsRadiiAcrossItsUpAxisAndACopyKeepsTheShape()
    {
        var world = TestWorld.Create();
        var emitter = world.Create("Lines");
        emitter.Transform.Position = new System.Numerics.Vector3(1f, 2f, 30f);
        // Tips the up axis onto the z axis, so a ring laid out in world axes instead of the
        // emitter's own would fail.
        emitter.Transform.EulerAngles = new System.Numerics.Vector3(-90f, 0f, 0f);
        var ring = emitter.Add<ParticleEffect>();
        // Neither effect may start by itself; both wait for Play, after the settings are complete
        // and the copy is made.
        ring.PlayOnEnable = false;
        ring.MaxParticles = 200;
        ring.Rate = 200f;
        // With no spread each particle flies straight along the up axis, so its distance across
        // that axis stays what it was at birth and can still be checked 30 frames later.
        ring.Spread = 0f;
        ring.Speed = 10f;
        ring.Lifetime = 5f;
        ring.EmitRadius = 8f;
        ring.EmitInnerRadius = 3f;
        ring.Stretch = 0.1f;
        var copy = world.Copy(emitter).Get<ParticleEffect>()!;
        ring.Play();
        copy.Play();

        world.RunFrame(1f / 60f);
        world.RunFrame(0f);
        // 200 particles a second over 1/60 s make 3.3, so at least three should be out.
        Assert.True(ring.ParticleCount > 2);
        foreach (var effect in new[] { ring, copy })
        {
            Assert.Equal((8f, 3f, 0.1f), (effect.EmitRadius, effect.EmitInnerRadius, effect.Stretch));
        }

        world.RunFrames(30);
        var up = emitter.Transform.TransformDirection(System.Numerics.Vector3.UnitY);
        foreach (var p in ring.Particles)
        {
            // Along the up axis only the flight so far; across it, the ring.
            var offset = p.Position - emitter.Transform.Position;
            var along = System.Numerics.Vector3.Dot(offset, up);
            var across = (offset - (up * along)).Length();
            Assert.InRange(across, 3f - 1e-3f, 8f + 1e-3f);
            Assert.True(along >= 0f);
            Assert.Equal(1f, System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(p.Velocity), up), 3);
        }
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
        // Each axis bends by bend × (depth − bias)². Sideways that is 2 × 30² = 1800 with no bias;
        // vertically it is 1 × (30 − 10)² = 400, negative because a positive vertical bend lowers
        // the point.
        Assert.Equal(2 * 900 * CurvedWorldSettings.Scale, x, 5);
        Assert.Equal(-400 * CurvedWorldSettings.Scale, y, 5);
        curve.Enabled = false;
        Assert.Equal((0f, 0f), curve.Offset(30));
    }
}
