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

            // Textures are stored top row first; pictures bottom row first.
            var flipped = PictureCodec.FlipRows(picture.Pixels, picture.Width, picture.Height);
            RL.UpdateTexture(entry.Texture, flipped);
            textures[picture] = (entry.Texture, picture.Version);
            return entry.Texture;
        }

        var rows = PictureCodec.FlipRows(picture.Pixels, picture.Width, picture.Height);
        Texture2D texture;
        fixed (byte* data = rows)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[picture] = (texture, picture.Version);
        return texture;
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
