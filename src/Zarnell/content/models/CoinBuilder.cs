using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>A coin: a glowing golden disc facing ±z with a raised face, centred on the pivot (spin it about y).</summary>
public static class CoinBuilder
{
    public const float Radius = 0.45f;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var coin = world.Create("Coin", parent);
        ModelParts.Draw(coin, cache.Mesh("coin", b => b
            .AddTube(Vector3.Zero, Vector3.UnitZ, Radius, 0.1f, 12, Palette.GoldDark, Palette.Gold)
            .AddTube(Vector3.Zero, Vector3.UnitZ, Radius * 0.62f, 0.15f, 12, Palette.Gold, Palette.GoldLight)
            .AddBlock(new Vector3(-0.05f, -0.14f, -0.09f), new Vector3(0.05f, 0.14f, 0.09f), Palette.Gold)), cache.Glowing);
        return coin;
    }
}
