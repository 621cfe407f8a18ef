using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The housing of a power-up pickup: a clear bubble ("Bubble") with a glowing gold band, centred on the
/// pivot; the item model shown inside is parented to "Content" at the centre (scale it to fit the
/// <see cref="Radius"/>).
/// </summary>
public static class PickupHousingBuilder
{
    public const float Radius = 0.7f;

    public static GameObject Build(World world, GameObject? content = null, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var housing = world.Create("PowerUp", parent);
        ModelParts.Draw(housing, cache.Mesh("pickup.band", b => b
            .AddLathe(new Vector3(0, -0.06f, 0), [new(Radius, 0), new(Radius + 0.06f, 0.06f), new(Radius, 0.12f)], 12, (_, band) => band == 0 ? Palette.GoldDark : Palette.Gold)), cache.Glowing);
        ModelParts.Part(world, "Bubble", housing.Transform, Vector3.Zero, cache.Mesh("pickup.bubble", b => b.AddSphere(Vector3.Zero, Radius, 6, 10, Palette.Bubble)), cache.Clear);
        var holder = world.Create("Content", housing.Transform);
        if (content != null)
        {
            content.Transform.SetParent(holder.Transform, keepWorld: false);
            content.Transform.LocalPosition = Vector3.Zero;
        }

        return housing;
    }
}
