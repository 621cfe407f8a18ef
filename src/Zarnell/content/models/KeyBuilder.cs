/*
 * Builds the key as one cached mesh of axis-aligned blocks, drawn with the glowing material: six
 * in a ring for the bow, then a shank and two teeth.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>A key: a glowing blue key in the x–y plane, bow up, centred on the pivot.</summary>
public static class KeyBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var key = world.Create("Key", parent);
        ModelParts.Draw(key, cache.Mesh("key", Key), cache.Glowing);
        return key;
    }

    private static MeshBuilder Key(MeshBuilder b)
    {
        // Half the thickness: the blocks run from -T to T, 0.1 in all.
        const float T = 0.05f;
        var bow = new Vector3(0, 0.28f, 0);
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6;
            // Sine feeds x and cosine y, so block 0 sits at the top (y = 0.45) and block 3 at the
            // bottom (y = 0.11), where the shank's end at 0.13 runs into it.
            var c = bow + (new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * 0.17f);
            b.AddBlock(c - new Vector3(0.07f, 0.07f, T), c + new Vector3(0.07f, 0.07f, T), Palette.KeyBlue, Palette.KeyLight);
        }

        b.AddBlock(new Vector3(-0.045f, -0.45f, -T), new Vector3(0.045f, 0.13f, T), Palette.KeyBlue, Palette.KeyLight);
        b.AddBlock(new Vector3(0.04f, -0.44f, -T), new Vector3(0.18f, -0.36f, T), Palette.KeyBlue, Palette.KeyLight);
        b.AddBlock(new Vector3(0.04f, -0.3f, -T), new Vector3(0.14f, -0.22f, T), Palette.KeyBlue, Palette.KeyLight);
        return b;
    }
}
