/*
 * Checks that models built in one world reuse its cached meshes, that separate worlds keep
 * separate meshes, and that models stay under their triangle budgets. The sharing test reads the
 * cache's build counter between two builds, then compares the meshes that Meshes gathers from both
 * object trees.
 */
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

public class ModelSharingTests
{
    [Theory]
    [MemberData(nameof(ModelCatalog.Names), MemberType = typeof(ModelCatalog))]
    public void ASecondCopyBuildsNoMeshAndDrawsTheSameMeshes(string model)
    {
        var world = new World { ThrowScriptErrors = true };
        var build = ModelCatalog.Builders[model];
        var first = build(world);
        // Read after the first build and before the second, so the meshes the first copy needed
        // are not held against the second.
        var built = ModelCache.Of(world).MeshesBuilt;

        var second = build(world);

        Assert.Equal(built, ModelCache.Of(world).MeshesBuilt);
        var firstMeshes = Meshes(first);
        Assert.NotEmpty(firstMeshes);
        // The lists are compared item by item in order, which works because Collect walks both
        // trees the same way.
        Assert.Equal(firstMeshes, Meshes(second));
    }

    [Fact]
    public void WorldsDoNotShareMeshes()
    {
        var a = CoinBuilder.Build(new World { ThrowScriptErrors = true });
        var b = CoinBuilder.Build(new World { ThrowScriptErrors = true });

        Assert.NotSame(a.Get<MeshRenderer>()!.Mesh, b.Get<MeshRenderer>()!.Mesh);
    }

    [Theory]
    [InlineData("locomotive", 300)]
    [InlineData("carriage", 300)]
    [InlineData("character 001", 600)]
    [InlineData("character 002", 600)]
    [InlineData("character 003", 600)]
    [InlineData("character 004", 600)]
    [InlineData("chaser", 600)]
    [InlineData("coin", 120)]
    public void ModelsStayWithinTheirTriangleBudget(string model, int budget)
    {
        var root = ModelCatalog.Builders[model](new World { ThrowScriptErrors = true });

        var triangles = ModelParts.TriangleCount(root);

        // InRange includes both ends, so the budget itself is already too many: a coin may have 1
        // to 119 triangles. The lower bound catches a model that draws nothing.
        Assert.InRange(triangles, 1, budget - 1);
    }

    [Fact]
    public void EveryLiveryAndLengthOfTrainStaysWithinBudget()
    {
        var world = new World { ThrowScriptErrors = true };
        foreach (var livery in TrainLiveries.All)
        {
            foreach (var length in new[] { 20f, 30f })
            {
                // The length is varied as well as the livery, because a longer body could need
                // more triangles than the default one the table above measures.
                Assert.InRange(ModelParts.TriangleCount(TrainBuilder.BuildLocomotive(world, livery, length)), 1, 299);
                Assert.InRange(ModelParts.TriangleCount(TrainBuilder.BuildCarriage(world, livery, length)), 1, 299);
            }
        }
    }

    private static List<Mesh> Meshes(GameObject root)
    {
        var meshes = new List<Mesh>();
        Collect(root, meshes);
        return meshes;
    }

    /// <summary>
    /// Adds an object's own mesh before those of its children. An object without a renderer or mesh
    /// adds nothing, but its children are still visited.
    /// </summary>
    private static void Collect(GameObject o, List<Mesh> into)
    {
        if (o.Get<MeshRenderer>()?.Mesh is { } mesh)
        {
            into.Add(mesh);
        }

        foreach (var child in o.Transform.Children)
        {
            Collect(child.GameObject, into);
        }
    }
}
