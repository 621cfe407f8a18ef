using System.Buffers;
using Raylib_cs;
using Zarnell.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>Pictures as GPU textures, re-uploaded when the picture's version changes.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version)
            {
                return entry.Texture;
            }

            Upload(picture, entry.Texture);
            textures[picture] = (entry.Texture, picture.Version);
            return entry.Texture;
        }

        var texture = Upload(picture, null);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[picture] = (texture, picture.Version);
        return texture;
    }

    // Pictures up to this size (an icon, a dialog's panel) are flipped through a pooled buffer; bigger ones (sheets
    // and backgrounds, uploaded while loading) through a buffer of their own, so the pool never holds on to megabytes.
    private const int PooledBytes = 256 * 256 * 4;

    // Textures are stored top row first, pictures bottom row first: a picture first shown in play makes no garbage.
    private static Texture2D Upload(Picture picture, Texture2D? into)
    {
        var size = picture.Width * picture.Height * 4;
        var pooled = size <= PooledBytes;
        var rows = pooled ? ArrayPool<byte>.Shared.Rent(size) : new byte[size];
        try
        {
            PictureCodec.FlipRows(picture.Pixels, picture.Width, picture.Height, rows);
            fixed (byte* data = rows)
            {
                if (into is { } existing)
                {
                    RL.UpdateTexture(existing, data);
                    return existing;
                }

                var image = new Image
                {
                    Data = data,
                    Width = picture.Width,
                    Height = picture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return RL.LoadTextureFromImage(image);
            }
        }
        finally
        {
            if (pooled)
            {
                ArrayPool<byte>.Shared.Return(rows);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
        {
            RL.UnloadTexture(texture);
        }

        textures.Clear();
    }
}
