using BenchmarkDotNet.Attributes;
using Zarnell.Engine;

namespace Zarnell.Bench;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.FrameWorld();
        world.RunFrames(600);
    }

    [Benchmark(Description = "headless frame, 2000 objects, 300 frame routines")]
    public void HeadlessFrame() => world.RunFrame(1f / 60f);

    // One body against 300 colliders: a benchmark joins here once the engine's physics world is in.
}
