/*
 * Measures single frames of two independent worlds, which setup first runs for 600 frames; each
 * invocation continues from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Zarnell.Engine;

namespace Zarnell.Bench;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World world = null!;
    private World physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.FrameWorld();
        world.RunFrames(600);
        physics = BenchScenes.PhysicsWorld();
        physics.RunFrames(600);
    }

    [Benchmark(Description = "headless frame, 2000 objects, 300 frame routines")]
    public void HeadlessFrame() => world.RunFrame(1f / 60f);

    /// <summary>
    /// The colliders scroll on between invocations, so successive frames meet different contacts.
    /// </summary>
    [Benchmark(Description = "frame with one body against 300 colliders")]
    public void BodyAgainstColliders() => physics.RunFrame(1f / 60f);
}
