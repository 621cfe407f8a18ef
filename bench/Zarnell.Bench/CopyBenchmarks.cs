/*
 * Measures copying and activating one prepared template; the copies pile up in the shared world
 * until the cleanup after each iteration removes them.
 */
using BenchmarkDotNet.Attributes;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

[MemoryDiagnoser]
public class CopyBenchmarks
{
    private World world = null!;
    private GameObject template = null!;
    private GameObject? last;

    [GlobalSetup]
    public void Setup() => (world, template) = BenchScenes.CopyWorld();

    [IterationCleanup]
    public void Cleanup()
    {
        // Walks a snapshot, since destroying roots can change the collection. The template must
        // survive for the next iteration.
        foreach (var root in world.Objects.Roots.ToArray())
        {
            if (root != template)
            {
                world.DestroyImmediate(root);
            }
        }
    }

    [Benchmark(Description = "copy of a 50-object subtree")]
    public GameObject Copy()
    {
        last = world.Copy(template);
        last.SetActive(true);
        return last;
    }
}
