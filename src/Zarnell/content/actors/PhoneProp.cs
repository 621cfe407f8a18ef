using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Actors;

/// <summary>The phone a runner holds on the menu; the run start puts it away (it is the runner's object to hide).</summary>
public static class PhoneProp
{
    public static GameObject Build(World world, GameObject model)
    {
        var hand = model.Transform.FindDescendant(HumanBones.HandLeft)
            ?? throw new InvalidOperationException("the model has no left hand");
        var cache = ModelCache.Of(world);
        var mesh = cache.Mesh("prop.phone", b => b
            .AddBlock(new Vector3(-0.035f, -0.075f, -0.012f), new Vector3(0.035f, 0.075f, 0.012f), Palette.WarningBlack)
            .AddBlock(new Vector3(-0.03f, -0.065f, 0.012f), new Vector3(0.03f, 0.065f, 0.016f), Palette.KeyLight));
        return ModelParts.Part(world, RunnerTemplateBuilder.PhoneName, hand, new Vector3(0f, -0.09f, 0.06f), mesh, cache.Glowing);
    }
}
