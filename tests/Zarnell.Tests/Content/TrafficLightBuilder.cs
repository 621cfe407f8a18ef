using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// A traffic light on y = 0 facing −z (toward the runner). Its three lamps are separate glowing parts
/// named "Red", "Amber" and "Green" so a light script can switch them on and off.
/// </summary>
internal static class TrafficLightBuilder
{
    public static readonly string[] LampNames = ["Red", "Amber", "Green"];
    private const float Top = 4.6f;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var light = world.Create("TrafficLight", parent);
        ModelParts.Draw(light, cache.Mesh("trafficlight", b =>
        {
            b.AddTube(new Vector3(0, Top / 2, 0), Vector3.UnitY, 0.1f, Top, 6, Palette.WarningBlack);
            b.AddBlock(new Vector3(-0.3f, Top - 0.1f, -0.25f), new Vector3(0.3f, Top + 1.5f, 0.2f), Palette.WarningBlack, Palette.WarningYellow);
            for (var i = 0; i < 3; i++)
            {
                var y = Top + 1.2f - (i * 0.48f);
                b.AddBlock(new Vector3(-0.24f, y + 0.16f, -0.45f), new Vector3(0.24f, y + 0.22f, -0.25f), Palette.WarningBlack);
            }

            return b;
        }), cache.Painted);
        Color[] colors = [Palette.SignalRed, Palette.SignalAmber, Palette.SignalGreen];
        for (var i = 0; i < 3; i++)
        {
            var color = colors[i];
            var lamp = cache.Mesh("trafficlight." + LampNames[i], b => b.AddTube(Vector3.Zero, Vector3.UnitZ, 0.17f, 0.06f, 8, color));
            ModelParts.Part(world, LampNames[i], light.Transform, new Vector3(0, Top + 1.2f - (i * 0.48f), -0.27f), lamp, cache.Glowing);
        }

        return light;
    }
}
