using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Actors;

/// <summary>The runners' shadow: a soft dark disc lying on the ground, copied by each runner's shadow script.</summary>
public static class ShadowTemplateBuilder
{
    /// <summary>A little wider than the body, as a low sun from above would cast it.</summary>
    public const float Radius = 0.8f;

    public static GameObject Build(World world, Transform holder)
    {
        var cache = ModelCache.Of(world);
        var shadow = world.Create("FakeShadow", holder);
        shadow.SetActive(false);
        var material = cache.Material("shadow", static () => new Material("Shadow", new Color(0f, 0f, 0f, 0.35f)) { Transparent = true, Unlit = true });
        ModelParts.Draw(shadow, cache.Mesh("shadow.disc", b => b.AddTube(Vector3.Zero, Vector3.UnitY, Radius, 0.01f, 16, Color.White)), material);
        return shadow;
    }
}
