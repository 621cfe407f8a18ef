/*
 * Measures deferred calls in two separate worlds, one with many repeating owners and one with a
 * single owner that schedules anew on each invocation.
 */
using BenchmarkDotNet.Attributes;
using Zarnell.Engine;

namespace Zarnell.Bench;

[MemoryDiagnoser]
public class DeferredCallBenchmarks
{
    private World repeating = null!;
    private World once = null!;
    private BenchTickScript owner = null!;

    [GlobalSetup]
    public void Setup()
    {
        (repeating, _) = BenchScenes.DeferredWorld();
        repeating.RunFrames(300);
        once = new World();
        owner = once.Create("Owner").Add<BenchTickScript>();
    }

    /// <summary>
    /// BenchmarkDotNet divides the frame time by 1,000, so a 50 µs frame is reported as 50 ns per
    /// call.
    /// </summary>
    [Benchmark(Description = "frame with 1000 repeating deferred calls due", OperationsPerInvoke = BenchScenes.DeferredOwners)]
    public void RepeatingDispatch() => repeating.RunFrame(1f / 60f);

    [Benchmark(Description = "deferred call scheduled and dispatched once")]
    public void OnceDispatch()
    {
        owner.Defer(nameof(BenchTickScript.Tick), 0f);
        once.RunFrame(1f / 60f);
    }
}
