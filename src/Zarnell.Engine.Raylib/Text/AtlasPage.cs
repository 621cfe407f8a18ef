/*
 * Pairs a square glyph texture with the packer that tracks its free space. Upload writes a glyph's
 * coverage at a given place but does not reserve it in the packer.
 */
using Raylib_cs;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>One atlas texture (white RGBA, coverage in alpha) with its packer. Needs a GL context.</summary>
internal sealed class AtlasPage : IDisposable
{
    public AtlasPage(int size)
    {
        Packer = new ShelfPacker(size);
        // Unused texels are white with zero alpha, so bilinear filtering at glyph edges blends in
        // no dark colour.
        var image = Raylib_cs.Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        Texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public ShelfPacker Packer { get; }

    public Texture2D Texture { get; }

    public int Size => Packer.Size;

    /// <summary>
    /// Coverage holds one byte per pixel, row by row, at least width × height of them; an empty
    /// glyph uploads nothing.
    /// </summary>
    public void Upload(int x, int y, int width, int height, byte[] coverage)
    {
        if (width == 0 || height == 0)
        {
            return;
        }

        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            pixels[(i * 4) + 0] = 255;
            pixels[(i * 4) + 1] = 255;
            pixels[(i * 4) + 2] = 255;
            pixels[(i * 4) + 3] = coverage[i];
        }

        Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), pixels);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
